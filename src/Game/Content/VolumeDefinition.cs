namespace Lotwise.Game.Content;

/// <summary>A box given in the frame of its owner: centre of its base and full size.</summary>
public sealed record VolumeDefinition
{
    /// <summary>Centre of the box's base, in the owner's frame, metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Full extent along the owner's X, Y and Z, metres.</summary>
    public required Vec3 Size { get; init; }
}
