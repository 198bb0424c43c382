namespace Lotwise.Game.Content;

/// <summary>One gate of the course; gates are driven through in list order.</summary>
public sealed record CheckpointDefinition
{
    /// <summary>Centre of the gate's base, world metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading of travel through the gate, degrees.</summary>
    public required float Yaw { get; init; }

    /// <summary>Width across the lane (X), height (Y) and thickness along travel (Z), metres.</summary>
    public required Vec3 Size { get; init; }
}
