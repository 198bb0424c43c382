/*
 * Checks the static input facade as game code sees it: key edges, touches, axes, tilt and screen
 * size. Each test changes the scripted backend and then runs frames on the scene's host, because
 * the facade shows a change only after a frame has polled it. Where the order within a frame
 * matters, a probe component notes the values as the game runs. Several expected numbers rest on a
 * step of 1/60 second per frame.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Tests.Support;
using InputFacade = Lotwise.Engine.Input.Input;

namespace Lotwise.Tests.Behaviour.Input;

public sealed class InputTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test and disposes it afterwards, so held
    /// keys and touches do not carry over.
    /// </summary>
    private readonly PlatformScene scene = new();

    public void Dispose() => scene.Dispose();

    private ScriptedInputBackend Script => scene.Input;

    [Fact]
    public void KeyEdgesHoldForExactlyOneFrame()
    {
        var seen = new List<string>();
        new GameObject("probe").AddComponent(new ActionComponent(() =>
            seen.Add($"{InputFacade.GetKeyDown(KeyCode.Space)}/{InputFacade.GetKey(KeyCode.Space)}/{InputFacade.GetKeyUp(KeyCode.Space)}")));
        // Five frames run, with the press in the second and the release in the fourth. GetKeyDown
        // is true only in the second and GetKeyUp only in the fourth, where GetKey is already
        // false.
        Script.At(Time.FrameCount + 2, s => s.Press(KeyCode.Space)).At(Time.FrameCount + 4, s => s.Release(KeyCode.Space));

        scene.Host.Run(5);

        Assert.Equal(["False/False/False", "True/True/False", "False/True/False", "False/False/True", "False/False/False"], seen);
    }

    [Fact]
    public void MouseIsTouchZeroThroughItsPhases()
    {
        var phases = new List<string>();
        new GameObject("probe").AddComponent(new ActionComponent(() =>
        {
            phases.Add(InputFacade.TouchCount == 0 ? "none" : $"{InputFacade.GetTouch(0).Phase} {InputFacade.GetTouch(0).DeltaPosition.X}");
        }));

        Script.PointerDown(new Vector2(100f, 100f));
        scene.Host.Run(1);
        Script.MousePosition = new Vector2(112f, 100f);
        // Two frames run after a single move: the first reports the 12 pixels and the second
        // reports a finger at rest.
        scene.Host.Run(2);
        Script.PointerUp(new Vector2(112f, 100f));
        scene.Host.Run(2);

        Assert.Equal(["Began 0", "Moved 12", "Stationary 0", "Ended 0", "none"], phases);
    }

    [Fact]
    public void TwoFingersAreTrackedApartAndCanceledTogether()
    {
        Script.Touch(0, new Vector2(100f, 100f));
        Script.Touch(1, new Vector2(300f, 100f));
        scene.Host.Run(1);
        // Only finger 1 moves, so finger 0 must turn stationary and the 40 pixels must not be
        // credited to it.
        Script.Touch(1, new Vector2(340f, 100f));
        scene.Host.Run(1);

        Assert.Equal(2, InputFacade.TouchCount);
        Assert.Equal(TouchPhase.Stationary, InputFacade.GetTouch(0).Phase);
        Assert.Equal(new Vector2(40f, 0f), InputFacade.GetTouch(1).DeltaPosition);

        Script.CancelTouches();
        // Canceled touches are still listed for one frame, so the game can react to them. They are
        // gone in the next, when asking for touch 0 throws.
        scene.Host.Run(1);
        Assert.Equal(2, InputFacade.TouchCount);
        Assert.All(Enumerable.Range(0, 2), i => Assert.Equal(TouchPhase.Canceled, InputFacade.GetTouch(i).Phase));
        scene.Host.Run(1);
        Assert.Equal(0, InputFacade.TouchCount);
        Assert.Throws<ArgumentOutOfRangeException>(() => InputFacade.GetTouch(0));
    }

    [Fact]
    public void KeyboardAxisEasesInSnapsOnReverseAndFallsBack()
    {
        Script.Press(KeyCode.D);
        scene.Host.Run(1);
        // The axis climbs by 3 per second, or 0.05 per frame, and so reaches 1 after 20 frames;
        // the 30 more run here also show that it stops there.
        Assert.Equal(3f / 60f, InputFacade.GetAxis("Horizontal"), 4);
        scene.Host.Run(30);
        Assert.Equal(1f, InputFacade.GetAxis("Horizontal"));

        Script.Release(KeyCode.D);
        Script.Press(KeyCode.LeftArrow);
        scene.Host.Run(1);
        // Reversing drops the old value first: the axis goes from 1 to -0.05 in one frame, where
        // plain easing would give 0.95.
        Assert.Equal(-3f / 60f, InputFacade.GetAxis("Horizontal"), 4);

        Script.Release(KeyCode.LeftArrow);
        scene.Host.Run(1);
        Assert.Equal(0f, InputFacade.GetAxis("Horizontal"));
    }

    [Fact]
    public void AxesKeepWorkingWhileTheGameIsPaused()
    {
        // With time stopped, the axis still gains 0.05 per frame and is full after 20, so it
        // cannot depend on scaled time.
        Time.TimeScale = 0f;
        Script.Press(KeyCode.W);
        scene.Host.Run(20);
        Assert.Equal(1f, InputFacade.GetAxis("Vertical"));
    }

    [Fact]
    public void StickOverridesKeysAndFeedsTheAccelerometer()
    {
        Script.GamepadConnected = true;
        Script.LeftStick = new Vector2(-0.6f, 0.1f);
        Script.Press(KeyCode.D);
        scene.Host.Run(1);

        // The stick's value replaces the key's at once, without easing or adding. The tilt follows
        // at half the stick, so -0.6 gives -0.3.
        Assert.Equal(-0.6f, InputFacade.GetAxis("Horizontal"));
        Assert.Equal(0f, InputFacade.GetAxis("Vertical")); // inside the dead zone the stick is ignored
        Assert.Equal(-0.3f, InputFacade.Acceleration.X, 4);
    }

    [Fact]
    public void TiltKeysLeanTheAccelerometer()
    {
        // At rest the reading is one unit along negative Z, and the tilt keys change X up to
        // FullTiltG either way.
        Assert.Equal(new Vector3(0f, 0f, -1f), InputFacade.Acceleration);
        Script.Press(KeyCode.Period);
        scene.Host.Run(30);
        Assert.Equal(InputSystem.FullTiltG, InputFacade.Acceleration.X, 4);
        Script.Release(KeyCode.Period);
        Script.Press(KeyCode.Comma);
        scene.Host.Run(30);
        Assert.Equal(-InputSystem.FullTiltG, InputFacade.Acceleration.X, 4);
    }

    [Fact]
    public void MouseAxesAndWheel()
    {
        Script.MousePosition = new Vector2(100f, 100f);
        // This first frame sets the starting position, so the next one measures a move of 30 and
        // -10 pixels. Pixels and wheel notches are scaled by 0.1, giving 3, -1 and 0.2.
        scene.Host.Run(1);
        Script.MousePosition = new Vector2(130f, 90f);
        Script.Scroll(2f);
        scene.Host.Run(1);

        Assert.Equal(3f, InputFacade.GetAxis("Mouse X"), 4);
        Assert.Equal(-1f, InputFacade.GetAxis("Mouse Y"), 4);
        Assert.Equal(0.2f, InputFacade.GetAxis("Mouse ScrollWheel"), 4);
        // With no new movement, both the wheel and the mouse axis must be back at zero a frame
        // later.
        scene.Host.Run(1);
        Assert.Equal(0f, InputFacade.GetAxis("Mouse ScrollWheel"));
        Assert.Equal(0f, InputFacade.GetAxis("Mouse X"));
    }

    [Fact]
    public void WheelAsPinchSpreadsTwoFingers()
    {
        // Pinching by wheel is switched on for this test, after which one notch stands in for two
        // moving fingers.
        scene.Host.GetSystem<InputSystem>()!.WheelAsPinch = true;
        Script.MousePosition = new Vector2(640f, 360f);
        Script.Scroll(1f);
        scene.Host.Run(1);

        Assert.Equal(2, InputFacade.TouchCount);
        var a = InputFacade.GetTouch(0);
        var b = InputFacade.GetTouch(1);
        Assert.Equal(TouchPhase.Moved, a.Phase);
        // Subtracting each finger's delta gives where it was before, so a single frame is enough
        // to show that the fingers moved apart.
        float before = Vector2.Distance(a.Position - a.DeltaPosition, b.Position - b.DeltaPosition);
        Assert.True(Vector2.Distance(a.Position, b.Position) > before);
    }

    [Fact]
    public void UnknownAxisReadsZeroAndIsLoggedOnce()
    {
        var lines = new List<string>();
        using var sink = Log.AddSink((_, line) => lines.Add(line));
        Assert.Equal(0f, InputFacade.GetAxis("Jump"));
        Assert.Equal(0f, InputFacade.GetAxis("Jump"));
        // Two reads leave a single line, so a misspelt axis read in every frame does not flood the
        // log.
        Assert.Single(lines, l => l.Contains("\"Jump\"", StringComparison.Ordinal));
    }

    [Fact]
    public void ScreenFollowsTheWindowAndRecordsResolutionRequests()
    {
        Script.ScreenSize = (1920, 1080);
        scene.Host.Run(1);
        Assert.Equal((1920, 1080), (Screen.Width, Screen.Height));

        // A width of zero is dropped and leaves no request waiting.
        Screen.SetResolution(0, 720, true);
        Assert.Null(Screen.PendingRequest);
        Screen.SetResolution(Screen.Width, Screen.Height, true);
        // Taking the request also clears it, so it can be carried out only once.
        Assert.Equal(new ResolutionRequest(1920, 1080, true, 0), Screen.TakePendingRequest());
        Assert.Null(Screen.PendingRequest);
    }

    [Fact]
    public void WithoutAnInputSystemEverythingReadsIdle()
    {
        // This host is given no input system, and reading through the facade must then return idle
        // values and not throw.
        using var bare = new HeadlessHost();
        bare.Run(1);
        Assert.Equal(0, InputFacade.TouchCount);
        Assert.False(InputFacade.GetKey(KeyCode.W));
        Assert.Equal(0f, InputFacade.GetAxis("Horizontal"));
    }
}
