using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Lotwise.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Puts the object under physics: the colliders on it and its children form one body whose pose is written to the
/// transform every physics step. Setting the transform teleports the body.
/// </summary>
public sealed class Rigidbody : Component
{
    private float mass = 1f;
    private Vector3 centerOfMass;
    private Vector3 velocity;
    private Vector3 angularVelocity;
    private bool isKinematic;
    private bool useGravity = true;
    private float drag;
    private float angularDrag = 0.05f;
    private RigidbodyConstraints constraints;

    internal readonly List<Collider> colliders = [];
    internal readonly List<WheelCollider> wheels = [];
    internal JitterBody? body;
    internal bool registered;
    internal bool dirty;
    internal bool layoutDirty;
    internal Vector3 syncedPosition;
    internal Quaternion syncedRotation = Quaternion.Identity;
    internal Vector3 previousPosition;
    internal Quaternion previousRotation = Quaternion.Identity;
    internal Vector3 pendingForce;
    internal Vector3 pendingTorque;
    internal Vector3 pendingAngularAcceleration;
    internal bool hasMoveTarget;
    internal bool stopAfterMove;
    internal Vector3 movePosition;
    internal Quaternion moveRotation = Quaternion.Identity;

    /// <summary>Mass in kilograms.</summary>
    public float Mass
    {
        get => mass;
        set
        {
            mass = MathF.Max(value, 1e-4f);
            MarkDirty();
        }
    }

    /// <summary>Centre of mass in the object's local space; shifting it keeps the object where it is.</summary>
    public Vector3 CenterOfMass
    {
        get => centerOfMass;
        set
        {
            if (centerOfMass == value)
            {
                return;
            }

            centerOfMass = value;
            if (body is not null)
            {
                body.Position = (syncedPosition + Vector3.Transform(value, syncedRotation)).ToJitter();
            }

            MarkDirty();
        }
    }

    /// <summary>The centre of mass in world space.</summary>
    public Vector3 WorldCenterOfMass => body is not null ? body.Position.ToNumerics() : Transform.Position + Vector3.Transform(centerOfMass, Transform.Rotation);

    /// <summary>Linear velocity in m/s.</summary>
    public Vector3 Velocity
    {
        get => body is not null ? body.Velocity.ToNumerics() : velocity;
        set
        {
            velocity = value;
            if (body is not null)
            {
                body.Velocity = value.ToJitter();
            }
        }
    }

    /// <summary>Angular velocity in rad/s, world space.</summary>
    public Vector3 AngularVelocity
    {
        get => body is not null ? body.AngularVelocity.ToNumerics() : angularVelocity;
        set
        {
            angularVelocity = value;
            if (body is not null)
            {
                body.AngularVelocity = value.ToJitter();
            }
        }
    }

    /// <summary>
    /// Whether the body is moved only by the game (transform, <see cref="MovePosition"/>), pushing others but not pushed.
    /// Becoming kinematic stops the body where it stands: its velocity and spin are dropped.
    /// </summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (value && !isKinematic)
            {
                velocity = Vector3.Zero;
                angularVelocity = Vector3.Zero;
                if (body is not null)
                {
                    body.Velocity = JVector.Zero;
                    body.AngularVelocity = JVector.Zero;
                }
            }

            isKinematic = value;
            ApplySettings();
        }
    }

    /// <summary>Whether gravity acts on the body.</summary>
    public bool UseGravity
    {
        get => useGravity;
        set
        {
            useGravity = value;
            ApplySettings();
        }
    }

    /// <summary>Linear drag: share of the velocity lost per second.</summary>
    public float Drag
    {
        get => drag;
        set
        {
            drag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    /// <summary>Angular drag: share of the angular velocity lost per second.</summary>
    public float AngularDrag
    {
        get => angularDrag;
        set
        {
            angularDrag = MathF.Max(0f, value);
            ApplySettings();
        }
    }

    /// <summary>Whether the body is drawn at poses interpolated between physics steps.</summary>
    public bool Interpolation { get; set; }

    /// <summary>Axes the body may not move along or turn about.</summary>
    public RigidbodyConstraints Constraints
    {
        get => constraints;
        set
        {
            constraints = value;
            ApplySettings();
        }
    }

    /// <summary>Object position for drawing, between the last two physics steps (where the game put it, if it moved it since).</summary>
    public Vector3 InterpolatedPosition =>
        MovedSinceStep() ? Transform.Position : Vector3.Lerp(previousPosition, syncedPosition, PhysicsWorld.InterpolationAlpha);

    /// <summary>Object rotation for drawing, between the last two physics steps (as the game set it, if it turned it since).</summary>
    public Quaternion InterpolatedRotation =>
        MovedSinceStep() ? Transform.Rotation : Quaternion.Slerp(previousRotation, syncedRotation, PhysicsWorld.InterpolationAlpha);

    /// <summary>Adds a force (or impulse, per <paramref name="mode"/>) at the centre of mass.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic || !IsFinite(force))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                break;
            case ForceMode.Impulse:
                ApplyImpulse(force);
                break;
            default:
                ApplyImpulse(force * mass);
                break;
        }
    }

    /// <summary>Adds a force (or impulse) at a world-space point, which also turns the body.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic || !IsFinite(force) || !IsFinite(position))
        {
            return;
        }

        var arm = position - WorldCenterOfMass;
        switch (mode)
        {
            case ForceMode.Force:
                pendingForce += force;
                pendingTorque += Vector3.Cross(arm, force);
                break;
            case ForceMode.Acceleration:
                pendingForce += force * mass;
                pendingTorque += Vector3.Cross(arm, force * mass);
                break;
            case ForceMode.Impulse:
                ApplyImpulse(force, position);
                break;
            default:
                ApplyImpulse(force * mass, position);
                break;
        }
    }

    /// <summary>Adds a force given in the body's local axes.</summary>
    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        AddForce(Vector3.Transform(force, Transform.Rotation), mode);

    /// <summary>Adds a torque in world axes (N·m, or per <paramref name="mode"/>).</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (body is null || isKinematic || !IsFinite(torque))
        {
            return;
        }

        switch (mode)
        {
            case ForceMode.Force:
                pendingTorque += torque;
                break;
            case ForceMode.Acceleration:
                pendingAngularAcceleration += torque;
                break;
            case ForceMode.Impulse:
                body.AngularVelocity = (body.AngularVelocity.ToNumerics() + PhysicsConvert.Multiply(body.Data.InverseInertiaWorld, torque)).ToJitter();
                break;
            default:
                body.AngularVelocity = (body.AngularVelocity.ToNumerics() + torque).ToJitter();
                break;
        }
    }

    /// <summary>Velocity of the body at a world-space point.</summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) =>
        Velocity + Vector3.Cross(AngularVelocity, worldPoint - WorldCenterOfMass);

    /// <summary>Moves the body to <paramref name="position"/> in the next step (a kinematic body sweeps there, pushing others).</summary>
    public void MovePosition(Vector3 position)
    {
        if (!hasMoveTarget)
        {
            moveRotation = Transform.Rotation;
        }

        movePosition = position;
        hasMoveTarget = true;
    }

    /// <summary>Turns the body to <paramref name="rotation"/> in the next step.</summary>
    public void MoveRotation(Quaternion rotation)
    {
        if (!hasMoveTarget)
        {
            movePosition = Transform.Position;
        }

        moveRotation = Quaternion.Normalize(rotation);
        hasMoveTarget = true;
    }

    /// <summary>Whether the body rests asleep (it wakes when touched or pushed).</summary>
    public bool IsSleeping() => body is not null && !body.IsActive;

    /// <summary>Puts the body to sleep at the next step.</summary>
    public void Sleep() => body?.SetActivationState(false);

    /// <summary>Wakes the body at the next step.</summary>
    public void WakeUp() => body?.SetActivationState(true);

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current?.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Current?.Unregister(this);

    internal void ApplySettings()
    {
        if (body is null)
        {
            return;
        }

        var type = isKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        if (body.MotionType != type)
        {
            body.MotionType = type;
        }

        body.AffectedByGravity = useGravity;
        body.Damping = (Math.Clamp(drag * PhysicsWorld.SubStep, 0f, 1f), Math.Clamp(angularDrag * PhysicsWorld.SubStep, 0f, 1f));
        body.AllowedMotion = ToMotionAxes(constraints);
    }

    internal void RestoreVelocity()
    {
        if (body is not null && !isKinematic)
        {
            body.Velocity = velocity.ToJitter();
            body.AngularVelocity = angularVelocity.ToJitter();
        }
    }

    internal void KeepVelocity()
    {
        if (body is not null)
        {
            velocity = body.Velocity.ToNumerics();
            angularVelocity = body.AngularVelocity.ToNumerics();
        }
    }

    private bool MovedSinceStep() => !registered || Transform.Position != syncedPosition || Transform.Rotation != syncedRotation;

    private void MarkDirty()
    {
        if (registered)
        {
            PhysicsWorld.Current?.MarkDirty(this);
        }
    }

    private void ApplyImpulse(Vector3 impulse)
    {
        var j = impulse.ToJitter();
        body!.ApplyImpulse(in j);
    }

    private void ApplyImpulse(Vector3 impulse, Vector3 position)
    {
        var j = impulse.ToJitter();
        var p = position.ToJitter();
        body!.ApplyImpulse(in j, in p);
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static MotionAxes ToMotionAxes(RigidbodyConstraints c)
    {
        var axes = MotionAxes.All;
        if ((c & RigidbodyConstraints.FreezePositionX) != 0)
        {
            axes &= ~MotionAxes.LinearX;
        }

        if ((c & RigidbodyConstraints.FreezePositionY) != 0)
        {
            axes &= ~MotionAxes.LinearY;
        }

        if ((c & RigidbodyConstraints.FreezePositionZ) != 0)
        {
            axes &= ~MotionAxes.LinearZ;
        }

        if ((c & RigidbodyConstraints.FreezeRotationX) != 0)
        {
            axes &= ~MotionAxes.AngularX;
        }

        if ((c & RigidbodyConstraints.FreezeRotationY) != 0)
        {
            axes &= ~MotionAxes.AngularY;
        }

        if ((c & RigidbodyConstraints.FreezeRotationZ) != 0)
        {
            axes &= ~MotionAxes.AngularZ;
        }

        return axes;
    }
}
