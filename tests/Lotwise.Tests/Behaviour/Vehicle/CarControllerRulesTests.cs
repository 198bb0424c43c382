/*
 * Pins down how CarController turns driver input into wheel torque, steering, speed limits, gear
 * shifts and scene-dependent setup. A test gets its car from SpawnSettled, or from SpawnWith when
 * fields must be changed before the car settles. It then either sets DriverInputs and runs the
 * host, or calls Move directly and reads the wheels before another frame can overwrite them. Move
 * takes steering, throttle, footbrake and handbrake in that order, and full reverse is a footbrake
 * of -1.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>The driving model's rules, each checked on a real car in the headless host.</summary>
public sealed class CarControllerRulesTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so this rig and its world are
    /// not shared between cases.
    /// </summary>
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Fact]
    public void AHeldVehicleIsBrakedAndIgnoresTheDriver()
    {
        var driver = rig.SpawnSettled(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f));
        var car = driver.Car;
        // Steering is applied for two frames first, so the angle kept during the hold can be told
        // apart from a car that was never steered.
        driver.Set(steer: 0.5f);
        rig.Host.Run(2);
        float steer = car.CurrentSteerAngle;
        var from = car.Transform.Position;

        car.canControll = false;
        driver.Set(steer: 1f, accel: 1f);
        rig.Host.RunSeconds(2.0);

        // The hold has to replace the requested full throttle with zero motor torque, and the
        // steering must stay at its earlier angle although the driver now asks for full lock.
        Assert.All(car.Wheel_Colliders, w => Assert.Equal((0f, CarController.HoldBrakeTorque), (w.MotorTorque, w.BrakeTorque)));
        Assert.Equal(steer, car.CurrentSteerAngle);
        Assert.InRange(Vector3.Distance(from, car.Transform.Position), 0f, 0.02f);
    }

    [Theory]
    [InlineData(CarDriveType.FrontWheelDrive)]
    [InlineData(CarDriveType.RearWheelDrive)]
    [InlineData(CarDriveType.FourWheelDrive)]
    public void FullReverseDrivesAllFourWheelsBackwardsWhateverTheDriveType(CarDriveType drive)
    {
        var car = SpawnWith(c => c.m_CarDriveType = drive);

        car.Move(0f, 0f, -1f, 0f, true);

        // Reverse torque goes undivided to all four wheels, including those the drive type leaves
        // unpowered going forward. BrakeInput reports the request as a positive amount even though
        // the wheels are not braked.
        Assert.All(car.Wheel_Colliders, w => Assert.Equal((-car.ReverseTorque, 0f), (w.MotorTorque, w.BrakeTorque)));
        Assert.Equal(1f, car.BrakeInput);
    }

    [Fact]
    public void APositiveFootbrakeCountsAsNone()
    {
        var car = SpawnWith(c => c.m_CarDriveType = CarDriveType.FrontWheelDrive);

        car.Move(0f, 0.5f, 1f, 0f, false);

        Assert.Equal(0f, car.BrakeInput);
        // Front-wheel drive splits the engine torque over two wheels, so half throttle gives each
        // front wheel 0.5 * 0.5 = 0.25 of EngineTorque, times the first gear ratio. The rear pair,
        // at indices 2 and 3, stays at zero.
        float expected = 0.5f * (car.EngineTorque / 2f) * car.gearRatio[0];
        Assert.Equal([expected, expected, 0f, 0f], car.Wheel_Colliders.Select(w => w.MotorTorque));
    }

    [Fact]
    public void ReleasingThrottleAndHandbrakeFreesEveryWheelInTheSameCall()
    {
        var car = SpawnWith(_ => { });
        car.Move(0f, 1f, 0f, 1f, false);
        // This first shows that the handbrake has locked a rear wheel; otherwise the zero torques
        // below would prove nothing about releasing it.
        Assert.Equal(float.MaxValue, car.Wheel_Colliders[2].BrakeTorque);

        car.Move(0f, 0f, 0f, 0f, false);

        Assert.All(car.Wheel_Colliders, w => Assert.Equal((0f, 0f), (w.MotorTorque, w.BrakeTorque)));
    }

    /// <summary>
    /// The caps are the limits converted to metres per second: 100 km/h / 3.6 = 27.78 and 20 / 3.6
    /// = 5.556, while 100 mph / 2.237 = 44.70 and 12 / 2.237 = 5.364.
    /// </summary>
    [Theory]
    [InlineData(SpeedType.KPH, 100f, 20f, 27.78f, 5.556f)]
    [InlineData(SpeedType.MPH, 100f, 12f, 44.70f, 5.364f)]
    public void TheSpeedCapHoldsInBothUnitsAndReversingHasItsOwnLowerCap(SpeedType unit, float top, float reverseTop, float cap, float reverseCap)
    {
        var car = SpawnWith(c =>
        {
            c.m_SpeedType = unit;
            c.m_Topspeed = top;
            c.m_ReverseTopspeed = reverseTop;
        });
        var body = car.GetComponent<Rigidbody>()!;

        foreach (float sign in new[] { 1f, -1f })
        {
            // 60 m/s is above all four caps, so one Move call has to cut the speed in both
            // directions.
            body.Velocity = sign * 60f * car.Transform.Forward;
            car.Move(0f, 0f, 0f, 0f, false);
            Assert.Equal(sign > 0f ? cap : reverseCap, body.Velocity.Length(), 0.01f);
            // Length alone would accept a reversed velocity, so the dot product checks that the
            // cap kept the direction of travel.
            Assert.True(Vector3.Dot(body.Velocity, car.Transform.Forward) * sign > 0f);
        }
    }

    /// <summary>
    /// The limit is 25 degrees less a third of the speed in mph, floored at zero: 60 mph leaves 5,
    /// 75 leaves 0, and 90 would give -5 without the floor, which would steer the car the wrong
    /// way.
    /// </summary>
    [Theory]
    [InlineData(60f, 1f)]
    [InlineData(75f, 0f)]
    [InlineData(90f, 0f)]
    [InlineData(200f, 0f)]
    public void TheSteerLimitShrinksToNothingAt75MphAndNeverTurnsTheSteeringAround(float mph, float sign)
    {
        var car = SpawnWith(c =>
        {
            c.MaxSteerInput = 25f;
            // A high top speed keeps the speed cap from slowing the 60, 75 and 90 mph cases before
            // the limit is worked out.
            c.m_Topspeed = 300f;
        });
        var body = car.GetComponent<Rigidbody>()!;
        body.Velocity = mph / CarController.MetresPerSecondToMph * car.Transform.Forward;

        car.Move(1f, 0f, 0f, 0f, false);

        Assert.Equal(MathF.Max(0f, 25f - (mph / 3f)), car.MaximumSteerAngle, 0.01f);
        // Rounding to two decimals stops a tiny float remainder at 75 mph from counting as a
        // steering direction.
        Assert.Equal(sign, MathF.Sign(MathF.Round(car.CurrentSteerAngle, 2)));
        Assert.Equal(car.CurrentSteerAngle, car.Wheel_Colliders[0].SteerAngle);
    }

    [Fact]
    public void WithAWheelInTheAirTheSteerHelperLeavesVelocityAndHeadingMemoryAlone()
    {
        // At a yaw of 90 degrees the car faces +X, so the velocity set below points straight
        // ahead.
        var car = SpawnWith(c => c.m_SteerHelper = 1f, yawDegrees: 90f);
        var body = car.GetComponent<Rigidbody>()!;
        var along = new Vector3(5f, 0f, 0f);
        float yaw = car.Transform.EulerAngles.Y;
        body.Velocity = along;
        // A remembered heading 5 degrees off the real one imitates a turn since the last call.
        // Turning 5 m/s by 5 degrees gives about 0.44 m/s along Z, comfortably over the 0.3
        // checked below.
        car.m_OldRotation = yaw + 5f;
        car.Move(0f, 0f, 0f, 0f, false);
        Assert.Equal(yaw, car.m_OldRotation);
        Assert.True(body.Velocity.Z > 0.3f, "on the ground the velocity follows the heading change");

        car.Transform.Position += new Vector3(0f, 3f, 0f);
        // The wheels need simulated frames to notice they have left the ground, and three frames
        // are too few for the car to fall back from 3 m.
        rig.Host.Run(3);
        Assert.False(car.Wheel_Colliders[0].IsGrounded);
        body.Velocity = along;
        car.m_OldRotation = yaw + 5f;
        car.Move(0f, 0f, 0f, 0f, false);

        Assert.Equal(along, body.Velocity);
        Assert.Equal(yaw + 5f, car.m_OldRotation);
    }

    /// <summary>
    /// Gear g covers the fractions from g/5 to (g+1)/5. In gear 0 exactly 0.2 holds and 0.2001
    /// shifts up; gear 4 has nothing above it, so 1.5 holds; and 0.1 in gear 4 steps down once, not
    /// all the way to gear 0.
    /// </summary>
    [Theory]
    [InlineData(0.2f, 0, 0)]
    [InlineData(0.2001f, 0, 1)]
    [InlineData(0.2f, 1, 0)]
    [InlineData(0.1999f, 1, -1)]
    [InlineData(0.8f, 3, 0)]
    [InlineData(0.81f, 3, 1)]
    [InlineData(1.5f, 4, 0)]
    [InlineData(0f, 0, 0)]
    [InlineData(0.1f, 4, -1)]
    public void GearsShiftOnlyStrictlyBeyondABoundaryAndOneStepAtATime(float fraction, int gear, int shift) =>
        Assert.Equal(shift, CarController.ShiftFor(fraction, gear));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AcceleratingClimbsTheGearsOneAtATimeUnlessReversngHoldsThem(bool reversng)
    {
        var driver = rig.SpawnSettled(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, -250f));
        var car = driver.Car;
        car.Reversng = reversng;
        driver.Set(accel: 1f);
        int gear = 0;
        double lastShift = 0;
        for (int frame = 0; frame < 60 * 25; frame++)
        {
            rig.Host.Run(1);
            // Looking after every single frame means a jump of two gears cannot slip past between
            // samples.
            if (car.m_GearNum != gear)
            {
                Assert.Equal(gear + 1, car.m_GearNum);
                Assert.True(Time.GameTime - lastShift >= 0.3 - 1e-4, "a check every 0.3 s");
                gear = car.m_GearNum;
                lastShift = Time.GameTime;
            }
        }

        // Capping the gear at 1 folds any climb into one value: with Reversng set the car must
        // still be in gear 0, without it any higher gear passes.
        Assert.Equal(reversng ? 0 : 1, Math.Min(car.m_GearNum, 1));
        Assert.InRange(car.Revs, 0f, 1f);
    }

    [Fact]
    public void ReversingFastClimbsTheGearsLikeDrivingForward()
    {
        // Gears follow speed as a share of m_Topspeed, so a low top speed lets the modest reverse
        // speed count as enough to shift up.
        var car = SpawnWith(c => c.m_Topspeed = 20f);
        var driver = car.GetComponent<DriverInputs>()!;
        driver.Set(footbrake: -1f);

        rig.Host.RunSeconds(8.0);

        Assert.True(VehicleRig.ForwardSpeed(driver) < 0f);
        Assert.True(car.m_GearNum >= 1);
        Assert.InRange(VehicleRig.Speed(driver), 0f, (20f / CarController.MetresPerSecondToMph) + 0.3f);
    }

    [Theory]
    [InlineData(SpeedType.KPH)]
    [InlineData(SpeedType.MPH)]
    public void NearTheTopSpeedInItsOwnUnitTheGearsReachTheTopGear(SpeedType unit)
    {
        var car = SpawnWith(c =>
        {
            c.m_SpeedType = unit;
            c.m_Topspeed = 100f;
        });
        var body = car.GetComponent<Rigidbody>()!;
        var nearTop = 95f / CarController.SpeedFactor(unit) * car.Transform.Forward;
        for (int frame = 0; frame < 60 * 6; frame++)
        {
            // The velocity is set again before each frame because the simulation would change it.
            // At 95 % of top speed the target is the last gear, and six seconds leave ample room
            // for one shift every 0.3 s.
            body.Velocity = nearTop;
            rig.Host.Run(1);
        }

        Assert.Equal(CarController.NoOfGears - 1, car.m_GearNum);
    }

    [Theory]
    [InlineData("Garage_Cars", false)]
    [InlineData("ShowRoom", true)]
    public void InAGarageSceneTheVehicleIsOnlyShown(string scene, bool keepsControl)
    {
        using var garage = new VehicleRig(scene);
        // Outside a garage the value 3 turns the night lights on, so finding them off below shows
        // that the garage scene overrides the setting.
        PlayerPrefs.SetInt(PrefKeys.NightMode, 3);
        // The with expressions copy the template, so the shared catalogue entry keeps its own
        // garage scene name. Control is kept only in the case where the running scene matches the
        // name given here.
        var template = VehicleRig.Catalog.Cars[1] with { Drive = VehicleRig.Catalog.Cars[1].Drive! with { GarageSceneName = "ShowRoom" } };
        var car = garage.SpawnSettled(template, new Vector3(0f, 0.05f, 0f)).Car;

        Assert.Equal(keepsControl, car.canControll);
        Assert.False(car.GetComponent<CarAudio>()!.Enabled);
        Assert.False(car.helper!.ActiveSelf);
        Assert.False(car.nightLights!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, true)]
    [InlineData(1, false)]
    public void OutsideTheGarageNightLightsFollowTheNightModeSetting(int nightMode, bool lit)
    {
        PlayerPrefs.SetInt(PrefKeys.NightMode, nightMode);
        var car = rig.SpawnSettled(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f)).Car;

        Assert.Equal(lit, car.nightLights!.ActiveSelf);
        Assert.True(car.helper!.ActiveSelf);
        Assert.True(car.canControll);
        Assert.True(car.GetComponent<CarAudio>()!.Enabled);
        Assert.Equal(float.MaxValue, car.HandbrakeTorque);
    }

    /// <summary>
    /// The expected values fit 1 - (1 - f)²: a factor of 0.5 gives 1 - 0.25 = 0.75, so the curve
    /// rises quickly and flattens towards 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    public void CurveFactorEasesOut(float factor, float expected) => Assert.Equal(expected, CarController.CurveFactor(factor), 5);

    /// <summary>
    /// From 1 to 2 by a factor of 2 gives 1 + 2 * 1 = 3, where a clamped lerp would stop at 2.
    /// </summary>
    [Fact]
    public void ULerpDoesNotClamp() => Assert.Equal(3f, CarController.ULerp(1f, 2f, 2f));

    private CarController SpawnWith(Action<CarController> configure, float yawDegrees = 0f)
    {
        var driver = rig.Spawn(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f), yawDegrees);
        // The fields are set before the settling second, so the car runs its first frames here
        // with the test's values. The driver is switched off meanwhile and back on at the end, for
        // tests that go on to use DriverInputs.
        configure(driver.Car);
        driver.Driving = false;
        rig.Host.RunSeconds(1.0);
        driver.Driving = true;
        return driver.Car;
    }
}
