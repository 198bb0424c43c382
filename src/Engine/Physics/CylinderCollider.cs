using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lotwise.Engine.Physics;

/// <summary>A cylinder-shaped collision volume standing along the object's local Y axis.</summary>
public sealed class CylinderCollider : Collider
{
    private float radius = 0.5f;
    private float height = 1f;

    /// <summary>Radius of the cylinder.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            radius = value;
            Changed();
        }
    }

    /// <summary>Full height of the cylinder.</summary>
    public float Height
    {
        get => height;
        set
        {
            height = value;
            Changed();
        }
    }

    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Positive(height * scale.Y), Positive(radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))));
}
