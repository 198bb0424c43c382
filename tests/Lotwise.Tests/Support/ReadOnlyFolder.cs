/*
 * Locks the given paths in the constructor and unlocks them in Dispose, both through Lock, which
 * picks the mechanism by privilege and path type. The constructor proves the lock with a trial
 * write, so a test never runs against a folder that still accepts files.
 */
using System.Diagnostics;

namespace Lotwise.Tests.Support;

/// <summary>
/// Makes a folder impossible to write into until disposed. Tests run as root on CI, where permission bits do not stop
/// writes, so root uses the immutable attribute instead.
/// </summary>
internal sealed class ReadOnlyFolder : IDisposable
{
    private readonly string[] paths;

    public ReadOnlyFolder(params string[] paths)
    {
        this.paths = paths;
        foreach (string path in paths)
        {
            Lock(path, true);
        }

        // The trial write goes into the first path, so at least one path is required.
        string probe = Path.Combine(paths[0], "probe");
        try
        {
            File.WriteAllText(probe, "x");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A refused write is the wanted outcome.
            return;
        }

        File.Delete(probe);
        // Unlock before throwing, because the caller gets no instance to dispose.
        Dispose();
        throw new InvalidOperationException($"could not make {paths[0]} read-only on this machine");
    }

    public void Dispose()
    {
        foreach (string path in paths)
        {
            Lock(path, false);
        }
    }

    private static void Lock(string path, bool locked)
    {
        if (OperatingSystem.IsWindows())
        {
            throw new PlatformNotSupportedException("read-only folders are made with Unix file modes");
        }

        if (Environment.IsPrivilegedProcess)
        {
            using var chattr = Process.Start("chattr", [locked ? "+i" : "-i", path]);
            chattr.WaitForExit();
        }
        else if (Directory.Exists(path))
        {
            // The execute bit stays set so that files inside the locked folder can still be
            // reached.
            File.SetUnixFileMode(path, locked ? UnixFileMode.UserRead | UnixFileMode.UserExecute : UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }
        else
        {
            File.SetUnixFileMode(path, locked ? UnixFileMode.UserRead : UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }
    }
}
