using System.Diagnostics;

namespace Lotwise.Tests.Support;

/// <summary>Runs a program to its end with its output captured; one that hangs is killed and reported.</summary>
internal static class ChildProcess
{
    /// <summary>Runs <paramref name="start"/>; its exit code, standard output and error output.</summary>
    public static (int Code, string Out, string Error) Run(ProcessStartInfo start, string what)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.UseShellExecute = false;
        using var process = Process.Start(start)!;
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException($"{what} did not finish within 3 minutes");
        }

        return (process.ExitCode, output.Result, error.Result);
    }
}
