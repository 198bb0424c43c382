using System.ComponentModel;
using System.Diagnostics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Platform;

/// <summary>Opens addresses with the desktop's own opener (xdg-open, open, or the Windows shell), the address as one argument, never through a command line.</summary>
public sealed class SystemUrlLauncher : IUrlLauncher
{
    private readonly string? opener;

    /// <summary>A launcher using the operating system's usual opener.</summary>
    public SystemUrlLauncher()
    {
    }

    /// <summary>A launcher that runs <paramref name="opener"/> with the address as its only argument (for systems with another opener).</summary>
    public SystemUrlLauncher(string opener)
    {
        this.opener = opener;
    }

    /// <inheritdoc />
    public bool Launch(Uri address)
    {
        var start = Describe(address, opener);
        try
        {
            using var process = Process.Start(start);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warning($"Application.OpenURL: could not start '{start.FileName}' to open {address.AbsoluteUri}: {e.Message}");
            return false;
        }
    }

    /// <summary>How the opener is started for this operating system.</summary>
    internal static ProcessStartInfo Describe(Uri address, string? opener = null)
    {
        if (opener is null && OperatingSystem.IsWindows())
        {
            // The shell receives only the validated absolute address, which it hands to the default browser.
            return new ProcessStartInfo(address.AbsoluteUri) { UseShellExecute = true };
        }

        var start = new ProcessStartInfo(opener ?? (OperatingSystem.IsMacOS() ? "open" : "xdg-open")) { UseShellExecute = false };
        start.ArgumentList.Add(address.AbsoluteUri);
        return start;
    }
}
