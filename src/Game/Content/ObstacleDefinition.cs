namespace Lotwise.Game.Content;

/// <summary>A cone, barrier or bollard: touching it ends the level (a collision item).</summary>
public sealed record ObstacleDefinition
{
    /// <summary>One of <see cref="LevelVocabulary.ObstacleKinds"/>.</summary>
    public required string Kind { get; init; }

    /// <summary>Centre of the base, world metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading, degrees.</summary>
    public float Yaw { get; init; }

    /// <summary>Full extent, metres.</summary>
    public required Vec3 Size { get; init; }

    /// <summary>Colour as "#RRGGBB"; when absent the kind's own colour is used.</summary>
    public string? Color { get; init; }
}
