using System.Diagnostics;

namespace Lotwise.Tests.Support;

/// <summary>
/// Runs a shell script with a tiny tmpfs mounted at $DISK, inside a mount namespace of its own so that nothing else
/// on the machine sees it; the mount goes away with the script.
/// </summary>
internal static class TinyDisk
{
    private static readonly Lazy<string?> Reason = new(Probe);

    /// <summary>Why a tiny file system cannot be mounted here, or null when it can.</summary>
    public static string? Unavailable => Reason.Value;

    /// <summary>Runs <paramref name="script"/> (sh) with <c>$DISK</c> a fresh tmpfs of <paramref name="kilobytes"/> KiB and <c>$GAME</c> the game's command.</summary>
    public static (int Code, string Output) Run(int kilobytes, string script)
    {
        string disk = Directory.CreateTempSubdirectory("lotwise-disk-").FullName;
        try
        {
            string game = $"dotnet {Path.Combine(AppContext.BaseDirectory, "lotwise.dll")}";
            return Shell($"mount -t tmpfs -o size={kilobytes}k tmpfs '{disk}' || exit 97\nDISK='{disk}'\nGAME='{game}'\n{script}");
        }
        finally
        {
            Directory.Delete(disk, recursive: true);
        }
    }

    private static string? Probe()
    {
        if (!OperatingSystem.IsLinux())
        {
            return "mounting a tiny file system needs Linux";
        }

        string disk = Directory.CreateTempSubdirectory("lotwise-disk-").FullName;
        try
        {
            var (code, output) = Shell($"mount -t tmpfs -o size=64k tmpfs '{disk}'");
            return code == 0 ? null : $"a tmpfs cannot be mounted in a private mount namespace here ({output.Trim()})";
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            return $"unshare is not available ({e.Message})";
        }
        finally
        {
            Directory.Delete(disk, recursive: true);
        }
    }

    private static (int Code, string Output) Shell(string script)
    {
        var start = new ProcessStartInfo("unshare");
        foreach (string a in (ReadOnlySpan<string>)["--mount", "--map-root-user", "sh", "-c", script])
        {
            start.ArgumentList.Add(a);
        }

        var (code, output, error) = ChildProcess.Run(start, "the tiny-disk script");
        return (code, output + error);
    }
}
