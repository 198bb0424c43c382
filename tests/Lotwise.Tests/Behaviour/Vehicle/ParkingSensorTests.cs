/*
 * Checks how the proximity sensors turn distance into meter fill and beeps by placing static boxes
 * near a spawned car. A test opens a Lot, which builds scene, meters and car in that order and
 * lets them run for half a second. It then adds an obstacle, runs a few more frames and reads the
 * fill images and sounds. The images are found by name in the current scene, so they can be read
 * only while a Lot is open, and disposing it ends the rig.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>The parking sensors of a real car on a flat lot, with the level interface's meters and beeps.</summary>
public sealed class ParkingSensorTests
{
    /// <summary>A wall across the car's path whose near face is <paramref name="gap"/> metres beyond a ray origin.</summary>
    private static void WallBeyond(Transform origin, float gap, bool forwards)
    {
        // The box is one metre deep along Z, so its centre lies half a metre past the near face: a
        // gap of 2.5 puts the centre 3 m from the origin. The box is not rotated, so the gap holds
        // only while the ray runs along Z.
        var direction = forwards ? origin.Forward : -origin.Forward;
        var centre = origin.Position + (direction * (gap + 0.5f));
        PhysicsScene.StaticBox(new Vector3(centre.X, 0.5f, centre.Z), new Vector3(4f, 1f, 1f));
    }

    [Fact]
    public void Nothing_in_range_leaves_both_meters_empty_and_both_beeps_silent()
    {
        using var lot = new Lot();
        var sensor = lot.Sensor;

        Assert.Equal((0f, 0f), (Lot.FrontFill.FillAmount, Lot.RearFill.FillAmount));
        Assert.False(sensor.frontSensorSound!.IsPlaying);
        // The rear sound is judged by its inactive object, the front one by its playing state.
        Assert.False(sensor.backSensorSound!.GameObject.ActiveSelf);
        Assert.True(sensor.frontProximityMeterParent!.ActiveSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_obstacle_two_and_a_half_metres_from_a_bumper_fills_its_meter_to_three_quarters_and_beeps(bool front)
    {
        using var lot = new Lot();
        var sensor = lot.Sensor;
        WallBeyond(front ? sensor.frontRaycastPos! : sensor.backRaycastPos!, 2.5f, front);
        lot.Rig.Host.Run(3);

        // A linear ten-metre scale gives this value: 1 - 2.5 / 10 = 0.75. The other meter must
        // stay at exactly zero, which shows that the two ends do not affect each other.
        Assert.Equal(0.75f, (front ? Lot.FrontFill : Lot.RearFill).FillAmount, 2);
        Assert.Equal(0f, (front ? Lot.RearFill : Lot.FrontFill).FillAmount);
        Assert.True((front ? sensor.frontSensorSound : sensor.backSensorSound)!.IsPlaying);
    }

    [Fact]
    public void An_obstacle_seen_only_by_the_middle_ray_fills_the_meter_completely()
    {
        using var lot = new Lot();

        // The block encloses the front ray's origin, so only the ray from the middle of the car finds it.
        var origin = lot.Sensor.frontRaycastPos!.Position;
        // With a depth of 0.45 centred 0.2 ahead, the box reaches from 0.025 behind the ray's
        // origin to 0.425 in front of it. Moving it forward by more than 0.025 would uncover the
        // origin and let the front ray hit it.
        PhysicsScene.StaticBox(new Vector3(origin.X, 0.5f, origin.Z + 0.2f), new Vector3(3f, 1f, 0.45f));
        lot.Rig.Host.Run(3);

        Assert.Equal(1f, Lot.FrontFill.FillAmount);
        Assert.True(lot.Sensor.frontSensorSound!.IsPlaying);
    }

    [Fact]
    public void A_longer_ray_sees_past_the_meter_scale_and_beeps_with_an_empty_meter()
    {
        using var lot = new Lot();
        // The ray must be longer than the 15 m gap, or the wall would not be found and no beep
        // would start.
        lot.Sensor.proximitySesnorLength = 20f;
        WallBeyond(lot.Sensor.frontRaycastPos!, 15f, forwards: true);
        lot.Rig.Host.Run(3);

        Assert.Equal(0f, Lot.FrontFill.FillAmount);
        Assert.True(lot.Sensor.frontSensorSound!.IsPlaying);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_beeps_come_faster_as_the_obstacle_comes_near(bool front)
    {
        int far = BeepsOver(9f, front);
        int near = BeepsOver(1f, front);

        // Requiring at least one far beep keeps the comparison from passing when the distant wall
        // is not sensed at all.
        Assert.True(far > 0 && far < near, $"{far} beeps at 9 m, {near} at 1 m");
    }

    [Fact]
    public void A_vehicle_without_sensors_hides_both_meters()
    {
        using var lot = new Lot();
        // The sensor is switched off after the lot has already run, so the meters must react on a
        // later frame and not just at start.
        lot.Sensor.proximitySensor = false;
        lot.Rig.Host.Run(2);

        Assert.False(lot.Sensor.frontProximityMeterParent!.ActiveSelf);
        Assert.False(lot.Sensor.backProximityMeterParent!.ActiveSelf);
    }

    [Fact]
    public void Outside_the_car_levels_the_meters_are_left_as_the_scene_has_them()
    {
        using var lot = new Lot("Garage_Car");
        WallBeyond(lot.Sensor.frontRaycastPos!, 2.5f, forwards: true);
        lot.Rig.Host.Run(3);

        Assert.Null(lot.Sensor.frontProximityFillImage);
        // The same wall at 2.5 m fills the meter to 0.75 in the default scene, so an empty meter
        // here shows that the sensor does not drive it.
        Assert.Equal(0f, Lot.FrontFill.FillAmount);
        Assert.True(GameObject.Find("FrontProximityParent")!.ActiveSelf);
    }

    private static int BeepsOver(float gap, bool front)
    {
        using var lot = new Lot();
        WallBeyond(front ? lot.Sensor.frontRaycastPos! : lot.Sensor.backRaycastPos!, gap, front);
        var beep = (front ? lot.Sensor.frontSensorSound : lot.Sensor.backSensorSound)!;
        int starts = 0;
        bool was = false;
        // Counts changes from silent to playing over 240 single frames. Playing states of no, yes,
        // yes, no, yes give two beeps; running several frames per pass could miss a short silence
        // and merge two beeps into one.
        for (int frame = 0; frame < 60 * 4; frame++)
        {
            lot.Rig.Host.Run(1);
            starts += beep.IsPlaying && !was ? 1 : 0;
            was = beep.IsPlaying;
        }

        return starts;
    }

    /// <summary>A braked car with fitted sensors on a flat lot, under the interface's meters and beeps.</summary>
    private sealed class Lot : IDisposable
    {
        public Lot(string scene = "Day_Car")
        {
            // The rig comes first because the canvas, the meters and the car are all built in its
            // scene. The closing half second lets the components start and the braked car settle
            // before a test measures from its ray origins.
            Rig = new VehicleRig(scene);
            SensorMetersBuilder.Build(PlatformScene.Canvas().Transform, ClipLibrary.Shared.Beep);
            var driver = Rig.Spawn(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f));
            VehicleEffects.Fit(driver.GameObject, ClipLibrary.Shared);
            driver.Set(handbrake: 1f);
            Sensor = driver.GetComponent<ProximitySensor>()!;
            Rig.Host.RunSeconds(0.5);
        }

        public static Image FrontFill => GameObject.Find("FrontProximityFill")!.GetComponent<Image>()!;

        public static Image RearFill => GameObject.Find("RearProximityFill")!.GetComponent<Image>()!;

        public VehicleRig Rig { get; }

        public ProximitySensor Sensor { get; }

        public void Dispose() => Rig.Dispose();
    }
}
