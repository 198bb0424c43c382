/*
 * Checks the camera list of a running level: which camera sits in which slot, how switching moves
 * through them, and how the success view is reached and holds. Each test opens its own level, acts
 * through the manager, the interface button or the car, and steps the host before reading what is
 * shown. Slot 0 is the main camera, slots 1 to 5 are the vehicle's mounts, and slot 5 doubles as
 * the success pose.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class CameraListTests
{
    /// <summary>
    /// In slot order: the tag at index 0 belongs to slot 1, hence the slot - 1 below.
    /// </summary>
    private static readonly string[] MountTags = ["Camera1", "Camera2", "Camera3", "Camera4", "Camera5"];

    [Fact]
    public void The_level_starts_on_the_main_camera_with_the_vehicle_views_in_slots_one_to_five()
    {
        using var level = CameraLevel.Open();
        var cams = level.Manager.Cams;

        Assert.Equal(0, level.Manager.CameraID);
        Assert.Same(level.Manager.mainCamera, cams[0]);
        for (int slot = 1; slot <= 5; slot++)
        {
            Assert.Equal(MountTags[slot - 1], cams[slot]!.Tag);
            Assert.False(cams[slot]!.Enabled);
        }

        Assert.Same(cams[0], Camera.Main);
    }

    [Fact]
    public void NextCam_runs_through_every_slot_the_success_pose_included_and_wraps_to_the_main_camera()
    {
        using var level = CameraLevel.Open();
        var manager = level.Manager;
        var seen = new List<int>();
        // Seven presses over six slots show the wrap to 0 and the step after it.
        for (int press = 0; press < 7; press++)
        {
            manager.NextCam();
            // The level runs one step after each press before the shown camera is compared.
            level.Host.Run(1);
            seen.Add(manager.CameraID);
            Assert.Same(manager.Cams[manager.CameraID], Camera.Main);
        }

        Assert.Equal([1, 2, 3, 4, 5, 0, 1], seen);
    }

    [Fact]
    public void The_camera_button_of_the_interface_switches_to_the_next_camera()
    {
        using var level = CameraLevel.Open();
        var button = GameObject.Find("Camera")!.GetComponent<Lotwise.Engine.UI.Button>()!;
        // Raises the click directly, so this covers the button's wiring and not pointer handling.
        button.OnClick.Invoke();
        Assert.Equal(1, level.Manager.CameraID);
    }

    [Fact]
    public void EnableSuccessCam_shows_the_main_camera_at_the_success_pose_and_the_next_press_goes_to_slot_one()
    {
        using var level = CameraLevel.Open();
        var manager = level.Manager;
        // Three presses lead to slot 3, so the later return to 0 and the step to 1 cannot come
        // from the starting state.
        manager.NextCam();
        manager.NextCam();
        manager.NextCam();

        manager.EnableSuccessCam();

        // The pose is read from the camera in slot 5, but it is the main camera that moves there;
        // slot 5 itself is not selected.
        var pose = manager.Cams[5]!.Transform;
        Assert.Equal(0, manager.CameraID);
        Assert.True(Vector3.Distance(pose.Position, level.Main.Transform.Position) < 1e-4f);
        // A quaternion and its negative describe the same rotation, so a dot product near 1 or
        // near -1 is a match.
        Assert.True(Quaternion.Dot(pose.Rotation, level.Main.Transform.Rotation) is > 0.9999f or < -0.9999f);
        level.Host.Run(1);
        Assert.Same(level.Main, Camera.Main);
        manager.NextCam();
        Assert.Equal(1, manager.CameraID);
    }

    [Fact]
    public void A_parked_car_switches_the_level_to_the_success_view_which_holds_on_the_lane_side_looking_at_it()
    {
        using var level = CameraLevel.Open(("CarLevelID", 0), ("CarLevelNum", 1));
        var manager = level.Manager;
        // Leaves the main camera first, so finding slot 0 at the end proves that the level
        // switched back by itself.
        manager.NextCam();
        manager.NextCam();
        var bay = LevelStuff.instance!.parkingSpawnPoint!.Transform;
        var car = level.Run.Player.GetComponent<Rigidbody>()!;
        level.Host.RunSeconds(1.2);
        // Set down 0.3 above the bay and without speed, so the car drops onto its wheels and comes
        // to rest there.
        car.MovePosition(bay.Position + new Vector3(0f, 0.3f, 0f));
        car.MoveRotation(bay.Rotation);
        car.Velocity = Vector3.Zero;

        var judge = ParkingManager.instance!;
        // Gives the judge at most 180 steps to finish; the 30 after that let the ending view take
        // hold.
        Assert.True(level.Host.RunUntil(() => judge.HasFinished, 60 * 3));
        level.Host.Run(30);

        Assert.Equal(0, manager.CameraID);
        Assert.Same(level.Main, Camera.Main);
        Assert.Equal(CameraState.Ending, manager.GetComponent<StateDrivenCamera>()!.State);

        // The success view holds where the pose put it, looking at the car from the lane it came in by
        // (behind it in this forward bay); only the follow's height may still be settling after the car
        // was set down in the bay.
        var held = level.Main.Transform.Position;
        level.Host.Run(60);
        var drift = level.Main.Transform.Position - held;
        // Compares X and Z only, as the height may still be changing.
        Assert.True(new Vector2(drift.X, drift.Z).Length() < 0.05f, $"the success view drifted from {held} to {level.Main.Transform.Position}");
        var fromPose = manager.Cams[5]!.Transform.Position - held;
        // The mount rides on the car, which may still rock a little on its springs.
        Assert.True(new Vector2(fromPose.X, fromPose.Z).Length() < 0.5f, $"the success view is {fromPose} from the success pose");
        var offset = held - car.Transform.Position;
        // The offset measured along the car's forward direction is negative behind it, so this
        // asks for more than 2 units behind.
        Assert.True(Vector3.Dot(offset, car.Transform.Forward) < -2f, $"the success view is not behind the car: {offset}");
        var toCar = car.Transform.Position - held;
        // A dot product above 0.9 keeps the car within about 26 degrees of the middle of the view.
        Assert.True(Vector3.Dot(Vector3.Normalize(toCar), level.Main.Transform.Forward) > 0.9f);
    }

    [Fact]
    public void The_main_camera_carries_the_sound_listener_and_keeps_following_while_another_view_is_shown()
    {
        using var level = CameraLevel.Open();
        level.Manager.NextCam();
        var car = level.Run.Player.GetComponent<Rigidbody>()!;
        // Moves the car 6 units while slot 1 is shown. A main camera that had stopped following
        // would miss the expected gap by far more than the 0.3 allowed below.
        car.MovePosition(car.Transform.Position + new Vector3(0f, 0f, 6f));
        level.Host.Run(20);

        Assert.NotNull(level.Main.GetComponent<Lotwise.Engine.Audio.AudioListener>());
        float behind = car.Transform.Position.Z - level.Main.Transform.Position.Z;
        Assert.Equal(GameplayCameras.FollowDistance - GameplayCameras.FollowOffset.Z, behind, 0.3f);
    }

    [Theory]
    [InlineData(0, 1, "Loads twice, rests at 7")]
    [InlineData(7, 1, "A key left at 7 by the last visit loads again")]
    [InlineData(3, 0, "The second load finds 3 and only stores 7")]
    public void The_Loaded_key_loads_the_scene_a_second_time_on_each_visit(int stored, int extraLoads, string because)
    {
        // The key is stored before the level opens, because the loads being counted happen during
        // opening.
        using var level = CameraLevel.Open((SmoothFollow.LoadedKey, stored));

        // One load always happens; extraLoads is the repeat caused by a stored 0 or 7. Assert.True
        // is used so that a failure prints the row's reason.
        Assert.True(level.Loads.Count == 1 + extraLoads, because);
        Assert.Equal(7, PlayerPrefs.GetInt(SmoothFollow.LoadedKey));
        // The camera slots must also be filled after the last load, whichever path led there.
        Assert.NotNull(level.Manager.Cams[5]);
    }
}
