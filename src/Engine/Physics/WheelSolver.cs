using System.Numerics;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Runs the wheel colliders of each body before a library substep: finds each tyre's ground (<see cref="TyreGround"/>),
/// applies the spring-damper, then solves tyre friction, wheel spin and brakes together as impulses (a few Gauss-Seidel passes over
/// the body's wheels), so that no wheel overshoots, a locked wheel stays locked and a parked car holds still.
/// </summary>
internal sealed class WheelSolver
{
    private const int Iterations = 4;

    // Below this contact speed with no drive torque the tyres grip statically (m/s, N·m). The torque limit sits
    // below the tiny torque a towed trailer keeps on its wheels to roll, so a trailer never holds its truck back.
    private const float StictionSpeed = 0.15f;
    private const float StictionTorque = 0.1f;

    // Share of a bottomed-out overlap removed per step.
    private const float BumpStopBias = 0.2f;

    // Cosine of the steepest ground slope the tyre grips along (about 32°).
    private const float SteepContact = 0.85f;

    // Fastest a bottomed-out wheel is pushed out of what it rides onto (m/s), so a step lifts the car, not launches it.
    private const float MaxBumpSpeed = 1.5f;

    private readonly PhysicsWorld physics;
    private readonly TyreGround tyreGround;
    private Contact[] contacts = new Contact[8];

    public WheelSolver(PhysicsWorld physics)
    {
        this.physics = physics;
        tyreGround = new TyreGround(physics);
    }

    /// <summary>
    /// Runs the wheels for one substep. The first substep of a game step sweeps the tyres against the scene; the
    /// second re-measures against the contact planes found then, which is exact on flat ground and saves the sweeps.
    /// </summary>
    public void Step(List<Rigidbody> bodies, float dt, bool sweep)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.wheels.Count > 0 && b.body is { } jb)
            {
                StepBody(b, jb, dt, sweep);
            }
        }
    }

    /// <summary>Wakes sleeping bodies whose wheels are given drive torque; sleeping bodies are otherwise left alone.</summary>
    public static void WakeDriven(List<Rigidbody> bodies)
    {
        for (int i = 0; i < bodies.Count; i++)
        {
            var b = bodies[i];
            if (b.wheels.Count > 0 && b.body is { IsActive: false } jb && WantsToDrive(b.wheels))
            {
                jb.SetActivationState(true);
            }
        }
    }

    private void StepBody(Rigidbody b, JitterBody jb, float dt, bool sweep)
    {
        var wheels = b.wheels;
        if (!jb.IsActive)
        {
            return;
        }

        if (contacts.Length < wheels.Count)
        {
            contacts = new Contact[wheels.Count * 2];
        }

        bool dynamic = jb.MotionType == MotionType.Dynamic;
        var gravity = physics.Gravity;
        var predicted = dynamic && b.UseGravity ? gravity * dt : Vector3.Zero;
        var body = new BodyState
        {
            V = jb.Velocity.ToNumerics() + predicted,
            W = jb.AngularVelocity.ToNumerics(),
            Com = jb.Position.ToNumerics(),
            InvMass = dynamic ? 1f / b.Mass : 0f,
            InvInertia = dynamic ? jb.Data.InverseInertiaWorld : JSymmetricMatrix.Zero,
        };
        float g = b.UseGravity ? gravity.Length() : 0f;
        var bodyRotation = jb.Orientation.ToNumerics();
        if (sweep)
        {
            Mount(b, wheels);
        }

        tyreGround.Ignored = jb;
        // Tyres hold statically only while the whole body is parked: a driven wheel must not be held back by the free ones.
        bool driving = WantsToDrive(wheels);
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i];
            var top = body.Com + Vector3.Transform(w.mountPosition, bodyRotation);
            var rotation = bodyRotation * w.mountRotation;
            Prepare(w, ref contacts[i], ref body, top, rotation, g, dt, sweep, driving);
        }

        if (dynamic)
        {
            for (int pass = 0; pass < Iterations; pass++)
            {
                for (int i = 0; i < wheels.Count; i++)
                {
                    if (contacts[i].Grounded)
                    {
                        Solve(wheels[i], ref contacts[i], ref body, dt);
                    }
                }
            }
        }

        for (int i = 0; i < wheels.Count; i++)
        {
            Finish(wheels[i], ref contacts[i], ref body, dt);
        }

        tyreGround.Ignored = null;
        if (dynamic)
        {
            jb.Velocity = (body.V - predicted).ToJitter();
            jb.AngularVelocity = body.W.ToJitter();
        }
    }

    private static bool WantsToDrive(List<WheelCollider> wheels)
    {
        foreach (var w in wheels)
        {
            if (MathF.Abs(w.MotorTorque) >= StictionTorque)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Takes each wheel's place on the body, relative to the centre of mass, from the transforms (in step with the body at the first substep).</summary>
    private static void Mount(Rigidbody b, List<WheelCollider> wheels)
    {
        var t = b.Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        for (int i = 0; i < wheels.Count; i++)
        {
            var w = wheels[i].Transform;
            wheels[i].mountPosition = Vector3.Transform(w.Position - t.Position, inverse) - b.CenterOfMass;
            wheels[i].mountRotation = inverse * w.Rotation;
        }
    }

    private void Prepare(WheelCollider wheel, ref Contact c, ref BodyState body, Vector3 top, Quaternion mount, float gravity, float dt, bool sweep, bool driving)
    {
        c = default;
        var rotation = mount * wheel.SteerRotation();
        var up = Vector3.Transform(Vector3.UnitY, mount);
        var axle = Vector3.Transform(Vector3.UnitX, rotation);
        var heading = Vector3.Transform(Vector3.UnitZ, rotation);
        float radius = MathF.Max(wheel.Radius, 0.01f);
        float travel = MathF.Max(wheel.SuspensionDistance, 0f);
        float inertia = wheel.Inertia;

        // Spin: drive torque and bearing damping first; the brake is solved with the tyre.
        float motor = float.IsFinite(wheel.MotorTorque) ? wheel.MotorTorque : 0f;
        wheel.angularVelocity += motor / inertia * dt;
        wheel.angularVelocity *= MathF.Max(0f, 1f - (MathF.Max(wheel.WheelDampingRate, 0f) * dt / inertia));
        float brake = float.IsFinite(wheel.BrakeTorque) ? MathF.Max(wheel.BrakeTorque, 0f) : 0f;
        c.BrakeLimit = brake * dt;

        bool touching = sweep
            ? tyreGround.Sweep(wheel, top, up, rotation, radius, travel)
            : wheel.sweptGround && TyreGround.Remeasure(wheel, top, up, axle, radius);
        if (!touching)
        {
            wheel.compression = 0f;
            wheel.grounded = false;
            BrakeFreely(wheel, c.BrakeLimit, inertia);
            return;
        }

        var normal = wheel.sweptNormal;
        var ground = wheel.sweptCollider;
        float compression = travel + wheel.sweptOverlap;
        wheel.compression = MathF.Min(compression, travel);
        c.Grounded = true;
        c.Ground = ground;
        c.Normal = normal;
        c.Point = wheel.sweptPoint - (axle * Vector3.Dot(wheel.sweptPoint - top, axle));
        c.Apply = c.Point + (up * wheel.ForceAppPointDistance);
        c.Up = up;
        c.Radius = radius;
        c.Inertia = inertia;
        // The tyre grips in the ground's plane; on a steep contact (a step's edge) it grips in the suspension's
        // plane instead, so an edge neither throws the car sideways nor lets a wheel climb a wall.
        var plane = Vector3.Dot(normal, up) >= SteepContact ? normal : up;
        var forward = heading - (plane * Vector3.Dot(heading, plane));
        c.Forward = forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.Normalize(Vector3.Cross(axle, plane));
        c.Side = Vector3.Cross(plane, c.Forward);

        // Spring-damper along the suspension; the damper reads the body's motion, not the change of compression,
        // so a step's edge raises the spring force without a damper kick.
        var relative = body.PointVelocity(c.Apply) - GroundVelocity(ground, c.Point);
        var spring = wheel.SuspensionSpring;
        float rest = Math.Clamp(spring.TargetPosition, 0f, 1f) * travel;
        float force = (wheel.sprungMass * gravity) + (spring.Spring * (wheel.compression - rest)) - (spring.Damper * Vector3.Dot(relative, up));
        force = MathF.Max(0f, force);
        c.Load = force;
        if (float.IsFinite(wheel.RollingResistance) && wheel.RollingResistance > 0f)
        {
            c.BrakeLimit += wheel.RollingResistance * force * radius * dt;
        }

        body.Apply(up * (force * dt), c.Apply);
        c.Total = up * (force * dt);

        if (compression > travel)
        {
            c.BumpDepth = compression - travel;
        }

        c.AngularForward = body.AngularDelta(c.Apply, c.Forward, out c.KForward);
        c.AngularSide = body.AngularDelta(c.Apply, c.Side, out c.KSide);
        c.AngularNormal = body.AngularDelta(c.Apply, up, out c.KNormal);

        relative = body.PointVelocity(c.Apply) - GroundVelocity(ground, c.Point);
        float forwardSpeed = Vector3.Dot(relative, c.Forward);
        float sideSpeed = Vector3.Dot(relative, c.Side);
        float planar = MathF.Sqrt((forwardSpeed * forwardSpeed) + (sideSpeed * sideSpeed));
        var fwdCurve = wheel.ForwardFriction;
        var sideCurve = wheel.SidewaysFriction;
        c.CircleLimit = MathF.Max(fwdCurve.Peak, sideCurve.Peak) * force * dt;
        c.Stiction = !driving && planar < StictionSpeed;
        if (c.Stiction)
        {
            c.ForwardLimit = fwdCurve.Peak * force * dt;
            c.SideLimit = sideCurve.Peak * force * dt;
            return;
        }

        // Grip follows the slip the wheel would have after this step's torques.
        float spin = PredictBraked(wheel.angularVelocity, c.BrakeLimit, inertia);
        c.ForwardLimit = fwdCurve.Evaluate(WheelSlip.Forward(spin * radius, forwardSpeed)) * force * dt;
        c.SideLimit = sideCurve.Evaluate(WheelSlip.Sideways(sideSpeed, forwardSpeed)) * force * dt;
    }

    private static void Solve(WheelCollider wheel, ref Contact c, ref BodyState body, float dt)
    {
        var groundVelocity = GroundVelocity(c.Ground, c.Point);
        if (c.BumpDepth > 0f)
        {
            float vn = Vector3.Dot(body.PointVelocity(c.Apply) - groundVelocity, c.Up);
            float target = MathF.Min(BumpStopBias * c.BumpDepth / dt, MaxBumpSpeed);
            float delta = (target - vn) / c.KNormal;
            float old = c.BumpImpulse;
            c.BumpImpulse = MathF.Max(0f, old + delta);
            body.ApplyRow(c.Up, c.AngularNormal, c.BumpImpulse - old);
        }

        var relative = body.PointVelocity(c.Apply) - groundVelocity;
        float slipSpeed = Vector3.Dot(relative, c.Forward);
        float effective = c.KForward;
        if (!c.Stiction)
        {
            slipSpeed -= wheel.angularVelocity * c.Radius;
            effective += c.Radius * c.Radius / c.Inertia;
        }

        float previous = c.ForwardImpulse;
        c.ForwardImpulse = Math.Clamp(previous - (slipSpeed / effective), -c.ForwardLimit, c.ForwardLimit);
        float applied = c.ForwardImpulse - previous;
        body.ApplyRow(c.Forward, c.AngularForward, applied);
        if (!c.Stiction)
        {
            wheel.angularVelocity -= applied * c.Radius / c.Inertia;

            // The brake holds the wheel's spin towards zero with at most its torque.
            float brakePrevious = c.BrakeImpulse;
            c.BrakeImpulse = Math.Clamp(brakePrevious - (wheel.angularVelocity * c.Inertia), -c.BrakeLimit, c.BrakeLimit);
            wheel.angularVelocity += (c.BrakeImpulse - brakePrevious) / c.Inertia;
        }

        // Sideways grip gets what the friction circle leaves after the forward force.
        relative = body.PointVelocity(c.Apply) - groundVelocity;
        float circle = MathF.Sqrt(MathF.Max(0f, (c.CircleLimit * c.CircleLimit) - (c.ForwardImpulse * c.ForwardImpulse)));
        float sideLimit = MathF.Min(c.SideLimit, circle);
        previous = c.SideImpulse;
        c.SideImpulse = Math.Clamp(previous - (Vector3.Dot(relative, c.Side) / c.KSide), -sideLimit, sideLimit);
        body.ApplyRow(c.Side, c.AngularSide, c.SideImpulse - previous);
    }

    private static void Finish(WheelCollider wheel, ref Contact c, ref BodyState body, float dt)
    {
        if (!c.Grounded)
        {
            wheel.hit = default;
            wheel.spinAngle = Wrap(wheel.spinAngle + (wheel.angularVelocity * dt));
            return;
        }

        var relative = body.PointVelocity(c.Apply) - GroundVelocity(c.Ground, c.Point);
        float forwardSpeed = Vector3.Dot(relative, c.Forward);
        if (c.Stiction)
        {
            wheel.angularVelocity = forwardSpeed / c.Radius;
        }

        wheel.spinAngle = Wrap(wheel.spinAngle + (wheel.angularVelocity * dt));
        wheel.grounded = true;
        wheel.hit = new WheelHit
        {
            Point = c.Point,
            Normal = c.Normal,
            Force = c.Load,
            ForwardDir = c.Forward,
            SidewaysDir = c.Side,
            ForwardSlip = c.Stiction ? 0f : WheelSlip.Forward(wheel.angularVelocity * c.Radius, forwardSpeed),
            SidewaysSlip = c.Stiction ? 0f : WheelSlip.Sideways(Vector3.Dot(relative, c.Side), forwardSpeed),
            Collider = c.Ground!,
        };

        // The ground body takes the opposite push.
        if (c.Ground?.attached?.body is { MotionType: MotionType.Dynamic } groundBody)
        {
            var reaction = -(c.Total + (c.Up * c.BumpImpulse) + (c.Forward * c.ForwardImpulse) + (c.Side * c.SideImpulse));
            var j = reaction.ToJitter();
            var p = c.Point.ToJitter();
            groundBody.ApplyImpulse(in j, in p);
        }
    }

    private static Vector3 GroundVelocity(Collider? ground, Vector3 point)
    {
        if (ground?.attached?.body is not { } jb || jb.MotionType == MotionType.Static)
        {
            return Vector3.Zero;
        }

        return jb.Velocity.ToNumerics() + Vector3.Cross(jb.AngularVelocity.ToNumerics(), point - jb.Position.ToNumerics());
    }

    private static void BrakeFreely(WheelCollider wheel, float brakeLimit, float inertia) =>
        wheel.angularVelocity = PredictBraked(wheel.angularVelocity, brakeLimit, inertia);

    /// <summary>Spin after the brake's angular impulse, stopping at zero rather than reversing (no energy gained).</summary>
    private static float PredictBraked(float spin, float brakeLimit, float inertia)
    {
        float change = brakeLimit / inertia;
        return change >= MathF.Abs(spin) ? 0f : spin - (MathF.Sign(spin) * change);
    }

    private static float Wrap(float angle)
    {
        const float turn = 2f * MathF.PI;
        return angle - (turn * MathF.Floor(angle / turn));
    }

    private struct Contact
    {
        public bool Grounded;
        public bool Stiction;
        public Collider? Ground;
        public Vector3 Point;
        public Vector3 Apply;
        public Vector3 Normal;
        public Vector3 Up;
        public Vector3 Forward;
        public Vector3 Side;
        public Vector3 AngularForward;
        public Vector3 AngularSide;
        public Vector3 AngularNormal;
        public Vector3 Total;
        public float KForward;
        public float KSide;
        public float KNormal;
        public float Radius;
        public float Inertia;
        public float Load;
        public float BumpDepth;
        public float ForwardLimit;
        public float SideLimit;
        public float CircleLimit;
        public float BrakeLimit;
        public float ForwardImpulse;
        public float SideImpulse;
        public float BumpImpulse;
        public float BrakeImpulse;
    }

    private struct BodyState
    {
        public Vector3 V;
        public Vector3 W;
        public Vector3 Com;
        public float InvMass;
        public JSymmetricMatrix InvInertia;

        public readonly Vector3 PointVelocity(Vector3 point) => V + Vector3.Cross(W, point - Com);

        /// <summary>The spin change per unit impulse along <paramref name="direction"/> at <paramref name="point"/>, and the row's inverse effective mass.</summary>
        public readonly Vector3 AngularDelta(Vector3 point, Vector3 direction, out float inverseMass)
        {
            var arm = Vector3.Cross(point - Com, direction);
            var delta = PhysicsConvert.Multiply(InvInertia, arm);
            inverseMass = MathF.Max(InvMass + Vector3.Dot(arm, delta), 1e-9f);
            return delta;
        }

        public void Apply(Vector3 impulse, Vector3 point)
        {
            V += impulse * InvMass;
            W += PhysicsConvert.Multiply(InvInertia, Vector3.Cross(point - Com, impulse));
        }

        /// <summary>Applies an impulse along a row whose spin change per unit impulse is known.</summary>
        public void ApplyRow(Vector3 direction, Vector3 angularPerUnit, float magnitude)
        {
            V += direction * (magnitude * InvMass);
            W += angularPerUnit * magnitude;
        }
    }
}
