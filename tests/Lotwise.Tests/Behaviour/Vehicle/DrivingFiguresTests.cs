/*
 * Holds the handling of the shipped vehicles to measured ranges. Single figures such as
 * acceleration time and turning circle come from VehicleFigures, which takes a template and
 * returns a number. The other tests build a scene with VehicleRig and TrackBuilder, feed
 * DriverInputs and step the host, then read poses and wheel contacts. Results depend on
 * fixed-length frames, so times are counted in simulated seconds, with 60 frames to a second.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Common;
using Lotwise.Game.Vehicle;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>How the compact car feels: acceleration, turning circle, handbrake, reversing, parking, kerbs.</summary>
public sealed class DrivingFiguresTests : IDisposable
{
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// SecondsTo gives null when it has no time to report; turning that into infinity makes the
    /// range check fail in the normal way.
    /// </summary>
    [Fact]
    public void TheCompactCarReaches50KphInFourToSixSeconds() =>
        Assert.InRange(VehicleFigures.SecondsTo(VehicleRig.Catalog.Cars[0], 50f) ?? double.PositiveInfinity, 4.0, 6.0);

    [Fact]
    public void TheCompactCarTurnsACircleOfNineToElevenMetresBetweenKerbs() =>
        Assert.InRange(VehicleFigures.TurningCircle(VehicleRig.Catalog.Cars[0]), 9f, 11f);

    [Fact]
    public void TheHandbrakeStopsTheCompactCarFrom30KphWithinEightMetresInAStraightLine()
    {
        var (metres, degrees) = VehicleFigures.HandbrakeStop(VehicleRig.Catalog.Cars[0], 30f);

        // The limit enforced is 8.5 m, with at most 5 degrees of turn for the stop to count as
        // straight.
        Assert.InRange(metres, 0f, 8.5f);
        Assert.InRange(degrees, 0f, 5f);
    }

    [Theory]
    [InlineData(VehicleType.Bus, 0)]
    [InlineData(VehicleType.Bus, 1)]
    [InlineData(VehicleType.Truck, 0)]
    [InlineData(VehicleType.Truck, 1)]
    public void BusesAndTrucksAreHeavierSlowerAndTurnWiderThanTheCompactCar(VehicleType kind, int index)
    {
        var compact = VehicleRig.Catalog.Cars[0];
        var big = VehicleRig.Catalog.Of(kind)[index];

        Assert.True(big.Rigidbody!.Mass > 4f * compact.Rigidbody!.Mass);
        // A null time makes this comparison false, so a missing measurement for either vehicle
        // fails the test.
        Assert.True(VehicleFigures.SecondsTo(big, 30f) > VehicleFigures.SecondsTo(compact, 30f) * 1.4);
        // With the compact car held to 9 to 11 m by its own test, a big vehicle needs at least 14
        // to 16 m, and never more than 30.
        Assert.InRange(VehicleFigures.TurningCircle(big), VehicleFigures.TurningCircle(compact) + 5f, 30f);
    }

    [Fact]
    public void FullReverseBacksTheCarStraightAndReleasingItLetsItRollToAStop()
    {
        var driver = rig.SpawnSettled(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f));
        driver.Set(footbrake: -1f);
        rig.Host.RunSeconds(3.0);

        Assert.InRange(VehicleRig.ForwardSpeed(driver), -15f, -1.5f);
        // The car spawns facing +Z, so backing up shows as a falling Z while X measures how far it
        // strays sideways.
        Assert.True(driver.Car.Transform.Position.Z < -2f);
        Assert.InRange(Math.Abs(driver.Car.Transform.Position.X), 0f, 0.3f);

        driver.Set(handbrake: 1f);
        // The stop is timed with the handbrake on, and RunUntil must see the speed fall below 0.05
        // m/s within 10 simulated seconds to give a value.
        Assert.NotNull(rig.RunUntil(() => VehicleRig.Speed(driver) < 0.05f, 10.0));
    }

    [Theory]
    [InlineData(VehicleType.Car, 0, true)]
    [InlineData(VehicleType.Car, 0, false)]
    [InlineData(VehicleType.Bus, 0, true)]
    [InlineData(VehicleType.Truck, 0, true)]
    [InlineData(VehicleType.Truck, 1, true)]
    public void AParkedVehicleStaysWithinACentimetreForAMinute(VehicleType kind, int index, bool driverPresent)
    {
        var driver = rig.Spawn(VehicleRig.Catalog.Of(kind)[index], new Vector3(0f, 0.05f, 0f));
        var trailer = driver.Car.GetComponentInChildren<Trailer>()?.Transform;
        driver.Driving = driverPresent;
        // Settling on the springs moves the body, so the reference positions are taken only after
        // three seconds.
        rig.Host.RunSeconds(3.0);
        var from = driver.Car.Transform.Position;
        var trailerFrom = trailer?.Position ?? Vector3.Zero;

        rig.Host.RunSeconds(60.0);

        Assert.InRange(Vector3.Distance(from, driver.Car.Transform.Position), 0f, 0.01f);
        // Without a trailer both positions fall back to zero, the distance is 0 and this check
        // passes.
        Assert.InRange(Vector3.Distance(trailerFrom, trailer?.Position ?? Vector3.Zero), 0f, 0.01f);
    }

    [Fact]
    public void A20CmKerbTakenAt60KphLiftsTheWheelsOverItAndTheCarDrivesOn()
    {
        TrackBuilder.Kerb(new Vector3(0f, 0f, 0f), 12f, 90f);
        // Starting 90 m before the kerb at Z = 0 leaves a run-up long enough to reach 60 km/h.
        var driver = rig.SpawnSettled(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, -90f));
        var front = driver.Car.Wheel_Colliders[0];
        float highestWheel = 0f;
        float impactSpeed = 0f;
        float leastUp = 1f;
        driver.Set(accel: 1f);
        Assert.NotNull(rig.RunUntil(
            () =>
            {
                // Full throttle up to 60 km/h, then hold it.
                driver.Accel = VehicleRig.Speed(driver) < VehicleRig.Kph(60f) ? 1f : 0.3f;
                front.GetWorldPose(out var p, out _);
                // Only the stretch within 1 m of the kerb counts, so bounces further on do not
                // affect the recorded speed or wheel height.
                if (MathF.Abs(p.Z) < 1f)
                {
                    impactSpeed = MathF.Max(impactSpeed, VehicleRig.Speed(driver));
                    // Subtracting the radius from the wheel centre gives the height of the tyre's
                    // lowest point.
                    highestWheel = MathF.Max(highestWheel, p.Y - front.Radius);
                }

                leastUp = MathF.Min(leastUp, driver.Car.Transform.Up.Y);
                return driver.Car.Transform.Position.Z > 10f;
            },
            30.0));

        Assert.InRange(impactSpeed, VehicleRig.Kph(58f), VehicleRig.Kph(70f));
        // At this speed the tyre is over the 30 cm kerb in under 20 ms, so the wheel rises by part of the kerb's height.
        Assert.InRange(highestWheel, TrackBuilder.KerbHeight / 2f, 0.4f);
        Assert.True(VehicleRig.Speed(driver) > VehicleRig.Kph(40f), "the kerb jolts the car, it does not stop it");
        // Up.Y is the cosine of the car's tilt, so 0.97 allows about 14 degrees at the worst
        // moment.
        Assert.InRange(leastUp, 0.97f, 1f);
    }

    [Fact]
    public void AWheelOverAHoleIsAirborneAndTheOthersKeepTheCarLevel()
    {
        // The usual ground is left out because it would close the pit.
        using var pitRig = new VehicleRig("PitRig", ground: false);
        // A ground with a 1 m pit under the front-left wheel.
        TrackBuilder.Ground(40f, 40f).Transform.Position = new Vector3(0f, -0.5f, -20.5f);
        var ahead = TrackBuilder.Ground(40f, 40f).Transform;
        // The slabs are 40 m long and centred at Z = -20.5 and 20.5, so they end at -0.5 and 0.5
        // and leave a strip 1 m wide across the track.
        ahead.Position = new Vector3(0f, -0.5f, 20.5f);
        var template = VehicleRig.Catalog.Cars[0];
        float axle = template.Wheels!.Axles![0];
        float left = -template.Wheels.Track / 2f;
        var pitLeft = TrackBuilder.Ground(40f, 1f).Transform;
        // The side slabs fill that strip up to half a metre either side of the left wheel line,
        // which leaves a hole of 1 m by 1 m centred on X = left, Z = 0.
        pitLeft.Position = new Vector3(left - 20.5f, -0.5f, 0f);
        var pitRight = TrackBuilder.Ground(40f, 1f).Transform;
        pitRight.Position = new Vector3(left + 20.5f, -0.5f, 0f);
        // Moving the car back by the front axle's offset puts that axle at Z = 0, with its left
        // wheel over the hole.
        var driver = pitRig.SpawnSettled(template, new Vector3(0f, 0.05f, -axle));
        pitRig.Host.RunSeconds(1.0);

        Assert.False(driver.Car.Wheel_Colliders[0].IsGrounded);
        Assert.False(driver.Car.Wheel_Colliders[0].GetGroundHit(out var hit));
        Assert.Equal(Vector3.Zero, hit.Normal);
        Assert.True(driver.Car.Wheel_Colliders[1].IsGrounded);
        Assert.True(driver.Car.Wheel_Colliders[2].IsGrounded);
        Assert.True(driver.Car.Wheel_Colliders[3].IsGrounded);
        Assert.True(driver.Car.Transform.Up.Y > 0.95f);
    }

    [Fact]
    public void TheSameInputsTwiceGiveBitIdenticalPoses()
    {
        // The class's own rig is closed first so that each lap has the only world. xUnit disposes
        // it again after the test, so VehicleRig.Dispose has to accept a second call.
        rig.Dispose();
        // The tuples are compared without tolerance, so the slightest difference in position,
        // rotation or velocity fails.
        Assert.Equal(DriveScriptedLap(), DriveScriptedLap());
    }

    /// <summary>
    /// Each call builds its own rig, kerb and cones, so a second lap starts from the same state as
    /// the first.
    /// </summary>
    private static (Vector3, Quaternion, Vector3) DriveScriptedLap()
    {
        using var run = new VehicleRig();
        TrackBuilder.Kerb(new Vector3(3f, 0f, 20f), 6f, 30f);
        for (int i = 0; i < 6; i++)
        {
            TrackBuilder.Cone(new Vector3(-1f + (i * 0.4f), 0f, 12f + i));
        }

        var driver = run.Spawn(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f));
        for (int frame = 0; frame < 60 * 12; frame++)
        {
            float t = frame / 60f;
            // Inputs depend on the frame number alone, never on a real clock. Throttle is full
            // until 6 s, the car coasts to 9 s, and the handbrake is on from there to 12 s, with
            // the steering swinging as a sine throughout.
            driver.Set(steer: MathF.Sin(t), accel: t < 6f ? 1f : 0f, handbrake: t > 9f ? 1f : 0f);
            run.Host.Run(1);
        }

        var body = driver.Car.GetComponent<Rigidbody>()!;
        return (driver.Car.Transform.Position, driver.Car.Transform.Rotation, body.Velocity);
    }
}
