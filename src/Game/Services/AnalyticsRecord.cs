namespace Lotwise.Game.Services;

/// <summary>One stored analytics event: UTC time (ISO 8601), name and parameters as a JSON object.</summary>
public sealed record AnalyticsRecord(string Time, string Name, string Parameters);
