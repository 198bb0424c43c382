using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Lotwise.Tests.Support;

/// <summary>
/// Gives the test process a display for the windows it opens itself: the one it was started with, else a
/// virtual screen started for the run, so a plain <c>dotnet test</c> draws the screens wherever Xvfb is installed.
/// </summary>
internal static class VirtualDisplay
{
    private static readonly string? Server = WindowRun.FindOnPath("Xvfb");
    private static readonly Lock Gate = new();
    private static Process? started;

    /// <summary>Why windows cannot be opened in this process, or null when they can.</summary>
    public static string? Unavailable =>
        HasDisplay || Server is not null ? null : "no display and no Xvfb on this machine (install xvfb to draw the level's screens)";

    private static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>Starts the virtual screen on first need and points this process at it.</summary>
    public static void Ensure()
    {
        lock (Gate)
        {
            if (HasDisplay || Server is null)
            {
                return;
            }

            // -displayfd picks a free display and reports its number.
            var start = new ProcessStartInfo(Server) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            foreach (string a in new[] { "-displayfd", "1", "-screen", "0", "1280x720x24", "-nolisten", "tcp" })
            {
                start.ArgumentList.Add(a);
            }

            started = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
            started.ErrorDataReceived += static (_, _) => { };
            started.BeginErrorReadLine();
            string display = ":" + (started.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb reported no display"));
            AppDomain.CurrentDomain.ProcessExit += static (_, _) => Stop();

            // The window library reads the native environment, which the managed one does not write through to.
            Environment.SetEnvironmentVariable("DISPLAY", display);
            _ = SetEnv("DISPLAY", display, 1);
        }
    }

    private static void Stop()
    {
        if (started is { HasExited: false } server)
        {
            server.Kill();
        }
    }

    [DllImport("libc", EntryPoint = "setenv")]
    private static extern int SetEnv(string name, string value, int overwrite);
}
