using System.Diagnostics;

namespace Lotwise.Tests.Support;

/// <summary>Runs the game executable with a real window: under xvfb-run when it is installed, else on the current display.</summary>
internal static class WindowRun
{
    private static readonly string? XvfbRun = FindOnPath("xvfb-run");

    // xvfb-run answers 5 for its own clean-up trouble under load, hiding the game's code; the game's code is echoed past it.
    private const string ExitMark = "game exit code: ";
    private const string KeepExit = "\"$@\"; code=$?; echo \"" + ExitMark + "$code\" >&2; exit $code";

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? Unavailable =>
        XvfbRun is not null || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            ? null
            : "no display and no xvfb-run on this machine (install xvfb to run the window tests)";

    /// <summary>Runs the game with <paramref name="args"/> on a virtual 1280x720 screen; returns its exit code and error output.</summary>
    public static CliResult Run(params string[] args)
    {
        string game = Path.Combine(AppContext.BaseDirectory, "lotwise.dll");
        var start = new ProcessStartInfo();
        if (XvfbRun is not null)
        {
            start.FileName = XvfbRun;
            foreach (string a in new[] { "-a", "-s", "-screen 0 1280x720x24", "sh", "-c", KeepExit, "sh", "dotnet", game })
            {
                start.ArgumentList.Add(a);
            }
        }
        else
        {
            start.FileName = "dotnet";
            start.ArgumentList.Add(game);
        }

        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        var (code, output, error) = ChildProcess.Run(start, $"the game ({string.Join(' ', args)})");
        int mark = error.LastIndexOf(ExitMark, StringComparison.Ordinal);
        if (mark >= 0)
        {
            int end = error.IndexOf('\n', mark);
            string number = end < 0 ? error[(mark + ExitMark.Length)..] : error[(mark + ExitMark.Length)..end];
            if (int.TryParse(number.Trim(), out int gameCode))
            {
                code = gameCode;
            }

            error = error.Remove(mark, (end < 0 ? error.Length : end + 1) - mark);
        }

        return new CliResult(code, output, error);
    }

    /// <summary>The full path of the program <paramref name="name"/> on the PATH, or null.</summary>
    public static string? FindOnPath(string name)
    {
        foreach (string dir in (Environment.GetEnvironmentVariable("PATH") ?? string.Empty).Split(Path.PathSeparator))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
