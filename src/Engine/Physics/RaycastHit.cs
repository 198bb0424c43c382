using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Physics;

/// <summary>What a ray cast hit: where, at which distance, and which collider.</summary>
public struct RaycastHit
{
    /// <summary>Distance from the ray's origin to the hit point.</summary>
    public float Distance;

    /// <summary>The hit point in world space.</summary>
    public Vector3 Point;

    /// <summary>The surface normal at the hit point.</summary>
    public Vector3 Normal;

    /// <summary>The collider that was hit.</summary>
    public Collider Collider;

    /// <summary>The rigid body the hit collider belongs to, or null for static scenery.</summary>
    public Rigidbody? Rigidbody;

    /// <summary>The transform of the hit collider's object.</summary>
    public Transform Transform;
}
