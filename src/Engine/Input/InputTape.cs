/*
 * Packs each captured frame into a fixed-size value and lengthens the last stretch while the state
 * stays the same, or starts a new one when it changes. Capture is the path in, and ToRecording
 * unpacks the stretches into runs with key and button names. Count marks the used part of the
 * buffer, and Frames is the sum of the lengths of those stretches. After a refusal nothing more is
 * taken until Clear, so the tape holds an unbroken beginning of the input.
 */
using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>
/// Device input kept frame by frame as stretches of unchanged frames in a flat buffer: capturing a frame allocates
/// nothing until the buffer has to grow, and a tape that may not grow stops taking frames once full.
/// </summary>
public sealed class InputTape
{
    /// <summary>
    /// Fetched once, because Enum.GetValues builds a new array on every call and Capture walks
    /// these lists each frame.
    /// </summary>
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private readonly bool growable;
    private Stretch[] stretches;

    /// <summary>A tape with room for <paramref name="capacity"/> stretches; one that is not <paramref name="growable"/> never allocates again.</summary>
    public InputTape(int capacity, bool growable)
    {
        // At least one slot, since a growable buffer grows by doubling and zero doubled stays
        // zero.
        stretches = new Stretch[Math.Max(1, capacity)];
        this.growable = growable;
    }

    /// <summary>Stretches held.</summary>
    public int Count { get; private set; }

    /// <summary>Frames captured.</summary>
    public int Frames { get; private set; }

    /// <summary>Whether a frame was refused because a fixed tape was full.</summary>
    public bool Overflowed { get; private set; }

    /// <summary>Forgets every frame, keeping the buffer.</summary>
    public void Clear()
    {
        // Old stretches stay in the buffer but lie beyond Count, where later captures overwrite
        // them.
        Count = 0;
        Frames = 0;
        Overflowed = false;
    }

    /// <summary>Adds the state of <paramref name="frame"/> as the next frame.</summary>
    public void Capture(InputFrame frame)
    {
        // The frame limit holds for growable tapes too and matches the total that
        // InputRecordingFile accepts.
        if (Overflowed || Frames >= InputRecording.MaxFrames)
        {
            Overflowed = true;
            return;
        }

        var state = Stretch.Of(frame);
        if (Count > 0 && stretches[Count - 1].SameState(state))
        {
            // Raised in the array element itself; Stretch is a struct, so a local copy would lose
            // the count.
            stretches[Count - 1].Frames++;
            Frames++;
            return;
        }

        // Reached only for a changed state, so a full fixed tape still takes repeats of its last
        // one. With 2 slots, states A, A, B, B fit as two stretches of 2 frames; a following A is
        // refused and Frames stays 4.
        if (Count == stretches.Length)
        {
            if (!growable)
            {
                Overflowed = true;
                return;
            }

            Array.Resize(ref stretches, stretches.Length * 2);
        }

        stretches[Count++] = state;
        Frames++;
    }

    /// <summary>The frames captured as a recording of the current format.</summary>
    public InputRecording ToRecording()
    {
        var recording = new InputRecording();
        // One scratch list serves all stretches; ToRun empties it before each use and copies the
        // names out.
        var names = new List<string>();
        for (int i = 0; i < Count; i++)
        {
            recording.Runs.Add(stretches[i].ToRun(names));
        }

        return recording;
    }

    /// <summary>
    /// One device state and its length, held without references so that storing it in the buffer
    /// allocates nothing.
    /// </summary>
    private struct Stretch
    {
        public int Frames;
        /// <summary>
        /// One bit per key: 0 to 63 here and 64 to 127 in KeysHigh, so key 70 is bit 6 there. Shift
        /// counts wrap at 64, so a key numbered 128 would share a bit with key 64.
        /// </summary>
        public ulong KeysLow;
        public ulong KeysHigh;
        public uint Buttons;
        public byte Mouse;
        public bool Gamepad;
        public bool PointerPresent;
        public Vector2 LeftStick;
        public Vector2 RightStick;
        public Vector2 Triggers;
        public Vector2 Pointer;
        public float Scroll;
        public int ScreenWidth;
        public int ScreenHeight;

        public static Stretch Of(InputFrame frame)
        {
            // The pointer is zeroed while absent, so that a leftover position cannot split a
            // stretch.
            var s = new Stretch
            {
                Frames = 1,
                Gamepad = frame.GamepadConnected,
                PointerPresent = frame.MousePresent,
                LeftStick = frame.LeftStick,
                RightStick = frame.RightStick,
                Triggers = new Vector2(frame.LeftTrigger, frame.RightTrigger),
                Pointer = frame.MousePresent ? frame.MousePosition : Vector2.Zero,
                Scroll = frame.Scroll,
                ScreenWidth = frame.ScreenWidth,
                ScreenHeight = frame.ScreenHeight,
            };
            foreach (var key in AllKeys)
            {
                if (frame.GetKey(key))
                {
                    int bit = (int)key;
                    if (bit < 64)
                    {
                        s.KeysLow |= 1UL << bit;
                    }
                    else
                    {
                        s.KeysHigh |= 1UL << (bit - 64);
                    }
                }
            }

            foreach (var button in AllButtons)
            {
                if (frame.GetGamepadButton(button))
                {
                    s.Buttons |= 1u << (int)button;
                }
            }

            // Buttons 0 to 2 become bits 1, 2 and 4; 0 and 2 held together give 5.
            for (int b = 0; b < 3; b++)
            {
                if (frame.GetMouseButton(b))
                {
                    s.Mouse |= (byte)(1 << b);
                }
            }

            return s;
        }

        /// <summary>
        /// Compares every field but Frames, and floats exactly, so the slightest stick movement
        /// starts a new stretch. A new field must be added here, or its changes would be merged
        /// away.
        /// </summary>
        public readonly bool SameState(in Stretch other) =>
            KeysLow == other.KeysLow && KeysHigh == other.KeysHigh && Buttons == other.Buttons && Mouse == other.Mouse
            && Gamepad == other.Gamepad && PointerPresent == other.PointerPresent && LeftStick == other.LeftStick
            && RightStick == other.RightStick && Triggers == other.Triggers && Pointer == other.Pointer
            && Scroll == other.Scroll && ScreenWidth == other.ScreenWidth && ScreenHeight == other.ScreenHeight;

        public readonly InputRun ToRun(List<string> names)
        {
            // Scroll stays the amount per frame, not the stretch's sum. A present pointer is
            // written even at 0, 0, because null means there was none.
            var run = new InputRun
            {
                Frames = Frames,
                Gamepad = Gamepad,
                LeftStick = Pair(LeftStick),
                RightStick = Pair(RightStick),
                Triggers = Pair(Triggers),
                Pointer = PointerPresent ? [Pointer.X, Pointer.Y] : null,
                Scroll = Scroll,
                Screen = ScreenWidth > 0 || ScreenHeight > 0 ? [ScreenWidth, ScreenHeight] : null,
            };

            names.Clear();
            foreach (var key in AllKeys)
            {
                if (Holds(key))
                {
                    names.Add(key.ToString());
                }
            }

            run.Keys = names.Count > 0 ? [.. names] : null;
            names.Clear();
            foreach (var button in AllButtons)
            {
                if ((Buttons >> (int)button & 1u) != 0)
                {
                    names.Add(button.ToString());
                }
            }

            run.Buttons = names.Count > 0 ? [.. names] : null;
            int count = 0;
            Span<int> held = stackalloc int[3];
            for (int b = 0; b < 3; b++)
            {
                if ((Mouse >> b & 1) != 0)
                {
                    held[count++] = b;
                }
            }

            run.PointerButtons = count > 0 ? held[..count].ToArray() : null;
            return run;
        }

        /// <summary>
        /// Must split the key numbers just as Of does.
        /// </summary>
        private readonly bool Holds(KeyCode key)
        {
            int bit = (int)key;
            return ((bit < 64 ? KeysLow >> bit : KeysHigh >> (bit - 64)) & 1UL) != 0;
        }

        /// <summary>
        /// A centred stick or released triggers become null, which leaves the field out of the
        /// file.
        /// </summary>
        private static float[]? Pair(Vector2 value) => value == Vector2.Zero ? null : [value.X, value.Y];
    }
}
