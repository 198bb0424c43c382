namespace Lotwise.Game.Content;

/// <summary>How a finish earns one to three stars: the weakest of its centring, angle, bumps and time.</summary>
public sealed record StarRules
{
    /// <summary>Metres between the vehicle's centre and the bay's centre line.</summary>
    public required StarThreshold Offset { get; init; }

    /// <summary>Degrees between the vehicle's heading and the bay's axis, either way round.</summary>
    public required StarThreshold Angle { get; init; }

    /// <summary>Counted bumps of the attempt.</summary>
    public required StarThreshold Bumps { get; init; }

    /// <summary>Seconds from the start of the attempt to the finish.</summary>
    public required StarThreshold Seconds { get; init; }
}
