/*
 * Covers the garage's viewpoint camera and its spinning display, both driven by scripted input on
 * a headless host. The constructor installs that host with the input backend and silent audio, and
 * since xUnit makes a new instance per test case, no input or scene carries over. The Camera
 * helper builds a GarageCamera resting on a viewpoint; the display tests create a CameraController
 * themselves.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Cameras;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class GarageCameraTests : IDisposable
{
    private static readonly Vector3[] Viewpoints = [new(0f, 2f, 6f), new(6f, 2f, 0f), new(0f, 8f, -6f)];
    private readonly HeadlessHost host = new();
    private readonly ScriptedInputBackend input = new();

    public GarageCameraTests() => PlatformSystems.Install(host, input, new SilentAudioBackend());

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Next runs 0, 1, 2 and back to 0, whereas back moves only from 1 to 0 and leaves the other
    /// two where they are.
    /// </summary>
    [Theory]
    [InlineData("N from 0", 0, "next", 1)]
    [InlineData("N from 1", 1, "next", 2)]
    [InlineData("N from the last wraps", 2, "next", 0)]
    [InlineData("back from 1", 1, "back", 0)]
    [InlineData("back from 2 does nothing", 2, "back", 2)]
    [InlineData("back from 0 does nothing", 0, "back", 0)]
    public void Viewpoints_cycle_and_back_returns_only_from_the_second(string label, int from, string step, int expected)
    {
        var camera = Camera(from, speed: 1f);
        if (step == "next")
        {
            input.Press(KeyCode.N);
            host.Run(1);
            input.Release(KeyCode.N);
        }
        else
        {
            camera.DeActivateTarget();
        }

        // A glide lasts one second divided by the speed, so 1.1 seconds at speed 1 is enough to
        // arrive, and the exact comparison below can hold.
        host.RunSeconds(1.1);
        Assert.True(expected == camera.targetPosition, label);
        Assert.Equal(Viewpoints[expected], camera.Transform.Position);
    }

    [Fact]
    public void A_glide_at_speed_half_lasts_two_seconds_and_ends_exactly_on_the_viewpoint()
    {
        var camera = Camera(0, speed: 0.5f);
        camera.GoTarget(2);
        host.RunSeconds(1.9);
        Assert.NotEqual(Viewpoints[2], camera.Transform.Position);
        // Brings the total to 2.05 seconds, just past the two that speed 0.5 takes; at 1.9 the
        // camera was still on its way.
        host.RunSeconds(0.15);
        Assert.Equal(Viewpoints[2], camera.Transform.Position);
    }

    [Fact]
    public void Without_a_target_the_camera_neither_turns_nor_hears_N()
    {
        var camera = Camera(0, speed: 1f);
        // Cleared after the helper's first frame, so the camera has already started with a target
        // and must cope with losing it.
        camera.SetTarget(null);
        var before = camera.Transform.Rotation;
        input.Press(KeyCode.N);
        host.Run(3);
        Assert.Equal(0, camera.targetPosition);
        Assert.Equal(before, camera.Transform.Rotation);
    }

    [Theory]
    [InlineData("decay 0.1", 0.1f, new[] { 9f, 8.1f, 7.29f })]
    [InlineData("decay 0 keeps spinning", 0f, new[] { 10f, 10f, 10f })]
    [InlineData("decay 1 stops at once", 1f, new[] { 0f, 0f, 0f })]
    public void A_spin_dies_away_by_its_share_each_frame(string label, float rate, float[] expected)
    {
        var display = new GameObject("Display").AddComponent(new CameraController { _lerpRate = rate });
        host.Run(1);
        display._xRotation = 10f;
        float yaw = display.Transform.EulerAngles.Y;
        for (int i = 0; i < expected.Length; i++)
        {
            host.Run(1);
            Assert.True(MathF.Abs(expected[i] - display._xRotation) < 1e-4f, $"{label}: frame {i + 1} spins {display._xRotation}");
            // The spin shrinks before it is applied, so the first frame at rate 0.1 turns by 9,
            // not 10, and three frames add 9 + 8.1 + 7.29 = 24.39 degrees.
            yaw += expected[i];
        }

        Assert.Equal(yaw % 360f, display.Transform.EulerAngles.Y, 2);
    }

    [Fact]
    public void A_drag_spins_the_display_and_a_vertical_drag_alone_never_tilts_it()
    {
        new GameObject("Input").AddComponent<InputManager>();
        var display = new GameObject("Display").AddComponent(new CameraController { _lerpRate = 0.1f });
        host.Run(1);
        input.MousePresent = true;
        input.MousePosition = new Vector2(600f, 300f);
        input.SetMouseButton(0, true);
        // Runs a frame with the button down and the pointer still, so that the next move is
        // measured from a known start.
        host.Run(1);
        input.MousePosition = new Vector2(600f, 400f);
        host.Run(1);
        Assert.Equal(0f, display._xRotation);
        Assert.Equal(Vector3.Zero, display.Transform.EulerAngles);

        input.MousePosition = new Vector2(700f, 400f);
        host.Run(1);
        Assert.True(display._xRotation > 0f);
        input.SetMouseButton(0, false);
        host.Run(1);
        Assert.Equal(0f, display.Transform.EulerAngles.X);
        Assert.Equal(0f, display.Transform.EulerAngles.Z);
    }

    [Fact]
    public void A_destroyed_display_stops_listening_to_drags()
    {
        var display = new GameObject("Display").AddComponent<CameraController>();
        host.Run(1);
        GameObject.Destroy(display.GameObject);
        host.Run(1);
        // Sends a sideways move by hand; a display still subscribed after its destruction would
        // pick up spin from it.
        InputManager.OnMouseMoved(5f, 0f);
        Assert.Equal(0f, display._xRotation);
    }

    private GarageCamera Camera(int at, float speed)
    {
        var target = new GameObject("Target").Transform;
        var eye = new GameObject("Eye");
        eye.Transform.Position = Viewpoints[at];
        // The starting index matches the eye's position, so no glide is under way when a test
        // begins.
        var camera = eye.AddComponent(new GarageCamera { target = target, camPosition = Viewpoints, cameraMoveSpeed = speed, targetPosition = at });
        host.Run(1);
        return camera;
    }
}
