using System.Text.Json.Serialization;

namespace Lotwise.Game.Content;

/// <summary>The judge's countdown: whether the level is timed and its starting clock.</summary>
public sealed record TimerDefinition
{
    /// <summary>The judge's default seconds when a level sets none.</summary>
    public const float DefaultSeconds = 59f;

    /// <summary>The level runs against the clock.</summary>
    public required bool TimeLimit { get; init; }

    /// <summary>The countdown is the stand-alone clock's, which fails the level through the judge, instead of the judge's own.</summary>
    public bool StandAlone { get; init; }

    /// <summary>An untimed level shows the time elapsed since it started.</summary>
    public bool Elapsed { get; init; }

    /// <summary>Starting minutes; required on a timed level.</summary>
    public float? Minutes { get; init; }

    /// <summary>Starting seconds, 0 to 59; required on a timed level.</summary>
    public float? Seconds { get; init; }

    /// <summary>The minutes the judge starts with.</summary>
    [JsonIgnore]
    public float StartMinutes => Minutes ?? 0f;

    /// <summary>The seconds the judge starts with.</summary>
    [JsonIgnore]
    public float StartSeconds => Seconds ?? DefaultSeconds;
}
