using System.Numerics;
using JitterWorld = Jitter2.World;
using Jitter2.Dynamics.Constraints;
using Lotwise.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// A tow hitch: joins this object's rigid body (the trailer) to <see cref="ConnectedBody"/> (the tractor) at
/// <see cref="Anchor"/>, a point in this object's local space. The trailer swings freely about the hitch's vertical
/// axis (yaw) and tilts against the tractor by at most <see cref="MaxTiltAngle"/> degrees (pitch and roll together);
/// the two bodies do not collide with each other. Set the fields before the component is enabled; to uncouple,
/// disable or destroy it.
/// </summary>
public sealed class HingeCoupling : Component
{
    private BallSocket? socket;
    private ConeLimit? tilt;
    private JitterBody? first;
    private JitterBody? second;

    /// <summary>The towing body.</summary>
    public Rigidbody? ConnectedBody { get; set; }

    /// <summary>The hitch point in this object's local space.</summary>
    public Vector3 Anchor { get; set; }

    /// <summary>Largest tilt between the two bodies' vertical axes, in degrees (0..90).</summary>
    public float MaxTiltAngle { get; set; } = 20f;

    /// <summary>Whether the two bodies are currently joined.</summary>
    public bool IsConnected => socket is not null && socket.IsValid;

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current?.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable() => PhysicsWorld.Current?.Unregister(this);

    internal bool Joins(JitterBody a, JitterBody b) =>
        first is not null && second is not null && ((a == first && b == second) || (a == second && b == first));

    internal void Connect(JitterWorld world)
    {
        var own = PhysicsWorld.FindBody(this);
        var a = own?.body;
        var b = ConnectedBody is { registered: true } ? ConnectedBody.body : null;
        if (a == first && b == second && IsConnected)
        {
            return;
        }

        Release(world);
        if (a is null || b is null || a == b)
        {
            return;
        }

        first = a;
        second = b;
        var anchor = Transform.TransformPoint(Anchor).ToJitter();
        socket = world.CreateConstraint<BallSocket>(a, b);
        socket.Initialize(anchor);
        tilt = world.CreateConstraint<ConeLimit>(a, b);
        tilt.Initialize(Vector3.Transform(Vector3.UnitY, Transform.Rotation).ToJitter(), AngularLimit.FromDegree(0f, Math.Clamp(MaxTiltAngle, 0.5f, 90f)));
    }

    internal void Release(JitterWorld world)
    {
        if (socket is { IsValid: true })
        {
            world.Remove(socket);
        }

        if (tilt is { IsValid: true })
        {
            world.Remove(tilt);
        }

        socket = null;
        tilt = null;
        first = null;
        second = null;
    }
}
