using System.Diagnostics;

namespace Lotwise.Tests.Support;

/// <summary>The game executable running headless in a process of its own, as a second player's game would.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process process;
    private readonly Task<string> error;

    private GameProcess(Process process)
    {
        this.process = process;
        error = process.StandardError.ReadToEndAsync();
        _ = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Whether the game has quit.</summary>
    public bool HasExited => process.HasExited;

    /// <summary>Starts the game with <paramref name="args"/>.</summary>
    public static GameProcess Start(params string[] args)
    {
        var start = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, UseShellExecute = false };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "lotwise.dll"));
        foreach (string a in args)
        {
            start.ArgumentList.Add(a);
        }

        return new GameProcess(Process.Start(start)!);
    }

    /// <summary>Waits until <paramref name="condition"/> holds; false if the game quit or a minute passed first.</summary>
    public bool WaitFor(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition())
        {
            if (process.HasExited || clock.Elapsed > TimeSpan.FromMinutes(1))
            {
                return false;
            }

            Thread.Sleep(10);
        }

        return true;
    }

    /// <summary>Waits for the game to quit; its exit code and error output.</summary>
    public (int Code, string Error) Finish()
    {
        if (!process.WaitForExit(TimeSpan.FromMinutes(3)))
        {
            process.Kill(entireProcessTree: true);
            throw new TimeoutException("the game did not quit within 3 minutes");
        }

        return (process.ExitCode, error.Result);
    }

    /// <summary>Ends the game at once, as a crash or a power cut would.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <inheritdoc />
    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill(entireProcessTree: true);
        }

        process.Dispose();
    }
}
