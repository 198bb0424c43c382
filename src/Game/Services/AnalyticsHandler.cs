using Lotwise.Engine.Core;

namespace Lotwise.Game.Services;

/// <summary>Lets a control log an analytics event by name.</summary>
public sealed class AnalyticsHandler : Component
{
    /// <summary>Logs <paramref name="eventString"/>.</summary>
    public void LogEvent(string eventString) => AnalyticsEvent.LogEvent(eventString);
}
