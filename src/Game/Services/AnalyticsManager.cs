using Lotwise.Engine.Core;
using Lotwise.Game.Common;

namespace Lotwise.Game.Services;

/// <summary>The long-lived analytics service; events are dropped until it is ready.</summary>
public sealed class AnalyticsManager : Component
{
    /// <summary>The single live service, or null.</summary>
    public static AnalyticsManager? Instance;

    /// <summary>True once analytics is ready; events are dropped while false.</summary>
    public bool analyticsInitialized;

    /// <summary>When true, every logged event name is written to the log.</summary>
    public bool IsLogEnabled;

    /// <summary>Logs the event <paramref name="info"/> when analytics is ready.</summary>
    public void LogEvent(string info)
    {
        if (!analyticsInitialized)
        {
            return;
        }

        if (IsLogEnabled)
        {
            Log.Error(info);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => LongLivedService.Claim(ref Instance, this);
}
