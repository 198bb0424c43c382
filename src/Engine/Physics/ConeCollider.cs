using System.Numerics;
using Jitter2.Collision.Shapes;

namespace Lotwise.Engine.Physics;

/// <summary>A cone-shaped collision volume along the object's local Y axis, tip up; <see cref="Collider.Center"/> is the middle of its height.</summary>
public sealed class ConeCollider() : RoundCollider(0.5f, 1f)
{
    internal override RigidBodyShape CreateShape(Vector3 scale) =>
        new ConeShape(Positive(Radius * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z))), Positive(Height * scale.Y));

    // The library's cone has its origin at its centroid, a quarter of the height above the base.
    internal override Vector3 ShapeOffset(Vector3 scale) => new(0f, -Positive(Height * scale.Y) / 4f, 0f);
}
