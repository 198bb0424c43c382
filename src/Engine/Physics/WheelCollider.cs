using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Physics;

/// <summary>
/// A wheel on a child of a vehicle's <see cref="Rigidbody"/>. The object's position is the wheel centre with the
/// suspension fully compressed; the wheel hangs up to <see cref="SuspensionDistance"/> below it along the object's
/// down axis. Each physics step the wheel's cylinder is swept down the suspension, and spring, damper and tyre forces
/// are applied to the body. Slip is defined once, in <c>WheelSlip</c>: forward slip is the slip ratio, sideways slip the
/// tangent of the slip angle. Parked (no drive torque, almost no speed) the tyres hold the body still.
/// </summary>
public sealed class WheelCollider : Component
{
    internal Rigidbody? attached;
    internal float sprungMass;
    internal float angularVelocity;
    internal float spinAngle;
    internal float compression;
    internal bool grounded;
    internal WheelHit hit;
    internal Vector3 mountPosition;
    internal Quaternion mountRotation = Quaternion.Identity;
    internal bool sweptGround;
    internal Vector3 sweptPoint;
    internal Vector3 sweptNormal;
    internal Vector3 sweptTop;
    internal float sweptOverlap;
    internal Collider? sweptCollider;

    /// <summary>Tyre radius in metres.</summary>
    public float Radius { get; set; } = 0.35f;

    /// <summary>Tyre width in metres, the length of the swept cylinder.</summary>
    public float Width { get; set; } = 0.2f;

    /// <summary>Suspension travel in metres.</summary>
    public float SuspensionDistance { get; set; } = 0.3f;

    /// <summary>
    /// The suspension spring. The spring carries the wheel's sprung mass at <see cref="JointSpring.TargetPosition"/> of the
    /// travel (0 = fully extended, 1 = fully compressed) and pushes with <see cref="JointSpring.Spring"/> N/m per metre
    /// away from it; <see cref="JointSpring.Damper"/> resists the compression speed.
    /// </summary>
    public JointSpring SuspensionSpring { get; set; } = new() { Spring = 35000f, Damper = 4500f, TargetPosition = 0.5f };

    /// <summary>Mass of the wheel in kilograms; with the radius it sets the wheel's spin inertia.</summary>
    public float Mass { get; set; } = 20f;

    /// <summary>Torque in N·m per rad/s that slows the wheel's spin.</summary>
    public float WheelDampingRate { get; set; } = 0.25f;

    /// <summary>
    /// Rolling resistance coefficient: a grounded wheel's spin is resisted by this share of its load at the tyre's rim,
    /// so a vehicle left to roll slows to a stop. Like a brake it never turns the wheel backwards.
    /// </summary>
    public float RollingResistance { get; set; }

    /// <summary>Height above the contact point, along the suspension, at which the wheel's forces act on the body.</summary>
    public float ForceAppPointDistance { get; set; }

    /// <summary>Grip along the rolling direction as a function of forward slip.</summary>
    public WheelFrictionCurve ForwardFriction { get; set; } = WheelFrictionCurve.DefaultForward;

    /// <summary>Grip across the rolling direction as a function of sideways slip.</summary>
    public WheelFrictionCurve SidewaysFriction { get; set; } = WheelFrictionCurve.DefaultSideways;

    /// <summary>Drive torque on the wheel in N·m; negative drives backwards.</summary>
    public float MotorTorque { get; set; }

    /// <summary>Brake torque in N·m (not negative); any value beyond what locks the wheel just holds it locked.</summary>
    public float BrakeTorque { get; set; }

    /// <summary>Steer angle in degrees about the suspension axis; positive turns right.</summary>
    public float SteerAngle { get; set; }

    /// <summary>The share of the body's mass this wheel carries, from the wheel layout around the centre of mass.</summary>
    public float SprungMass
    {
        get
        {
            PhysicsWorld.Current?.Flush();
            return sprungMass;
        }
    }

    /// <summary>Whether the wheel touched the ground in the last physics step.</summary>
    public bool IsGrounded => grounded;

    /// <summary>The wheel's spin in revolutions per minute; positive rolls forward.</summary>
    public float Rpm => angularVelocity * (60f / (2f * MathF.PI));

    /// <summary>The rigid body the wheel belongs to.</summary>
    public Rigidbody? AttachedRigidbody => attached ?? PhysicsWorld.FindBody(this);

    /// <summary>Spin inertia of the wheel, as a solid disc.</summary>
    internal float Inertia => MathF.Max(0.5f * MathF.Max(Mass, 0.01f) * Radius * Radius, 1e-3f);

    /// <summary>The wheel's drawn pose: centre at the suspension's current compression, rotated by body, steer and spin.</summary>
    public void GetWorldPose(out Vector3 position, out Quaternion rotation)
    {
        var t = Transform;
        var baseRotation = t.Rotation;
        var up = Vector3.Transform(Vector3.UnitY, baseRotation);
        position = t.Position - (up * (SuspensionDistance - compression));
        rotation = baseRotation * SteerRotation() * Quaternion.CreateFromAxisAngle(Vector3.UnitX, spinAngle);
    }

    /// <summary>The ground contact of the last physics step; false (and a default hit, zero normal) in the air.</summary>
    public bool GetGroundHit(out WheelHit groundHit)
    {
        groundHit = grounded ? hit : default;
        return grounded;
    }

    /// <inheritdoc/>
    protected override void OnEnable() => PhysicsWorld.Current?.Register(this);

    /// <inheritdoc/>
    protected override void OnDisable()
    {
        PhysicsWorld.Current?.Unregister(this);
        grounded = false;
        hit = default;
    }

    internal Quaternion SteerRotation() =>
        float.IsFinite(SteerAngle) ? Quaternion.CreateFromAxisAngle(Vector3.UnitY, SteerAngle * (MathF.PI / 180f)) : Quaternion.Identity;
}
