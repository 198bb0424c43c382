namespace Lotwise.Game.Content;

/// <summary>A traffic car that follows a waypoint path and holds while the player is in its way.</summary>
public sealed record TrafficCarDefinition
{
    /// <summary>Index of the vehicle template whose body it wears.</summary>
    public int Template { get; init; }

    /// <summary>Body colour as "#RRGGBB".</summary>
    public required string Color { get; init; }

    /// <summary>Configured speed along the path, metres per second; the speed it resumes at.</summary>
    public required float Speed { get; init; }

    /// <summary>The path starts over at its first waypoint after the last one.</summary>
    public bool Loop { get; init; }

    /// <summary>The follower is enabled when the level opens; otherwise the ignition starts it.</summary>
    public bool StartsEnabled { get; init; }

    /// <summary>Waypoints on the ground, world metres; the car starts at the first one.</summary>
    public required IReadOnlyList<Vec3> Path { get; init; }

    /// <summary>The car's own trigger volume, in the car's frame: the player inside holds the car.</summary>
    public required VolumeDefinition HoldZone { get; init; }

    /// <summary>World volume that starts the car the first time the player enters it.</summary>
    public VolumeDefinition? Ignition { get; init; }

    /// <summary>Trigger points along the path.</summary>
    public IReadOnlyList<PathPointDefinition> Points { get; set; } = [];
}
