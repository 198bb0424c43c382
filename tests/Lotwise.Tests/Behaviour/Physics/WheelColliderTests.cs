using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class WheelColliderTests
{
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void ParkedRigHoldsStillForAMinute(float slope)
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground(slope);
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.2f, 0f));
        host.RunSeconds(3);
        var settled = rig.Body.Transform.Position;
        var wheelSettled = Pose(rig.Wheels[0]);

        host.RunSeconds(60);

        float moved = Vector3.Distance(settled, rig.Body.Transform.Position);
        Assert.True(moved < 0.01f, $"moved {moved} m");
        Assert.True(Vector3.Distance(wheelSettled, Pose(rig.Wheels[0])) < 0.01f);
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
    }

    [Fact]
    public void MotorTorqueAcceleratesStraightAndBrakeTorqueStopsWithoutGainingSpeed()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        host.RunSeconds(1);

        rig.Drive(motor: 300f, brake: 0f);
        host.RunSeconds(3);
        float speed = rig.Body.Velocity.Z;
        Assert.InRange(speed, 6f, 10f);
        Assert.InRange(rig.Body.Transform.Position.X, -0.05f, 0.05f);
        Assert.True(rig.Wheels[0].Rpm > 100f);

        rig.Drive(motor: 0f, brake: 1500f);
        rig.Wheels[2].BrakeTorque = rig.Wheels[3].BrakeTorque = float.MaxValue;
        float furthest = 0f;
        for (int i = 0; i < 300; i++)
        {
            host.Run(1);
            float now = rig.Body.Velocity.Length();

            // The body may rock on its springs as it stops, but the brakes never add speed.
            Assert.True(now <= speed + 0.02f, $"braking sped up from {speed} to {now}");
            speed = now;
            furthest = MathF.Max(furthest, rig.Body.Transform.Position.Z);
        }

        Assert.True(speed < 0.01f, $"still at {speed} m/s");
        Assert.True(rig.Body.Transform.Position.Z > furthest - 0.02f, "the braked rig does not roll back");
        Assert.All(rig.Wheels, w => Assert.InRange(w.Rpm, -0.5f, 0.5f));
    }

    [Fact]
    public void PositiveSteerAngleTurnsRight()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        host.RunSeconds(1);
        rig.Drive(motor: 200f, brake: 0f);
        rig.Wheels[0].SteerAngle = rig.Wheels[1].SteerAngle = 15f;

        host.RunSeconds(2);

        Assert.True(rig.Body.Transform.Position.X > 0.5f, $"at {rig.Body.Transform.Position}");
        Assert.True(rig.Body.Transform.EulerAngles.Y is > 5f and < 90f, $"yaw {rig.Body.Transform.EulerAngles} at {rig.Body.Transform.Position}");
        rig.Wheels[0].GetWorldPose(out _, out var rotation);
        var axle = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.True(Vector3.Cross(rig.Body.Transform.Right, axle).Y > 0.2f, "the wheel points right of the body");
    }

    [Theory]
    [InlineData(0.3f, 0f)]
    [InlineData(20f, 0f)]
    [InlineData(20f, 20f)]
    public void RigAtSixtyKilometresAnHourRidesOverATwentyCentimetreKerb(float depth, float yaw)
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        PhysicsScene.StaticBox(new Vector3(0f, 0.1f, 20f + (depth / 2f)), new Vector3(60f, 0.2f, depth));
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f), yaw);
        host.RunSeconds(1);
        rig.Body.Velocity = rig.Body.Transform.Forward * (60f / 3.6f);

        float lowestOverKerb = float.MaxValue;
        for (int i = 0; i < 150; i++)
        {
            host.Run(1);
            foreach (var w in rig.Wheels)
            {
                w.GetWorldPose(out var p, out _);
                if (p.Z > 20.2f && p.Z < 20f + depth - 0.2f)
                {
                    lowestOverKerb = MathF.Min(lowestOverKerb, p.Y - w.Radius);
                }
            }
        }

        var pose = rig.Body.Transform;
        Assert.True(pose.Position.Z > 20f + MathF.Min(depth, 15f), $"stopped at z {pose.Position.Z}");
        Assert.True(rig.Body.Velocity.Length() > 12f, $"slowed to {rig.Body.Velocity.Length()}");
        Assert.True(lowestOverKerb > 0.15f, $"a tyre sank to {lowestOverKerb} inside the kerb");
        Assert.True(Vector3.Dot(pose.Up, Vector3.UnitY) > 0.99f, "the rig stays level");
        float heading = MathF.Atan2(pose.Forward.X, pose.Forward.Z) * 180f / MathF.PI;
        Assert.True(MathF.Abs(heading - yaw) < 2f, $"the kerb turned the rig to {heading}°");
    }

    [Fact]
    public void WheelOverAnEdgeIsAirborneWithNoContact()
    {
        using var host = PhysicsScene.Host();

        // A slab with the corner under the front right wheel cut away.
        PhysicsScene.StaticBox(new Vector3(0f, -0.5f, -10f), new Vector3(20f, 1f, 21.6f));
        PhysicsScene.StaticBox(new Vector3(-4.8f, -0.5f, 5f), new Vector3(10f, 1f, 8.4f));
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));

        host.RunSeconds(2);

        var hanging = rig.Wheels[1];
        Assert.False(hanging.IsGrounded);
        Assert.False(hanging.GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.Normal);
        Assert.Null(hit.Collider);
        Assert.True(rig.Wheels[0].GetGroundHit(out var standing));
        Assert.True(standing.Normal.Y > 0.9f);
        Assert.True(standing.Force > 0f);
        Assert.NotNull(standing.Collider);
    }

    [Fact]
    public void SprungMassBalancesTheLayoutAndFollowsTheCentreOfMass()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        host.Run(1);

        float front = rig.Wheels[0].SprungMass;
        float rear = rig.Wheels[2].SprungMass;
        Assert.InRange(rig.Wheels.Sum(w => w.SprungMass), 1199.9f, 1200.1f);
        Assert.InRange(rig.Wheels[1].SprungMass, front - 0.01f, front + 0.01f);
        Assert.InRange(front, 323f, 323.2f);

        rig.Body.CenterOfMass = new Vector3(0f, 0.55f, -0.65f);
        host.Run(1);

        Assert.InRange(rig.Wheels[0].SprungMass, 149.9f, 150.1f);
        Assert.InRange(rig.Wheels.Sum(w => w.SprungMass), 1199.9f, 1200.1f);
    }

    [Fact]
    public void WheelPoseSitsAtTheCompressedSuspensionAndTurnsWithSteerAndSpin()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        host.RunSeconds(2);
        var wheel = rig.Wheels[0];

        wheel.GetWorldPose(out var position, out var rotation);
        Assert.InRange(position.Y, wheel.Radius - 0.02f, wheel.Radius + 0.02f);
        Assert.InRange(position.X - wheel.Transform.Position.X, -1e-3f, 1e-3f);
        Assert.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitX, rotation), new Vector3Comparer(0.02f));

        // Steering turns the axle about the suspension axis; spinning turns the wheel about its axle.
        wheel.SteerAngle = 30f;
        rig.Drive(motor: 100f, brake: 0f);
        host.Run(10);
        wheel.GetWorldPose(out _, out rotation);
        var axle = Vector3.Transform(Vector3.UnitX, rotation);
        Assert.InRange(axle.Z, -0.52f, -0.48f);
        var spoke = Vector3.Transform(Vector3.UnitY, rotation);
        Assert.True(spoke.Y < 0.9999f, "the wheel has spun");
    }

    private static Vector3 Pose(WheelCollider wheel)
    {
        wheel.GetWorldPose(out var p, out _);
        return p;
    }
}
