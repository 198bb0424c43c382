using System.Numerics;

namespace Lotwise.Game.Content;

/// <summary>A point or a size in level data, in metres (world Y up, +Z forward, +X right).</summary>
public sealed record Vec3
{
    /// <summary>Right (+X), metres.</summary>
    public required float X { get; init; }

    /// <summary>Up (+Y), metres.</summary>
    public required float Y { get; init; }

    /// <summary>Forward (+Z), metres.</summary>
    public required float Z { get; init; }

    /// <summary>The same value as a numerics vector.</summary>
    public Vector3 ToVector3() => new(X, Y, Z);
}
