/*
 * Checks how free look and the ending take over from the player's chosen camera in an opened
 * camera level. Input goes in as key taps or direct calls on the camera handling, and frames are
 * run so that the state component can respond. The tests then compare its state with the manager's
 * camera index and with the main camera, which have to agree.
 */
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class StateDrivenCameraTests
{
    [Fact]
    public void F_turns_free_look_on_in_the_orbit_view_and_off_again_back_to_the_camera_the_player_had()
    {
        using var level = CameraLevel.Open();
        var manager = level.Manager;
        var states = manager.GetComponent<StateDrivenCamera>()!;
        // Two steps put the player on camera 2, so coming back there cannot be confused with a
        // reset to camera 0.
        manager.NextCam();
        manager.NextCam();

        Tap(level, KeyCode.F);
        Assert.Equal(CameraState.FreeLook, states.State);
        Assert.Equal(StateDrivenCamera.FreeLookSlot, manager.CameraID);
        Assert.Same(manager.Cams[StateDrivenCamera.FreeLookSlot], Camera.Main);
        Assert.True(manager.GetComponent<Animator>()!.GetBool(StateDrivenCamera.FreeLookFlag));

        Tap(level, KeyCode.F);
        Assert.Equal(CameraState.Follow, states.State);
        Assert.Equal(2, manager.CameraID);
        Assert.Same(manager.Cams[2], Camera.Main);
    }

    [Fact]
    public void The_ending_holds_the_success_view_and_free_look_cannot_leave_it()
    {
        using var level = CameraLevel.Open();
        var manager = level.Manager;
        var handling = manager.GetComponent<CM_CamHandling>()!;
        // A frame follows each state change, so state 0 has been processed before the ending,
        // state 2, is requested.
        handling.SwitchToState(0);
        level.Host.Run(1);
        handling.SwitchToState(2);
        level.Host.Run(1);
        Assert.Equal(CameraState.Ending, manager.GetComponent<StateDrivenCamera>()!.State);
        Assert.Equal(0, manager.CameraID);

        // Two toggles try both directions of the switch, and camera 0 must hold after each has had
        // its chance to act.
        handling.ToggleFreeLook();
        handling.ToggleFreeLook();
        level.Host.Run(2);
        Assert.Equal(0, manager.CameraID);
        Assert.Same(level.Main, Camera.Main);
    }

    /// <summary>
    /// The frame after the release lets the host see the key up, so a second tap of the same key
    /// counts as a new press.
    /// </summary>
    private static void Tap(CameraLevel level, KeyCode key)
    {
        level.Input.Press(key);
        level.Host.Run(1);
        level.Input.Release(key);
        level.Host.Run(1);
    }
}
