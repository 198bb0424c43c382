/*
 * Checks how a trailer behaves behind its truck and by itself. The first test drives a truck
 * straight, through a right angle and straight again while it samples the coupling gap and the yaw
 * between the two bodies. The second drops a loose trailer and watches the torque on its wheels.
 * The rig made for a test is disposed after it.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class TrailerTests : IDisposable
{
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void ATrailerFollowsItsTruckThroughARightAngleWithoutSwinging(int truck)
    {
        var template = VehicleRig.Catalog.Trucks[truck];
        var driver = rig.Spawn(template, new Vector3(0f, 0.05f, -100f));
        var trailer = driver.Car.GetComponentInChildren<Trailer>()!;
        rig.Host.RunSeconds(1.0);
        var hitch = template.Trailer!.Hitch.AsVector();
        var kingPin = template.Trailer.KingPin.AsVector();
        float Yaw(Transform t) => t.EulerAngles.Y;
        // Wrapping keeps the difference continuous across the half turn: 179 and -179 degrees
        // differ by 358, which becomes -2.
        float Relative() => Euler.Wrap180(Yaw(driver.Car.Transform) - Yaw(trailer.Transform));
        float worstGap = 0f;
        // Holds about 10 km/h by giving half throttle below that speed and none above it, and
        // records the widest coupling gap. All driving goes through this function, so no phase of
        // the run escapes the gap check.
        void Step()
        {
            driver.Accel = VehicleRig.Speed(driver) < VehicleRig.Kph(10f) ? 0.5f : 0f;
            rig.Host.Run(1);
            float gap = Vector3.Distance(driver.Car.Transform.TransformPoint(hitch), trailer.Transform.TransformPoint(kingPin));
            worstGap = MathF.Max(worstGap, gap);
        }

        driver.Steer = 0f;
        // The condition calls Step itself, so throttle and gap are updated with each check.
        Assert.True(rig.Host.RunUntil(() => { Step(); return driver.Car.Transform.Position.Z > -85f; }, 60 * 30));
        driver.Steer = 1f;
        Assert.True(rig.Host.RunUntil(() => { Step(); return Euler.Wrap180(Yaw(driver.Car.Transform)) >= 90f; }, 60 * 60));
        driver.Steer = 0f;
        float peak = MathF.Abs(Relative());
        float largestAfter = 0f;
        float crossedBy = 0f;
        float sign = MathF.Sign(Relative());
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            Step();
            float relative = Relative();
            largestAfter = MathF.Max(largestAfter, MathF.Abs(relative));
            // Measures how far the trailer swings past the truck's line to the other side. An
            // angle of exactly zero has sign 0 and also enters here, but adds nothing to the
            // maximum.
            if (MathF.Sign(relative) != sign)
            {
                crossedBy = MathF.Max(crossedBy, MathF.Abs(relative));
            }
        }

        // The turn must produce a clear lag first, or the limits on swinging below would prove
        // nothing.
        Assert.True(peak > 20f, $"the trailer lags the truck in the turn (peak {peak:F1}°)");
        Assert.InRange(MathF.Abs(Relative()), 0f, 4f);
        Assert.InRange(largestAfter, 0f, peak + 10f);
        Assert.InRange(crossedBy, 0f, 3f);
        Assert.InRange(worstGap, 0f, 0.05f);
        // An up component of 0.97 corresponds to a lean of about 14 degrees.
        Assert.True(trailer.Transform.Up.Y > 0.97f);
    }

    [Fact]
    public void TrailerWheelsRollWithATinyTorqueOnlyWhileGrounded()
    {
        var template = VehicleRig.Catalog.Trucks[0].Trailer!;
        var body = new GameObject("LooseTrailer");
        VehicleFactory.BuildTrailerBody(body, template);
        body.Transform.Position = new Vector3(0f, 2.5f, 0f);
        var trailer = body.GetComponent<Trailer>()!;
        rig.Host.Run(2);

        // Two frames after being placed at 2.5 m the trailer is still falling, so its wheels must
        // have no torque yet.
        Assert.All(trailer.Wheel_Colliders, w => Assert.Equal(0f, w.MotorTorque));
        Assert.True(rig.Host.RunUntil(() => trailer.Wheel_Colliders.All(w => w.IsGrounded), 180));
        // The torque follows from the grounded state, so one more frame lets the trailer react to
        // its landing.
        rig.Host.Run(1);

        Assert.All(trailer.Wheel_Colliders, w => Assert.Equal(Trailer.RollingTorque, w.MotorTorque));
        Assert.Equal(template.Rigidbody!.CenterOfMass.AsVector(), body.GetComponent<Rigidbody>()!.CenterOfMass);
        Assert.True(trailer.rigid!.Interpolation);
    }
}
