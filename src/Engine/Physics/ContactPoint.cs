using System.Numerics;

namespace Lotwise.Engine.Physics;

/// <summary>One point of contact between two colliders, seen from the collider receiving the callback.</summary>
public struct ContactPoint
{
    /// <summary>The contact point in world space.</summary>
    public Vector3 Point;

    /// <summary>The contact normal, pointing from the other collider towards this one.</summary>
    public Vector3 Normal;

    /// <summary>The collider receiving the callback.</summary>
    public Collider ThisCollider;

    /// <summary>The collider touched.</summary>
    public Collider OtherCollider;
}
