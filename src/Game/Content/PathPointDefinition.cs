namespace Lotwise.Game.Content;

/// <summary>A trigger point on a traffic path that calls one of the traffic car's operations.</summary>
public sealed record PathPointDefinition
{
    /// <summary>Distance along the path from its first waypoint, metres.</summary>
    public required float Distance { get; init; }

    /// <summary>The operation called, one of <see cref="LevelVocabulary.PathActions"/>.</summary>
    public required string Action { get; init; }
}
