using Lotwise.Engine.Core;

namespace Lotwise.Desktop;

/// <summary>The diagnostics of one run: the log file in the data folder, with warnings and errors also on stderr.</summary>
public sealed class RunLog : IDisposable
{
    private readonly LogFile file;
    private readonly IDisposable echo;

    /// <summary>Starts logging to <c>lotwise.log</c> in <paramref name="dataDir"/> and to stderr.</summary>
    public RunLog(string dataDir)
    {
        file = new LogFile(Path.Combine(dataDir, "lotwise.log"));
        echo = Log.AddSink(static (level, message) =>
        {
            if (level is LogLevel.Warning or LogLevel.Error)
            {
                Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
            }
        });
    }

    /// <inheritdoc />
    public void Dispose()
    {
        echo.Dispose();
        file.Dispose();
    }
}
