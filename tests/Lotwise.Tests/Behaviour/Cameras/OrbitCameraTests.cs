/*
 * Tests CameraMove on its own, without a level: drag, wheel, pinch, limits and the cases where it
 * must stay idle. Rig.Build makes a tagged car, an eye with a Camera, the orbit and a DragCamera
 * that turns dragging on and off, then lets the scene run before input arrives. Tests feed touches
 * or wheel notches, run a frame and read the orbit's yaw x, pitch y and distance. Fingers places
 * both touches and runs that frame.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class OrbitCameraTests
{
    private const float StartPitch = 30f;

    /// <summary>
    /// Only a single turn is removed: -800 becomes -440 and is clamped to -90, whereas full
    /// wrapping would give -80.
    /// </summary>
    [Theory]
    [InlineData(400f, -90f, 140f, 40f)]
    [InlineData(-420f, -90f, 140f, -60f)]
    [InlineData(500f, -90f, 140f, 140f)]
    [InlineData(-800f, -90f, 140f, -90f)]
    [InlineData(5f, 10f, 80f, 10f)]
    [InlineData(-365f, -90f, 140f, -5f)]
    public void ClampAngle_takes_off_one_turn_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, CameraMove.ClampAngle(angle, min, max), 4);

    /// <summary>
    /// Yaw is -15 + 3.5 dx and pitch is 30 - 1.5 dy. A dx of 100 gives 335, clamped to 140; a dx of
    /// -100 gives -365, which loses one turn and becomes -5.
    /// </summary>
    [Theory]
    [InlineData(10f, -10f, 20f, 45f)]
    [InlineData(0f, -100f, -15f, 80f)]
    [InlineData(0f, 100f, -15f, 10f)]
    [InlineData(100f, 0f, 140f, StartPitch)]
    [InlineData(-100f, 0f, -5f, StartPitch)]
    public void A_one_finger_drag_turns_the_camera_by_the_drag_in_points_within_the_limits(float dx, float dy, float yaw, float pitch)
    {
        using var rig = Rig.Build();
        var from = new Vector2(600f, 300f);
        rig.Scene.Input.Touch(0, from);
        rig.Scene.Host.Run(1);
        rig.Scene.Input.Touch(0, from + new Vector2(dx, dy));
        rig.Scene.Host.Run(1);

        Assert.Equal(yaw, rig.Orbit.x, 3);
        Assert.Equal(pitch, rig.Orbit.y, 3);
        var rotation = Euler.ToQuaternion(pitch, yaw, 0f);
        // The camera sits its distance behind the target along the turned view direction, so
        // angles and position must agree.
        var expected = Vector3.Transform(new Vector3(0f, 0f, -rig.Orbit.distance), rotation) + rig.Target.Position;
        Assert.True(Vector3.Distance(expected, rig.Orbit.Transform.Position) < 1e-3f);
        Assert.Equal(new Vector2(dx, dy), rig.Orbit.touch.DeltaPosition);
    }

    [Fact]
    public void The_camera_ignores_touches_and_the_wheel_until_dragging_is_enabled_and_again_after()
    {
        using var rig = Rig.Build(canDrag: false);
        var pose = rig.Orbit.Transform.Position;
        rig.Scene.Drag(new Vector2(600f, 300f), new Vector2(700f, 250f), 4);
        rig.Scene.Input.Scroll(-5f);
        rig.Scene.Host.Run(1);
        Assert.Equal(-15f, rig.Orbit.x);
        Assert.Equal(pose, rig.Orbit.Transform.Position);

        rig.Drag.EnableDrag(true);
        rig.Scene.Drag(new Vector2(600f, 300f), new Vector2(610f, 300f), 1);
        // Ten points at 3.5 degrees take the yaw from -15 to 20; the value staying at 20 below
        // shows that disabling works too.
        Assert.Equal(20f, rig.Orbit.x, 3);

        rig.Drag.EnableDrag(false);
        rig.Scene.Drag(new Vector2(600f, 300f), new Vector2(610f, 300f), 1);
        Assert.Equal(20f, rig.Orbit.x, 3);
    }

    /// <summary>
    /// The new distance is the old one plus a tenth of it per notch, held between 0.5 and 1.5: 1.0
    /// with -9 notches gives 0.1 and is raised to 0.5.
    /// </summary>
    [Theory]
    [InlineData(1.0f, 10f, 1.5f)]
    [InlineData(0.5f, 10f, 1.0f)]
    [InlineData(1.0f, -9f, 0.5f)]
    [InlineData(1.2f, 0f, 1.2f)]
    public void The_wheel_zooms_by_its_axis_times_the_distance_within_the_limits(float start, float notches, float expected)
    {
        using var rig = Rig.Build();
        rig.Orbit.distance = start;
        rig.Scene.Input.Scroll(notches);
        rig.Scene.Host.Run(1);
        Assert.Equal(expected, rig.Orbit.distance, 4);
    }

    [Fact]
    public void A_pinch_moves_the_camera_out_as_the_fingers_part_and_the_limit_applies_only_at_the_next_frame()
    {
        using var rig = Rig.Build(pinchSpeed: 1f);
        Fingers(rig, 590f, 610f);
        Fingers(rig, 580f, 620f);
        // The gap grows from 20 to 40 points, which adds 2 at pinch speed 1. The result passes the
        // 1.5 maximum because a pinch is applied after that frame's limit.
        Assert.Equal(1.5f + 2f, rig.Orbit.distance, 4);
        Assert.Equal(40f, rig.Orbit.lastDist, 3);

        rig.Scene.Host.Run(1);
        Assert.Equal(1.5f, rig.Orbit.distance, 4);

        Fingers(rig, 590f, 610f);
        // Closing the gap by 20 takes off 2 and briefly leaves -0.5, so code reading the distance
        // right after a pinch must allow for values outside the limits.
        Assert.Equal(1.5f - 2f, rig.Orbit.distance, 4);
        Assert.Equal(20f, rig.Orbit.curDist, 3);
    }

    [Fact]
    public void With_no_pinch_speed_a_pinch_changes_nothing_but_the_finger_distances()
    {
        using var rig = Rig.Build();
        Fingers(rig, 590f, 610f);
        Fingers(rig, 500f, 700f);
        Assert.Equal(1.5f, rig.Orbit.distance);
        Assert.Equal(200f, rig.Orbit.curDist, 3);
        Assert.Equal(200f, rig.Orbit.lastDist, 3);
    }

    [Fact]
    public void Without_a_target_or_a_camera_the_orbit_does_nothing()
    {
        using var rig = Rig.Build();
        // Untagged before it is destroyed, so a lookup by the Player tag cannot find the dying car
        // again.
        rig.Target.GameObject.Tag = "Untagged";
        GameObject.Destroy(rig.Target.GameObject);
        rig.Scene.Host.Run(1);
        var pose = rig.Orbit.Transform.Position;
        rig.Scene.Drag(new Vector2(600f, 300f), new Vector2(650f, 300f), 2);
        Assert.Equal(pose, rig.Orbit.Transform.Position);

        // Has a target and dragging enabled, which leaves the missing Camera component as the
        // reason its yaw stays at -15.
        var bare = new GameObject("NoCamera").AddComponent(new CameraMove { canDrag = true, isGarage = true, target = new GameObject("T").Transform });
        rig.Scene.Host.RunSeconds(0.4);
        rig.Scene.Drag(new Vector2(600f, 300f), new Vector2(650f, 300f), 2);
        Assert.Equal(-15f, bare.x);
    }

    private static void Fingers(Rig rig, float left, float right)
    {
        rig.Scene.Input.Touch(0, new Vector2(left, 300f));
        rig.Scene.Input.Touch(1, new Vector2(right, 300f));
        rig.Scene.Host.Run(1);
    }

    private sealed class Rig : IDisposable
    {
        private Rig(PlatformScene scene, Transform target, CameraMove orbit, DragCamera drag)
        {
            Scene = scene;
            Target = target;
            Orbit = orbit;
            Drag = drag;
        }

        public PlatformScene Scene { get; }

        public Transform Target { get; }

        public CameraMove Orbit { get; }

        public DragCamera Drag { get; }

        public static Rig Build(bool canDrag = true, float pinchSpeed = 0f)
        {
            var scene = new PlatformScene();
            var target = new GameObject("Car") { Tag = "Player" };
            target.Transform.Position = new Vector3(3f, 0f, 4f);
            var eye = new GameObject("Orbit");
            // The orbit takes its starting pitch of 30 from here but not the yaw of 70; it begins
            // at -15 instead.
            eye.Transform.EulerAngles = new Vector3(StartPitch, 70f, 0f);
            eye.AddComponent<Camera>();
            var orbit = eye.AddComponent(new CameraMove { canDrag = canDrag, pinchSpeed = pinchSpeed });
            var drag = eye.AddComponent(new DragCamera { cm = orbit });
            scene.Host.RunSeconds(0.4);
            return new Rig(scene, target.Transform, orbit, drag);
        }

        public void Dispose() => Scene.Dispose();
    }
}
