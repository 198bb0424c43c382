/*
 * Tests the rear view of a loaded level: when it shows, where its picture lies, how V toggles it
 * and where its camera looks. One test replays the recorded solution of level 5 to pass through
 * forward driving, reversing and the finish; the others script key presses in level 1. Each
 * attaches a preference store in a temporary folder before opening the level, so the stored choice
 * comes from the test alone. The using declarations unwind in reverse: host, then store, then
 * folder.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class RearViewTests
{
    [Theory]
    [InlineData("a car with the view switched on shows it while reversing", 1, true)]
    [InlineData("a car with the view switched off never shows it", 0, false)]
    [InlineData("a car with no choice stored never shows it", -1, false)]
    public void The_rear_view_shows_in_its_inset_only_while_reversing_and_never_after_the_finish(string setting, int stored, bool shows)
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, 5));
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        // A stored value of -1 writes no key at all, which tests the default as distinct from an
        // explicit 0.
        if (stored >= 0)
        {
            PlayerPrefs.SetInt("RearView", stored);
        }

        var replay = new ReplayInputBackend(recording);
        var tracker = LevelAttempt.Open(host, 5, replay);
        host.Run(3);
        var rear = GameObject.Find("RearView")!.GetComponent<RearView>()!;
        var car = rear.carInput!;

        host.Run(300);
        // The view must be absent while driving forward even when switched on, so this is checked
        // before the replay reaches its first reverse.
        Assert.False(car.ReverseGear);
        Assert.False(rear.Showing, $"{setting}: not while driving forward");
        Assert.True(host.RunUntil(() => car.ReverseGear, recording.FrameCount), "the solution reverses");
        // Gives the view one more frame to react to the gear change that ended the wait.
        host.Run(1);

        Assert.True(shows == rear.Showing, setting);
        Assert.Equal(shows, rear.frame!.ActiveSelf);
        // The inset is a second camera beside the main one, so its presence must match the setting
        // while Camera.Main stays another camera.
        Assert.Equal(shows, Camera.Inset is { } inset && inset.GameObject.Name == RearView.CameraName);
        Assert.NotEqual(RearView.CameraName, Camera.Main!.GameObject.Name);

        host.RunUntil(() => tracker.Decided, recording.FrameCount + 1);
        // Success is asserted as well, since a run that ended in failure would not prove that the
        // view goes away after a proper finish.
        host.Run(2);
        Assert.Equal(LevelRunTracker.SuccessOutcome, tracker.Outcome);
        Assert.False(rear.Showing, $"{setting}: gone after the finish");
        Assert.Null(Camera.Inset);
    }

    [Theory]
    [InlineData("the reference size", 1280, 720)]
    [InlineData("a smaller window of the same shape", 1024, 576)]
    [InlineData("a wider window", 1600, 720)]
    public void The_picture_fills_its_frame_whatever_the_window_size(string window, int width, int height)
    {
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        PlayerPrefs.SetInt("RearView", 1);
        // The window size is set before the level opens, so the layout is made for it from the
        // start.
        var input = new ScriptedInputBackend { ScreenSize = (width, height) };
        LevelAttempt.Open(host, 1, input);
        host.Run(3);
        var rear = GameObject.Find("RearView")!.GetComponent<RearView>()!;
        input.Press(KeyCode.S);
        Assert.True(host.RunUntil(() => rear.Showing, 120), "S at a standstill engages R");
        host.Run(1);

        var frame = rear.frame!.GetComponent<Lotwise.Engine.UI.RectTransform>()!.ScreenRect;
        var r = Camera.Inset!.InsetRect;
        // InsetRect holds fractions of the window with Z as width and W as height, so an X of 0.25
        // in a 1600 wide window lies at 400. Picture and frame may differ by less than one pixel.
        Assert.True(MathF.Abs(frame.X - (r.X * width)) < 1f && MathF.Abs(frame.Y - (r.Y * height)) < 1f, $"{window}: frame at {frame.X},{frame.Y}, picture at {r.X * width},{r.Y * height}");
        Assert.True(MathF.Abs(frame.Width - (r.Z * width)) < 1f && MathF.Abs(frame.Height - (r.W * height)) < 1f, $"{window}: frame {frame.Width}x{frame.Height}, picture {r.Z * width}x{r.W * height}");
    }

    [Fact]
    public void V_switches_the_view_and_the_choice_is_stored_and_the_camera_looks_back_from_behind_the_bumper()
    {
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        var input = new ScriptedInputBackend();
        LevelAttempt.Open(host, 1, input);
        host.Run(3);
        var rear = GameObject.Find("RearView")!.GetComponent<RearView>()!;
        // With nothing stored the view is off, so a single press of V must turn it on and store 1.
        Assert.False(rear.Wanted);

        input.Press(KeyCode.V);
        host.Run(1);
        // Releasing the key and running another frame shows that the press toggles once and the
        // release does not undo it.
        input.Release(KeyCode.V);
        host.Run(1);

        Assert.True(rear.Wanted);
        Assert.Equal(1, PlayerPrefs.GetInt("RearView"));

        var vehicle = GameObject.FindWithTag("Player")!.GetComponentInParent<Lotwise.Engine.Physics.Rigidbody>()!.Transform;
        var sensors = vehicle.Find("SensorsBack")!;
        float bumper = float.MaxValue;
        for (int i = 0; i < sensors.ChildCount; i++)
        {
            // Back is negative Z, so the smallest value belongs to the rearmost sensor.
            bumper = MathF.Min(bumper, sensors.GetChild(i).LocalPosition.Z);
        }

        var view = vehicle.Find(RearView.CameraName)!;
        Assert.True(view.LocalPosition.Z < bumper, $"behind the bumper: {view.LocalPosition} against {bumper}");
        // A dot product below -0.8 means the directions are more than about 143 degrees apart,
        // which leaves room for a camera tilted down by up to about 37.
        Assert.True(Vector3.Dot(view.Forward, vehicle.Forward) < -0.8f, "looking back");
    }
}
