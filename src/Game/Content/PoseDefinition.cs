namespace Lotwise.Game.Content;

/// <summary>A place on the ground and a heading.</summary>
public sealed record PoseDefinition
{
    /// <summary>World position, metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading in degrees about +Y; 0 faces +Z, positive turns right.</summary>
    public required float Yaw { get; init; }
}
