namespace Lotwise.Engine.Core;

/// <summary>Severity of a diagnostic line.</summary>
public enum LogLevel
{
    Debug,
    Info,
    Warning,
    Error,
}

/// <summary>The platform log: diagnostic lines go to every attached sink.</summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> sinks = [];
    private static readonly Lock gate = new();

    /// <summary>Attaches a sink; the returned handle detaches it.</summary>
    public static IDisposable AddSink(Action<LogLevel, string> sink)
    {
        lock (gate)
        {
            sinks.Add(sink);
        }

        return new Subscription(sink);
    }

    /// <summary>Writes a line that only helps someone tracing the game's steps.</summary>
    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>Writes an informational line.</summary>
    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>Writes a warning line.</summary>
    public static void Warning(string message) => Write(LogLevel.Warning, message);

    /// <summary>Writes an error-level line.</summary>
    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Writes a line at the given level.</summary>
    public static void Write(LogLevel level, string message)
    {
        // Ad callbacks may log from a worker thread, so the sink list is guarded.
        lock (gate)
        {
            for (int i = 0; i < sinks.Count; i++)
            {
                sinks[i](level, message);
            }
        }
    }

    private sealed class Subscription(Action<LogLevel, string> sink) : IDisposable
    {
        public void Dispose()
        {
            lock (gate)
            {
                sinks.Remove(sink);
            }
        }
    }
}
