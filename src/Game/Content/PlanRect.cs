using System.Numerics;

namespace Lotwise.Game.Content;

/// <summary>A rectangle on the ground seen from above (X right, Z forward), turned by a yaw in degrees.</summary>
public readonly record struct PlanRect
{
    /// <summary>A rectangle of the given centre, half extents (x across, y along its Z axis) and yaw.</summary>
    public PlanRect(Vector2 centre, Vector2 halfSize, float yaw)
    {
        Centre = centre;
        HalfSize = halfSize;
        Yaw = yaw;
        float radians = yaw * MathF.PI / 180f;
        (float sin, float cos) = MathF.SinCos(radians);
        Right = new Vector2(cos, -sin);
        Forward = new Vector2(sin, cos);
    }

    /// <summary>Centre on the ground (world X, Z).</summary>
    public Vector2 Centre { get; init; }

    /// <summary>Half extents along the local X and Z axes.</summary>
    public Vector2 HalfSize { get; init; }

    /// <summary>Heading in degrees.</summary>
    public float Yaw { get; }

    /// <summary>The local +X axis on the ground.</summary>
    public Vector2 Right { get; }

    /// <summary>The local +Z axis on the ground.</summary>
    public Vector2 Forward { get; }

    /// <summary>The ground rectangle of a box whose base centre, size and yaw are given.</summary>
    public static PlanRect Of(Vec3 position, Vec3 size, float yaw) =>
        new(new Vector2(position.X, position.Z), new Vector2(size.X / 2f, size.Z / 2f), yaw);

    /// <summary>A point given in this rectangle's frame (x right, z forward) in world coordinates.</summary>
    public Vector2 ToWorld(float x, float z) => Centre + (Right * x) + (Forward * z);

    /// <summary>The same rectangle grown by a margin on every side.</summary>
    public PlanRect Inflate(float margin) => this with { HalfSize = HalfSize + new Vector2(margin) };

    /// <summary>Whether a world point lies inside, edges included.</summary>
    public bool Contains(Vector2 point)
    {
        var d = point - Centre;
        return MathF.Abs(Vector2.Dot(d, Right)) <= HalfSize.X && MathF.Abs(Vector2.Dot(d, Forward)) <= HalfSize.Y;
    }

    /// <summary>Whether the two rectangles share area (separating-axis test).</summary>
    public bool Overlaps(PlanRect other) =>
        !Separates(Right, other) && !Separates(Forward, other)
        && !other.Separates(other.Right, this) && !other.Separates(other.Forward, this);

    private bool Separates(Vector2 axis, PlanRect other)
    {
        float mine = Radius(axis);
        float theirs = other.Radius(axis);
        float distance = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
        return distance >= mine + theirs;
    }

    private float Radius(Vector2 axis) =>
        (HalfSize.X * MathF.Abs(Vector2.Dot(Right, axis))) + (HalfSize.Y * MathF.Abs(Vector2.Dot(Forward, axis)));
}
