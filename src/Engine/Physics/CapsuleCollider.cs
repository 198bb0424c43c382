/*
 * Describes a capsule by radius, total height and axis, and builds the library shape for it. The
 * library's capsule always stands along Y, so the size is worked out for the chosen axis and a
 * separate rotation lays the shape along it; both must agree on the direction.
 */
using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lotwise.Engine.Physics;

/// <summary>A capsule-shaped collision volume: a cylinder with half-sphere ends along one local axis.</summary>
public sealed class CapsuleCollider() : RoundCollider(0.5f, 2f)
{
    private int direction = 1;

    /// <summary>The local axis the capsule lies along: 0 = X, 1 = Y, 2 = Z.</summary>
    public int Direction
    {
        get => direction;
        set
        {
            if (value is < 0 or > 2)
            {
                throw new ArgumentOutOfRangeException(nameof(value), value, "capsule direction must be 0 (X), 1 (Y) or 2 (Z)");
            }

            direction = value;
            Changed();
        }
    }

    /// <summary>
    /// A quarter turn about Z carries Y onto the X axis, and one about X carries it onto Z; the
    /// capsule's symmetry makes the sign irrelevant.
    /// </summary>
    internal override Quaternion ShapeRotation => direction switch
    {
        0 => Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2f),
        2 => Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f),
        _ => Quaternion.Identity,
    };

    internal override RigidBodyShape CreateShape(Vector3 scale)
    {
        float along = MathF.Abs(direction switch { 0 => scale.X, 2 => scale.Z, _ => scale.Y });
        float across = direction switch
        {
            0 => MathF.Max(MathF.Abs(scale.Y), MathF.Abs(scale.Z)),
            2 => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Y)),
            _ => MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)),
        };
        float r = Positive(Radius * across);
        // Height includes both round ends: radius 0.5 and height 2 at scale 1 leave a cylinder of
        // 1. A height below the diameter gives 0, which Positive raises to 0.001.
        float length = MathF.Max(0f, (Height * along) - (2f * r));
        return new CapsuleShape(r, Positive(length));
    }
}
