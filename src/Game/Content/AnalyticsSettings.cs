namespace Lotwise.Game.Content;

/// <summary>The analytics service's settings.</summary>
public sealed record AnalyticsSettings
{
    /// <summary>Whether progress lines and every logged event name go to the log.</summary>
    public bool IsLogEnabled { get; set; }
}
