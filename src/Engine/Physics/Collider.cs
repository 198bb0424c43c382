using System.Numerics;
using Jitter2.Collision.Shapes;
using Lotwise.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Base of every collision volume. Under a <see cref="Rigidbody"/> (on its object or a child) it is part of that body;
/// otherwise it is static scenery. A trigger reports overlaps and pushes nothing. The size is taken with the
/// object's scale when the collider (or a size property) is set; a later change of scale alone is not followed.
/// </summary>
public abstract class Collider : Component
{
    private bool isTrigger;
    private Vector3 center;
    private PhysicsMaterial? material;

    internal int id;
    internal bool registered;
    internal bool dirty;
    internal Rigidbody? attached;
    internal JitterBody? staticBody;
    internal RigidBodyShape? shape;

    // A static collider switched off keeps its library body and shape, so switching it on again allocates nothing.
    internal JitterBody? parkedBody;
    internal RigidBodyShape? parkedShape;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation;

    /// <summary>Whether the collider only reports overlaps instead of colliding.</summary>
    public bool IsTrigger
    {
        get => isTrigger;
        set
        {
            isTrigger = value;
            Changed();
        }
    }

    /// <summary>Centre of the volume in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Changed();
        }
    }

    /// <summary>Surface friction and bounciness; a shared default when not set.</summary>
    public PhysicsMaterial Material
    {
        get => material ??= new PhysicsMaterial();
        set
        {
            material = value;
            Changed();
        }
    }

    /// <summary>The rigid body this collider belongs to (on its object or an ancestor), or null for static scenery.</summary>
    public Rigidbody? AttachedRigidbody => registered && !dirty ? attached : PhysicsWorld.FindBody(this);

    /// <summary>The world-space box around the volume.</summary>
    public Bounds Bounds
    {
        get
        {
            PhysicsWorld.Current?.Flush();
            if (shape is null)
            {
                return new Bounds(Transform.TransformPoint(center), Vector3.Zero);
            }

            shape.UpdateWorldBoundingBox();
            var box = shape.WorldBoundingBox;
            var min = box.Min.ToNumerics();
            var max = box.Max.ToNumerics();
            return new Bounds((min + max) * 0.5f, max - min);
        }
    }

    /// <summary>Builds the library shape at the origin for a world scale of <paramref name="scale"/>, before the centre offset.</summary>
    internal abstract RigidBodyShape CreateShape(Vector3 scale);

    /// <summary>Rotation of the library shape within the collider's local space.</summary>
    internal virtual Quaternion ShapeRotation => Quaternion.Identity;

    /// <summary>Where the library shape's origin sits from <see cref="Center"/>, in the collider's scaled local space.</summary>
    internal virtual Vector3 ShapeOffset(Vector3 scale) => Vector3.Zero;

    /// <summary>Marks the collider for a rebuild in the next step.</summary>
    protected void Changed()
    {
        parkedShape = null;
        if (registered)
        {
            PhysicsWorld.Current?.MarkDirty(this);
        }
    }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current?.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Current?.Unregister(this);

    /// <inheritdoc/>
    protected override void OnDestroy() => PhysicsWorld.Current?.ReleaseParked(this);

    internal static float Positive(float value) => MathF.Max(MathF.Abs(value), 1e-3f);
}
