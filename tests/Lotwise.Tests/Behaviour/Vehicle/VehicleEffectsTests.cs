/*
 * Checks the sounds, skid marks and smoke that follow from how a car moves. Some tests drive or
 * push a fitted car and let physics produce the effect. Others call OnCollisionEnter or
 * SkidMarks.Step directly, which gives exact control over impact speed, slip and surface. Prefabs
 * with counting callbacks show how many marks or smokes were made, and frames are run only where
 * pooling, fading or start-up matters.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Audio;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>Engine pitch, crash sound, skid marks and wheel effects of a real car on a flat lot.</summary>
public sealed class VehicleEffectsTests
{
    private static DriverInputs Car(VehicleRig rig)
    {
        var driver = rig.Spawn(VehicleRig.Catalog.Cars[0], new Vector3(0f, 0.05f, 0f));
        VehicleEffects.Fit(driver.GameObject, ClipLibrary.Shared);
        // Half a second lets the fitted components start and the car settle on its wheels.
        rig.Host.RunSeconds(0.5);
        return driver;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_engine_pitch_follows_the_revs_up_to_its_ceiling(float revRange)
    {
        using var rig = new VehicleRig();
        var driver = Car(rig);
        var audio = driver.GetComponent<CarAudio>()!;
        // Set before driving, because the larger range is what lets the revs climb past the point
        // where the pitch is capped.
        driver.Car.m_RevRangeBoundary = revRange;
        Assert.True(audio.audioSource!.IsPlaying);
        Assert.Same(ClipLibrary.Shared.EngineLoop, audio.audioSource.Clip);

        driver.Set(accel: 1f);
        rig.Host.RunSeconds(4);

        // With the driver's hands off, the revs hold still for a frame and the pitch catches up with them.
        driver.Driving = false;
        rig.Host.Run(1);
        float revs = driver.Car.Revs;
        Assert.True(revs > 0.2f, $"revs {revs}");
        // Revs of 0.5 give 1 + 5 * 0.5 = 3.5, and revs of 1 or more reach the ceiling of 6. The
        // first case must end below the ceiling and the second exactly on it, so both sides of the
        // limit are covered.
        Assert.Equal(MathF.Min(1f + (5f * revs), 6f), audio.audioSource.Pitch, 4);
        Assert.True(revRange == 1f ? audio.audioSource.Pitch < 6f : audio.audioSource.Pitch == 6f);
    }

    [Theory]
    [InlineData(10f, false)]
    [InlineData(10.1f, true)]
    public void Only_an_impact_faster_than_ten_metres_a_second_sounds_the_crash(float speed, bool plays)
    {
        using var rig = new VehicleRig();
        var audio = Car(rig).GetComponent<CarAudio>()!;
        // The wall only supplies a collider for the hand-made collision; the car stands far from
        // it. The speed is therefore exactly the given one, and 10 itself must stay silent.
        var wall = PhysicsScene.StaticBox(new Vector3(0f, 1f, 20f), Vector3.One).GetComponent<Collider>()!;

        audio.OnCollisionEnter(new Collision { Collider = wall, RelativeVelocity = new Vector3(0f, 0f, speed) });

        Assert.Equal(plays, audio.crashSound!.IsPlaying);
    }

    [Fact]
    public void A_second_impact_does_not_restart_a_crash_sound_that_still_plays()
    {
        using var rig = new VehicleRig();
        var audio = Car(rig).GetComponent<CarAudio>()!;
        var wall = PhysicsScene.StaticBox(new Vector3(0f, 1f, 20f), Vector3.One).GetComponent<Collider>()!;
        audio.OnCollisionEnter(new Collision { Collider = wall, RelativeVelocity = new Vector3(0f, 0f, 12f) });
        // A few frames move the playback position away from zero, so that a restart would show as
        // a jump back.
        rig.Host.Run(6);
        float into = audio.crashSound!.Time;

        // No frame runs after this harder impact, so the position must be exactly the same as
        // before.
        audio.OnCollisionEnter(new Collision { Collider = wall, RelativeVelocity = new Vector3(0f, 0f, 15f) });

        Assert.True(into > 0f);
        Assert.Equal(into, audio.crashSound.Time);
    }

    [Fact]
    public void Driving_into_a_wall_sounds_the_crash_and_a_garage_stays_silent()
    {
        Assert.True(CrashIntoWall("VehicleRig"));
        Assert.False(CrashIntoWall("Garage_Car"));
    }

    [Fact]
    public void A_car_sliding_sideways_on_a_road_leaves_marks_and_road_smoke_that_stay_behind()
    {
        using var rig = new VehicleRig(ground: false);
        // The ground is made here and not by the rig, because it needs the road tag for smoke to
        // appear.
        PhysicsScene.Ground().Tag = SkidMarks.RoadTag;
        var driver = Car(rig);
        var skids = driver.GetComponentInChildren<SkidMarks>()!;

        // The car faces along Z, so a velocity along X is pure sideways slip.
        driver.GetComponent<Rigidbody>()!.Velocity = new Vector3(8f, 0f, 0f);
        Assert.True(rig.Host.RunUntil(() => skids.skiding, 30));
        rig.Host.Run(3);

        Assert.Equal("skid", skids.skid!.Name);
        // A mark without a parent no longer moves with the wheel.
        Assert.Null(skids.skid.Transform.Parent);
        Assert.NotNull(skids.road);
        Assert.True(skids.skid.GetComponentInChildren<ParticleEmitter>()!.IsPlaying);
    }

    [Theory]
    [InlineData(new[] { 0.08f, 0.05f, 0.08f }, 1)]
    [InlineData(new[] { 0.08f, 0.01f, 0.08f }, 2)]
    [InlineData(new[] { -0.08f, 0.0f, 0.08f }, 2)]
    [InlineData(new[] { 0.07f, 0.06f }, 0)]
    public void A_skid_starts_above_its_start_slip_and_ends_only_at_its_end_slip(float[] slips, int marks)
    {
        // No frame is run, so the counter shows only the marks that Step makes. A slip of 0.08
        // starts a skid and 0.07 does not; 0.05 keeps it going, while 0.01 ends it, so the next
        // 0.08 makes a second mark. The negative case shows that direction does not matter.
        using var rig = new VehicleRig();
        int made = 0;
        var skids = new GameObject("Wheel").AddComponent(new SkidMarks { skidMarkPrefab = new Prefab("mark", _ => made++) });

        foreach (float slip in slips)
        {
            skids.Step(slip, null);
        }

        Assert.Equal(marks, made);
    }

    [Fact]
    public void Skids_use_the_marks_made_at_start_and_never_make_more()
    {
        using var rig = new VehicleRig();
        int made = 0;
        var skids = new GameObject("Wheel").AddComponent(new SkidMarks { skidMarkPrefab = new Prefab("mark", _ => made++), poolSize = 3 });
        // The pool is filled when the component starts, so a frame must run before the first skid.
        rig.Host.Run(1);
        Assert.Equal(3, made);

        var seen = new HashSet<GameObject>();
        for (int i = 0; i < 10; i++)
        {
            // Ten separate skids share three marks, so marks are taken again after the last one
            // has been used.
            skids.Step(0.2f, null);
            seen.Add(skids.skid!);
            skids.Step(0f, null);
        }

        Assert.Equal(3, made);
        Assert.Equal(3, seen.Count);
    }

    [Fact]
    public void A_mark_whose_trail_has_faded_switches_off_and_serves_the_next_skid()
    {
        using var rig = new VehicleRig();
        var wheel = new GameObject("Wheel");
        var skids = wheel.AddComponent(new SkidMarks { skidMarkPrefab = SkidTemplates.Mark(0.3f) });
        skids.Step(0.2f, null);
        var first = skids.skid!;
        for (int i = 0; i < 30; i++)
        {
            // The wheel has to travel while it skids, or the trail would have no length to leave
            // particles along.
            wheel.Transform.Position += new Vector3(0.1f, 0f, 0f);
            skids.Step(0.2f, null);
            rig.Host.Run(1);
        }

        Assert.True(first.GetComponentInChildren<ParticleEmitter>()!.Count > 0);
        skids.Step(0f, null);
        skids.Step(0.2f, null);
        // The first mark still shows its trail, so the next skid must take another one.
        Assert.NotSame(first, skids.skid);

        skids.Step(0f, null);
        // Long enough for the trail to fade. The mark is then switched off, and the next skid
        // activates it and attaches it to the wheel again.
        rig.Host.RunSeconds(12);
        Assert.False(first.ActiveSelf);
        skids.Step(0.2f, null);
        Assert.Same(first, skids.skid);
        Assert.True(first.ActiveSelf);
        Assert.Same(wheel.Transform, first.Transform.Parent);
    }

    [Fact]
    public void Only_a_skid_that_starts_on_a_road_makes_road_smoke_but_an_earlier_smoke_follows_the_wheel_again()
    {
        using var rig = new VehicleRig(ground: false);
        var road = PhysicsScene.StaticBox(Vector3.Zero, Vector3.One, SkidMarks.RoadTag).GetComponent<Collider>()!;
        var grass = PhysicsScene.StaticBox(new Vector3(5f, 0f, 0f), Vector3.One).GetComponent<Collider>()!;
        int smokes = 0;
        var wheel = new GameObject("Wheel");
        var skids = wheel.AddComponent(new SkidMarks { skidMarkPrefab = new Prefab("mark", _ => { }), roadFX = new Prefab("smoke", _ => smokes++) });

        // The grass box carries no road tag, so a whole skid on it must leave the smoke count at
        // zero.
        skids.Step(0.2f, grass);
        skids.Step(0f, grass);
        Assert.Equal(0, smokes);

        skids.Step(0.2f, road);
        var smoke = skids.road!;
        skids.Step(0f, road);
        wheel.Transform.Position = new Vector3(3f, 0f, 0f);
        skids.Step(0.2f, grass);
        wheel.Transform.Position = new Vector3(4f, 0f, 0f);
        // The wheel has moved since the skid started, so this step shows that the existing smoke
        // follows it even on grass. No second smoke is made.
        skids.Step(0.2f, grass);

        Assert.Equal(1, smokes);
        Assert.Same(smoke, skids.road);
        Assert.Equal(new Vector3(4f, 0f, 0f), smoke.Transform.Position);
    }

    [Fact]
    public void Wheel_effects_stop_the_vehicle_smoke_and_share_one_holder_for_detached_trails()
    {
        using var rig = new VehicleRig();
        using var log = new LogCapture();
        // This object has no emitter in its hierarchy, which provokes the log line; the two wheels
        // find the one on their parent car.
        var bare = new GameObject("Bare");
        bare.AddComponent<WheelEffects>();
        var car = new GameObject("Car");
        var smoke = car.AddComponent(ParticleEmitter.Create(ParticlePreset.TyreSmoke));
        var wheels = new[] { new GameObject("WheelA"), new GameObject("WheelB") };
        foreach (var wheel in wheels)
        {
            wheel.Transform.SetParent(car.Transform);
            wheel.AddComponent<WheelEffects>();
        }

        rig.Host.Run(2);

        Assert.Contains(" no particle system found on car to generate smoke particles", log.Lines);
        Assert.False(smoke.IsPlaying);
        Assert.Same(smoke, wheels[0].GetComponent<WheelEffects>()!.skidParticles);
        Assert.Equal(WheelEffects.DetachedParentName, WheelEffects.skidTrailsDetachedParent!.Name);
        // Both wheels ran their start-up, yet the object found by name is the shared static one.
        Assert.Same(WheelEffects.skidTrailsDetachedParent, GameObject.Find(WheelEffects.DetachedParentName)!.Transform);
    }

    private static bool CrashIntoWall(string scene)
    {
        using var rig = new VehicleRig(scene);
        var driver = Car(rig);
        // The wall's near face is 7.5 m from the spawn point. Starting at 14 m/s leaves room for
        // some loss of speed before the impact, which must still exceed 10 m/s to be heard.
        PhysicsScene.StaticBox(new Vector3(0f, 1f, 8f), new Vector3(10f, 2f, 1f));
        driver.GetComponent<Rigidbody>()!.Velocity = new Vector3(0f, 0f, 14f);
        rig.Host.Run(60);
        return driver.GetComponent<CarAudio>()!.crashSound!.IsPlaying;
    }
}
