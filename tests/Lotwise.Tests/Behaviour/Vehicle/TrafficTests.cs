/*
 * Runs traffic cars inside complete levels and checks how they react to the player, to a trailer,
 * to an ignition trigger and to the time of day. Tests open a level, fetch a car's PathFollower
 * and AICarsManager by name, move bodies with Teleport and let the host run. Distance along the
 * path tells whether a car moves, and the enabled state of its tyres must agree with that. Time
 * has to pass between a teleport and a check, because triggers and contacts are noticed only while
 * the host runs.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Tweening;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Levels;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class TrafficTests
{
    [Fact]
    public void A_traffic_car_drives_its_loop_stops_for_the_player_in_front_and_resumes_when_the_player_leaves()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 11));
        var (follower, driver) = Car("TrafficCar0");
        level.Host.RunSeconds(2);
        // Two seconds at about 4 m/s give some 8 m, and the range allows one metre either way.
        Assert.InRange(follower.Distance, 7f, 9f);
        Assert.All(driver.carTyres, tyre => Assert.True(tyre.Enabled));

        // The player's vehicle stands just ahead of the traffic car, in its hold zone and clear of its bumper.
        Teleport(level.Player, follower.Transform.Position + (Forward(follower) * 4.2f), follower.Transform.Rotation);
        // The car gets 0.3 s to notice the obstacle before its distance is sampled. From then on
        // it must not move at all, so the later comparison is exact.
        level.Host.RunSeconds(0.3);
        float held = follower.Distance;
        level.Host.RunSeconds(1);
        Assert.Equal(held, follower.Distance);
        Assert.True(driver.IsHeld);
        Assert.All(driver.carTyres, tyre => Assert.False(tyre.Enabled));

        Teleport(level.Player, new Vector3(8f, 0.3f, -26f), Quaternion.Identity);
        level.Host.RunSeconds(1);
        Assert.False(driver.IsHeld);
        Assert.Equal(driver.carVelocity, follower.Velocity);
        // One second after the way is cleared the car has gained about 4 m again, which shows that
        // it resumed from where it was held.
        Assert.InRange(follower.Distance - held, 3f, 5f);
        Assert.All(driver.carTyres, tyre => Assert.True(tyre.Enabled));
        // Standing 4.2 m ahead holds the car without counting as a touch, so the level must still
        // be running.
        Assert.False(ParkingManager.instance!.FailedMenu!.ActiveSelf);
    }

    [Fact]
    public void Touching_a_traffic_car_ends_the_level_as_a_parked_car_does()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 11));
        // The manager is kept in a local because the failure destroys it, and the test still has
        // to read its state afterwards.
        var judge = ParkingManager.instance!;
        var (follower, _) = Car("TrafficCar0");
        level.Host.RunSeconds(3.2);

        var right = Vector3.Transform(Vector3.UnitX, follower.Transform.Rotation);
        // At 1.6 m between centres the two bodies stand side by side close enough to touch.
        Teleport(level.Player, follower.Transform.Position + (right * 1.6f), follower.Transform.Rotation);
        level.Host.RunSeconds(0.5);

        Assert.True(judge.FailedMenu!.ActiveSelf);
        Assert.True(judge.IsDestroyed);
        Assert.False(judge.revivePanel!.ActiveSelf);
        var hazards = follower.GetComponent<CollisionItemCar>()!.AlarmLights;
        // Assert.All passes on an empty list, so the lamps must be shown to exist before their
        // state means anything.
        Assert.NotEmpty(hazards);
        Assert.All(hazards, light => Assert.True(light.IsOn));
    }

    [Fact]
    public void A_traffic_car_waits_for_the_players_trailer_in_its_hold_zone_and_a_trailer_touching_it_ends_nothing()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 11));
        var judge = ParkingManager.instance!;
        var (follower, driver) = Car("TrafficCar0");
        var trailer = new GameObject("Trailer");
        VehicleFactory.BuildTrailerBody(trailer, ShippedContent.Vehicles.Trucks[0].Trailer!);
        // The trailer is built without a truck and parked away from the path, so that the car
        // drives freely until the trailer is moved.
        Teleport(trailer, new Vector3(8f, 0.3f, -26f), Quaternion.Identity);
        level.Host.RunSeconds(2);

        // The trailer's nose stands in the hold zone ahead of the car, its body clear of the car's bumper.
        Teleport(trailer, follower.Transform.Position + (Forward(follower) * 7f), follower.Transform.Rotation);
        level.Host.RunSeconds(0.3);
        float held = follower.Distance;
        level.Host.RunSeconds(1);
        Assert.True(driver.IsHeld);
        Assert.Equal(held, follower.Distance);
        Assert.All(driver.carTyres, tyre => Assert.False(tyre.Enabled));

        Teleport(trailer, new Vector3(8f, 0.3f, -26f), Quaternion.Identity);
        level.Host.RunSeconds(1);
        Assert.False(driver.IsHeld);
        Assert.True(follower.Distance > held + 3f);

        // A trailer swinging into the car's roof is no touch of the player's vehicle: the level goes on and no alarm starts.
        var contacts = new ContactRecorder();
        follower.GameObject.AddComponent(contacts);
        var right = Vector3.Transform(Vector3.UnitX, follower.Transform.Rotation);
        var body = trailer.GetComponent<Rigidbody>()!;
        // Teleport would raise Y to at least 0.3; here the trailer keeps the car's height plus
        // 0.05.
        body.MovePosition(follower.Transform.Position + (right * 1.6f) + new Vector3(0f, 0.05f, 0f));
        body.MoveRotation(follower.Transform.Rotation);
        level.Host.RunSeconds(0.5);
        // Proves that the contact took place. Without it, the checks below would also pass if the
        // trailer had missed the car.
        Assert.Equal(VehicleFactory.TrailerTag, contacts.LastTag);
        Assert.False(judge.IsDestroyed);
        Assert.False(judge.FailedMenu!.ActiveSelf);
        Assert.All(follower.GetComponent<CollisionItemCar>()!.AlarmLights, light => Assert.False(light.IsOn));
    }

    [Fact]
    public void A_waiting_car_starts_once_at_its_ignition_and_stops_for_good_at_the_end_of_its_path()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 16));
        var (follower, driver) = Car("TrafficCar0");
        var ignition = GameObject.Find("TrafficCar0Ignition")!;
        level.Host.RunSeconds(2);
        // In this level the car must stand still until the ignition is reached, so its distance is
        // exactly zero after two seconds.
        Assert.Equal(0f, follower.Distance);
        Assert.All(driver.carTyres, tyre => Assert.False(tyre.Enabled));

        Teleport(level.Player, ignition.Transform.Position + new Vector3(0f, 0.3f, 0f), Quaternion.Identity);
        level.Host.RunSeconds(0.2);
        // The trigger's object is switched off once used, so entering the same place again cannot
        // start the car a second time.
        Assert.False(ignition.ActiveSelf);
        Assert.True(follower.Enabled);
        Assert.Equal(5f, follower.Velocity);
        Assert.All(driver.carTyres, tyre => Assert.True(tyre.Enabled));

        // The player is moved out of the way so that the car can drive to the end of its path. The
        // follower disables itself there, and that is what ends the wait; 600 frames is the limit.
        Teleport(level.Player, new Vector3(-8f, 0.3f, -28f), Quaternion.Identity);
        Assert.True(level.Host.RunUntil(() => !follower.Enabled, 60 * 10));
        var end = follower.Transform.Position;
        Assert.InRange(end.X, 14f, 14.6f);
        Assert.All(driver.carTyres, tyre => Assert.False(tyre.Enabled));
        level.Host.RunSeconds(1);
        // Compared exactly, since a disabled follower must not creep.
        Assert.Equal(end, follower.Transform.Position);
    }

    [Fact]
    public void Brake_lights_show_for_a_second_from_the_first_call_and_a_car_without_them_only_warns()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 11));
        var (follower, driver) = Car("TrafficCar0");
        var lights = follower.Transform.GetChild(1).Find(AICarsManager.BrakeLightsName)!.GameObject;
        level.Host.Run(2);
        driver.SwitchOnBrakeLights();
        level.Host.RunSeconds(0.5);
        // The second call comes at 0.5 s and the last check at 1.1 s. If it restarted the second,
        // the lights would stay on until 1.5 s and the check would fail.
        driver.SwitchOnBrakeLights();
        Assert.True(lights.ActiveSelf);
        level.Host.RunSeconds(0.6);
        Assert.False(lights.ActiveSelf);

        using var log = new LogCapture();
        var bare = new GameObject("bare");
        // This object has a follower and a manager but no brake light child, so the call must end
        // in a log line and not in an exception.
        bare.AddComponent(new PathFollower());
        var lone = bare.AddComponent(new AICarsManager());
        level.Host.Run(1);
        lone.SwitchOnBrakeLights();
        Assert.Contains(log.Lines, line => line.Contains("has no BrakeLights"));
    }

    [Theory]
    [InlineData("day", false)]
    [InlineData("night", true)]
    [InlineData("rain", false)]
    public void Traffic_cars_light_their_head_and_tail_lamps_and_one_beam_only_at_night(string mode, bool lit)
    {
        using var level = LevelSceneRun.Open(mode, ("CarLevelID", 16));
        for (int i = 0; i < 2; i++)
        {
            var model = GameObject.Find("TrafficCar" + i)!.Transform.GetChild(1);
            var night = model.Find(TrafficBuilder.NightLightsName)!.GameObject;
            Assert.Equal(lit, night.ActiveInHierarchy);
            var lights = new List<Light>();
            // Inactive children are included because the lamp object is off by day and in rain.
            // Without that the list would be empty and Assert.Single would fail.
            night.GetComponentsInChildren(lights, includeInactive: true);
            Assert.Equal(LightType.Spot, Assert.Single(lights).Type);
            // A dot product above 0.9 allows the beam to tilt about 25 degrees from the car's
            // forward axis, enough for dipped headlights.
            Assert.True(Vector3.Dot(lights[0].Transform.Forward, model.Forward) > 0.9f, "the beam shines ahead of the car");
        }
    }

    private static (PathFollower Follower, AICarsManager Driver) Car(string name)
    {
        // A missing car throws with its name, which is easier to read than a null reference later
        // in a test.
        var car = GameObject.Find(name) ?? throw new InvalidOperationException($"no {name} in the level");
        return (car.GetComponent<PathFollower>()!, car.GetComponent<AICarsManager>()!);
    }

    private static Vector3 Forward(Component component) => Vector3.Transform(Vector3.UnitZ, component.Transform.Rotation);

    private static void Teleport(GameObject vehicle, Vector3 position, Quaternion rotation)
    {
        // Moves the vehicle through its rigidbody and clears both velocities, so that it stays
        // where it is put. Y is raised to at least 0.3 to keep the body off the ground, and waking
        // it makes a sleeping body take part in the next physics step.
        var body = vehicle.GetComponent<Rigidbody>()!;
        body.MovePosition(position with { Y = MathF.Max(position.Y, 0.3f) });
        body.MoveRotation(rotation);
        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        body.WakeUp();
    }
}
