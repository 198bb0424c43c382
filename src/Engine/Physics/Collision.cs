using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Physics;

/// <summary>A contact as seen by one collider: the other collider, its object and tag, the relative velocity and the contact points.</summary>
/// <remarks>Instances are pooled by the physics world: keep the values, not the object, beyond the callback.</remarks>
public sealed class Collision
{
    internal readonly List<ContactPoint> contacts = new(4);

    /// <summary>The other collider.</summary>
    public Collider Collider { get; internal set; } = null!;

    /// <summary>The other collider's object.</summary>
    public GameObject GameObject => Collider.GameObject;

    /// <summary>The other collider's transform.</summary>
    public Transform Transform => Collider.Transform;

    /// <summary>The tag of the other collider's object.</summary>
    public string Tag => Collider.GameObject.Tag;

    /// <summary>The other collider's rigid body, or null for static scenery.</summary>
    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    /// <summary>Velocity of this collider relative to the other one at the contact, at the moment of impact (m/s).</summary>
    public Vector3 RelativeVelocity { get; internal set; }

    /// <summary>The contact points of this step.</summary>
    public IReadOnlyList<ContactPoint> Contacts => contacts;
}
