using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>Passes another backend's input through unchanged and records it frame by frame.</summary>
public sealed class RecordingInputBackend : IInputBackend
{
    private static readonly KeyCode[] AllKeys = Enum.GetValues<KeyCode>();
    private static readonly GamepadButton[] AllButtons = Enum.GetValues<GamepadButton>();

    private readonly IInputBackend inner;
    private readonly InputFrame last = new();
    private readonly List<string> names = [];
    private readonly List<int> held = [];

    /// <summary>Records what <paramref name="inner"/> reports.</summary>
    public RecordingInputBackend(IInputBackend inner) => this.inner = inner;

    /// <summary>The input recorded so far.</summary>
    public InputRecording Recording { get; } = new();

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        inner.Poll(frame);
        if (Recording.Runs.Count > 0 && Same(frame, last))
        {
            Recording.Runs[^1].Frames++;
            return;
        }

        Recording.Runs.Add(ToRun(frame));
        Copy(frame, last);
    }

    private static bool Same(InputFrame a, InputFrame b)
    {
        foreach (var key in AllKeys)
        {
            if (a.GetKey(key) != b.GetKey(key))
            {
                return false;
            }
        }

        foreach (var button in AllButtons)
        {
            if (a.GetGamepadButton(button) != b.GetGamepadButton(button))
            {
                return false;
            }
        }

        for (int i = 0; i < 3; i++)
        {
            if (a.GetMouseButton(i) != b.GetMouseButton(i))
            {
                return false;
            }
        }

        return a.GamepadConnected == b.GamepadConnected && a.LeftStick == b.LeftStick && a.RightStick == b.RightStick
            && a.LeftTrigger == b.LeftTrigger && a.RightTrigger == b.RightTrigger && a.MousePresent == b.MousePresent
            && a.MousePosition == b.MousePosition && a.Scroll == b.Scroll
            && a.ScreenWidth == b.ScreenWidth && a.ScreenHeight == b.ScreenHeight;
    }

    private static void Copy(InputFrame from, InputFrame to)
    {
        to.Clear();
        foreach (var key in AllKeys)
        {
            to.SetKey(key, from.GetKey(key));
        }

        foreach (var button in AllButtons)
        {
            to.SetGamepadButton(button, from.GetGamepadButton(button));
        }

        for (int i = 0; i < 3; i++)
        {
            to.SetMouseButton(i, from.GetMouseButton(i));
        }

        to.GamepadConnected = from.GamepadConnected;
        to.LeftStick = from.LeftStick;
        to.RightStick = from.RightStick;
        to.LeftTrigger = from.LeftTrigger;
        to.RightTrigger = from.RightTrigger;
        to.MousePresent = from.MousePresent;
        to.MousePosition = from.MousePosition;
        to.Scroll = from.Scroll;
        to.ScreenWidth = from.ScreenWidth;
        to.ScreenHeight = from.ScreenHeight;
    }

    private InputRun ToRun(InputFrame frame)
    {
        var run = new InputRun
        {
            Gamepad = frame.GamepadConnected,
            LeftStick = Pair(frame.LeftStick),
            RightStick = Pair(frame.RightStick),
            Triggers = Pair(new Vector2(frame.LeftTrigger, frame.RightTrigger)),
            Pointer = frame.MousePresent ? [frame.MousePosition.X, frame.MousePosition.Y] : null,
            Scroll = frame.Scroll,
            Screen = frame.ScreenWidth > 0 || frame.ScreenHeight > 0 ? [frame.ScreenWidth, frame.ScreenHeight] : null,
        };

        names.Clear();
        foreach (var key in AllKeys)
        {
            if (frame.GetKey(key))
            {
                names.Add(key.ToString());
            }
        }

        run.Keys = names.Count > 0 ? [.. names] : null;
        names.Clear();
        foreach (var button in AllButtons)
        {
            if (frame.GetGamepadButton(button))
            {
                names.Add(button.ToString());
            }
        }

        run.Buttons = names.Count > 0 ? [.. names] : null;
        held.Clear();
        for (int i = 0; i < 3; i++)
        {
            if (frame.GetMouseButton(i))
            {
                held.Add(i);
            }
        }

        run.PointerButtons = held.Count > 0 ? [.. held] : null;
        return run;
    }

    private static float[]? Pair(Vector2 value) => value == Vector2.Zero ? null : [value.X, value.Y];
}
