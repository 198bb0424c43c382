using Lotwise.Engine.Core;

namespace Lotwise.Tests.Support;

/// <summary>Collects the warning and error lines logged while it is attached.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly IDisposable subscription;

    public LogCapture() => subscription = Log.AddSink((level, message) =>
    {
        if (level is LogLevel.Warning or LogLevel.Error)
        {
            Lines.Add(message);
        }
    });

    public List<string> Lines { get; } = [];

    public void Dispose() => subscription.Dispose();
}
