/*
 * Records a scripted run of input, saves it to a file, loads it and replays it, expecting the same
 * values in each frame. The recorder wraps the scripted backend and stores what passes through
 * Poll, and both passes are turned into text and compared in order. Equal neighbouring frames are
 * stored as one run, so there can be fewer runs than frames.
 */
using System.Numerics;
using Lotwise.Engine.Input;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Input;

public sealed class InputRecordingTests
{
    [Fact]
    public void Every_device_value_survives_recording_saving_loading_and_replay_frame_for_frame()
    {
        var script = new ScriptedInputBackend();
        var recorder = new RecordingInputBackend(script);
        // Each step changes the script for one frame, and whatever it does not touch stays held.
        // The values cover keys, sticks, triggers, buttons, pointer, wheel and screen size, with
        // fractions and negatives that a careless save would lose.
        var steps = new Action<ScriptedInputBackend>[]
        {
            _ => { },
            s => s.Press(KeyCode.W),
            s => s.Press(KeyCode.W),
            s =>
            {
                s.GamepadConnected = true;
                s.LeftStick = new Vector2(-0.35f, 0.8f);
                s.RightStick = new Vector2(0.1f, -1f);
                s.LeftTrigger = 0.25f;
                s.RightTrigger = 1f;
                s.Press(GamepadButton.A);
                s.Press(GamepadButton.DPadLeft);
            },
            s =>
            {
                s.PointerDown(new Vector2(640.5f, 12f));
                s.SetMouseButton(2, true);
                s.Scroll(-2f);
                s.ScreenSize = (1920, 1080);
            },
            s =>
            {
                s.Release(KeyCode.W);
                s.Release(GamepadButton.A);
                s.PointerUp(new Vector2(641f, 13f));
            },
        };

        var recorded = new List<string>();
        var frame = new InputFrame();
        foreach (var step in steps)
        {
            step(script);
            // The same frame object is used throughout, so it is cleared before each poll;
            // otherwise values from the last frame could hide something the backend failed to
            // write.
            frame.Clear();
            recorder.Poll(frame);
            recorded.Add(Describe(frame));
        }

        using var folder = new TempFolder();
        InputRecordingFile.Save(folder["run.json"], recorder.Recording);
        var loaded = InputRecordingFile.Load(folder["run.json"]);
        var replay = new ReplayInputBackend(loaded);
        var replayed = new List<string>();
        for (int i = 0; i < steps.Length; i++)
        {
            frame.Clear();
            replay.Poll(frame);
            replayed.Add(Describe(frame));
        }

        Assert.Equal(recorded, replayed);
        Assert.Equal(steps.Length, loaded.FrameCount);

        // The two frames of W alone are one stretch; after the last frame nothing is held.
        Assert.Equal(steps.Length - 1, loaded.Runs.Count);
        Assert.True(replay.Finished);
        // Polling past the end must leave the frame as a new one, so no key stays stuck when a
        // replay runs out.
        frame.Clear();
        replay.Poll(frame);
        Assert.Equal(Describe(new InputFrame()), Describe(frame));
    }

    /// <summary>
    /// Puts the values the script touches into one line, so frames compare as strings. An input
    /// added to the steps must be added here too, or its loss goes unnoticed.
    /// </summary>
    private static string Describe(InputFrame f) =>
        $"{f.GetKey(KeyCode.W)} {f.GamepadConnected} {f.LeftStick} {f.RightStick} {f.LeftTrigger} {f.RightTrigger} " +
        $"{f.GetGamepadButton(GamepadButton.A)} {f.GetGamepadButton(GamepadButton.DPadLeft)} {f.MousePresent} {f.MousePosition} " +
        $"{f.GetMouseButton(0)} {f.GetMouseButton(2)} {f.Scroll} {f.ScreenWidth}x{f.ScreenHeight}";
}
