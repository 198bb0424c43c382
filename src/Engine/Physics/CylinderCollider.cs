using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lotwise.Engine.Physics;

/// <summary>A cylinder-shaped collision volume standing along the object's local Y axis.</summary>
public sealed class CylinderCollider() : RoundCollider(0.5f, 1f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new CylinderShape(Positive(Height * scale.Y), Positive(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))));
}
