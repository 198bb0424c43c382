/*
 * Turns the runs of a recording into steps once, at construction, and then feeds them to the input
 * system one frame per poll. A run stands for a stretch of identical frames, so one step is
 * applied again on each poll until its frame count is used up. Two cursors hold the place: the
 * current step and the frames already played within it. Playback only goes forward; replaying a
 * recording takes a new instance.
 */
using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>Plays a recording back, one recorded frame per poll; after its last frame nothing is held.</summary>
public sealed class ReplayInputBackend : IInputBackend
{
    private readonly Step[] steps;
    private int step;
    private int frameInStep;

    /// <summary>Prepares <paramref name="recording"/> (checked on load) for playback without allocating per frame.</summary>
    public ReplayInputBackend(InputRecording recording)
    {
        steps = new Step[recording.Runs.Count];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i] = new Step(recording.Runs[i]);
        }

        FrameCount = recording.FrameCount;
    }

    /// <summary>Frames the recording holds.</summary>
    public int FrameCount { get; }

    /// <summary>Frames played so far.</summary>
    public int FramesPlayed { get; private set; }

    /// <summary>Whether every recorded frame has been played.</summary>
    public bool Finished => step >= steps.Length;

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        // Returns without touching the frame, so after the end it keeps whatever state the caller
        // passed in.
        if (Finished)
        {
            return;
        }

        steps[step].Apply(frame);
        FramesPlayed++;
        // With runs of 2 and 3 frames, polls 1 and 2 apply step 0 and polls 3 to 5 apply step 1;
        // the fifth moves the cursor to 2, which equals the array length and finishes playback.
        if (++frameInStep >= steps[step].Frames)
        {
            step++;
            frameInStep = 0;
        }
    }

    private sealed class Step
    {
        private readonly KeyCode[] keys;
        private readonly GamepadButton[] buttons;
        private readonly int[] pointerButtons;
        private readonly InputRun run;
        private readonly Vector2 leftStick;
        private readonly Vector2 rightStick;
        private readonly Vector2 pointer;

        public Step(InputRun run)
        {
            this.run = run;
            Frames = run.Frames;
            keys = Parse<KeyCode>(run.Keys);
            buttons = Parse<GamepadButton>(run.Buttons);
            pointerButtons = run.PointerButtons ?? [];
            leftStick = Vector(run.LeftStick);
            rightStick = Vector(run.RightStick);
            pointer = Vector(run.Pointer);
        }

        public int Frames { get; }

        /// <summary>
        /// Keys and buttons are only ever set to held, so a release shows only if the frame arrives
        /// with them up.
        /// </summary>
        public void Apply(InputFrame frame)
        {
            foreach (var key in keys)
            {
                frame.SetKey(key, true);
            }

            foreach (var button in buttons)
            {
                frame.SetGamepadButton(button, true);
            }

            foreach (int button in pointerButtons)
            {
                frame.SetMouseButton(button, true);
            }

            frame.GamepadConnected = run.Gamepad;
            frame.LeftStick = leftStick;
            frame.RightStick = rightStick;
            // A missing pair reads as zero, while a present one must hold two entries or the index
            // throws.
            frame.LeftTrigger = run.Triggers?[0] ?? 0f;
            frame.RightTrigger = run.Triggers?[1] ?? 0f;
            frame.MousePresent = run.Pointer is not null;
            frame.MousePosition = pointer;
            frame.Scroll = run.Scroll;
            frame.ScreenWidth = run.Screen?[0] ?? 0;
            frame.ScreenHeight = run.Screen?[1] ?? 0;
        }

        private static T[] Parse<T>(string[]? names)
            where T : struct, Enum
        {
            if (names is null)
            {
                return [];
            }

            var values = new T[names.Length];
            for (int i = 0; i < names.Length; i++)
            {
                // Matching is case-sensitive and an unknown name throws, which surfaces in the
                // constructor rather than in the middle of playback.
                values[i] = Enum.Parse<T>(names[i]);
            }

            return values;
        }

        private static Vector2 Vector(float[]? pair) => pair is null ? Vector2.Zero : new Vector2(pair[0], pair[1]);
    }
}
