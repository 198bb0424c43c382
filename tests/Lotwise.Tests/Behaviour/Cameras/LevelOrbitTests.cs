/*
 * Drives the orbit camera inside a loaded level through pointer and wheel input, so that UI
 * blocking and camera selection take part as well as CameraMove itself. OrbitShown opens the level
 * and switches to the orbit view in slot 4; one test skips it to prove that a hidden orbit ignores
 * the pointer. Each gesture needs a frame after the press and another after the move, because
 * input is read once per frame.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class LevelOrbitTests
{
    private static readonly Vector2 OpenGround = new(640f, 300f);

    [Fact]
    public void A_mouse_drag_on_the_scene_turns_the_orbit_view_of_the_level_by_the_drag_in_points()
    {
        using var level = OrbitShown();
        var orbit = level.Manager.Cams[4]!.GetComponent<CameraMove>()!;
        float pitch = orbit.y;
        // The drag counts only if it starts off the UI, so this point is checked first; a control
        // moved here would otherwise make the test fail confusingly.
        Assert.False(EventSystem.IsPointerOverUi(OpenGround));

        level.Input.PointerDown(OpenGround);
        level.Host.Run(1);
        level.Input.MousePosition = OpenGround + new Vector2(20f, 10f);
        level.Host.Run(1);

        Assert.True(orbit.canDrag);
        // Yaw starts at -15 and gains 3.5 degrees per point, so 20 points give 55. Pitch loses 1.5
        // per point, here 15, and is held between 10 and 80.
        Assert.Equal(-15f + (20f * 175f * 0.02f), orbit.x, 3);
        Assert.Equal(Math.Clamp(pitch - (10f * 75f * 0.02f), 10f, 80f), orbit.y, 3);
        var expected = Vector3.Transform(new Vector3(0f, 0f, -orbit.distance), Euler.ToQuaternion(orbit.y, orbit.x, 0f));
        // Taking the rotated offset away from the camera's position leaves the point it circles,
        // which should lie yOffset above the car.
        var centre = orbit.Transform.Position - expected;
        var car = level.Run.Player.Transform.Position;
        Assert.True(Vector3.Distance(car + new Vector3(0f, orbit.yOffset, 0f), centre) < 0.3f, $"the orbit turns about {centre}, not the car at {car}");
    }

    [Fact]
    public void A_drag_that_starts_on_a_control_never_turns_the_orbit_view()
    {
        using var level = OrbitShown();
        var orbit = level.Manager.Cams[4]!.GetComponent<CameraMove>()!;
        var button = GameObject.Find("Camera")!.GetComponent<RectTransform>()!.ScreenRect.Center;
        Assert.True(EventSystem.IsPointerOverUi(button));

        level.Input.PointerDown(button);
        level.Host.Run(1);
        for (int i = 1; i <= 5; i++)
        {
            // The pointer travels 300 points left and 200 in the other axis in five moves, yet the
            // press on the button decides that none of it turns the view.
            level.Input.MousePosition = button + new Vector2(-60f * i, -40f * i);
            level.Host.Run(1);
        }

        Assert.False(orbit.canDrag);
        Assert.Equal(-15f, orbit.x);
    }

    [Fact]
    public void The_wheel_zooms_the_orbit_view_while_the_pointer_rests_on_the_scene()
    {
        using var level = OrbitShown();
        var orbit = level.Manager.Cams[4]!.GetComponent<CameraMove>()!;
        level.Input.MousePosition = OpenGround;
        level.Host.Run(1);
        float far = orbit.distance;

        level.Input.Scroll(-3f);
        level.Host.Run(1);

        // Three notches make an axis of -0.3, and the distance changes by that share of itself,
        // leaving 0.7 of it.
        Assert.Equal(far * 0.7f, orbit.distance, 3);
        // Thirty notches would give a factor of -2, so only the minimum limit keeps the distance
        // positive.
        level.Input.Scroll(-30f);
        level.Host.Run(1);
        Assert.Equal(orbit.minDistance, orbit.distance, 3);
    }

    [Fact]
    public void The_orbit_view_stays_still_while_another_camera_is_shown()
    {
        using var level = CameraLevel.Open();
        var orbit = level.Manager.Cams[4]!.GetComponent<CameraMove>()!;
        level.Input.PointerDown(OpenGround);
        level.Host.Run(1);
        level.Input.MousePosition = OpenGround + new Vector2(30f, 0f);
        level.Host.Run(1);

        Assert.False(orbit.canDrag);
        Assert.Equal(-15f, orbit.x);
    }

    private static CameraLevel OrbitShown()
    {
        var level = CameraLevel.Open();
        // Four switches lead from the first camera to slot 4.
        for (int i = 0; i < 4; i++)
        {
            level.Manager.NextCam();
        }

        level.Host.Run(1);
        return level;
    }
}
