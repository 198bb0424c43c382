using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Input;

/// <summary>Input for the headless host: tests and replays press keys, move the pointer and touch, now or at given frames.</summary>
public sealed class ScriptedInputBackend : IInputBackend
{
    private readonly HashSet<KeyCode> keys = [];
    private readonly HashSet<GamepadButton> buttons = [];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly List<TouchContact> contacts = [];
    private readonly List<(int Frame, Action<ScriptedInputBackend> Step)> script = [];
    private int nextStep;
    private float pendingScroll;
    private bool pendingCancel;

    private Vector2 mousePosition;

    /// <summary>The pointer position in points, origin bottom-left; setting it puts the pointer over the window.</summary>
    public Vector2 MousePosition
    {
        get => mousePosition;
        set
        {
            mousePosition = value;
            MousePresent = true;
        }
    }

    /// <summary>Whether the pointer is over the window; false until the pointer is first placed.</summary>
    public bool MousePresent { get; set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>The gamepad's left stick.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>The gamepad's right stick.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>The gamepad's left trigger.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>The gamepad's right trigger.</summary>
    public float RightTrigger { get; set; }

    /// <summary>The window size reported to <see cref="Screen"/>.</summary>
    public (int Width, int Height) ScreenSize { get; set; } = (1280, 720);

    /// <summary>Holds a key from the next frame on.</summary>
    public void Press(KeyCode key) => keys.Add(key);

    /// <summary>Releases a key from the next frame on.</summary>
    public void Release(KeyCode key) => keys.Remove(key);

    /// <summary>Holds a gamepad button from the next frame on.</summary>
    public void Press(GamepadButton button) => buttons.Add(button);

    /// <summary>Releases a gamepad button from the next frame on.</summary>
    public void Release(GamepadButton button) => buttons.Remove(button);

    /// <summary>Holds or releases a mouse button (0 left, 1 right, 2 middle).</summary>
    public void SetMouseButton(int button, bool held) => mouseButtons[button] = held;

    /// <summary>Moves the pointer and holds the left button.</summary>
    public void PointerDown(Vector2 position)
    {
        MousePosition = position;
        mouseButtons[0] = true;
    }

    /// <summary>Releases the left button at a position.</summary>
    public void PointerUp(Vector2 position)
    {
        MousePosition = position;
        mouseButtons[0] = false;
    }

    /// <summary>Turns the wheel by <paramref name="notches"/> during the next frame only.</summary>
    public void Scroll(float notches) => pendingScroll += notches;

    /// <summary>Puts a finger down or moves it.</summary>
    public void Touch(int fingerId, Vector2 position)
    {
        Lift(fingerId);
        contacts.Add(new TouchContact(fingerId, position));
    }

    /// <summary>Lifts a finger.</summary>
    public void Lift(int fingerId) => contacts.RemoveAll(c => c.FingerId == fingerId);

    /// <summary>Cancels every finger during the next frame, as a lost window focus does.</summary>
    public void CancelTouches()
    {
        contacts.Clear();
        pendingCancel = true;
    }

    /// <summary>Runs <paramref name="step"/> when the host polls frame <paramref name="frame"/> (<see cref="Time.FrameCount"/>).</summary>
    public ScriptedInputBackend At(int frame, Action<ScriptedInputBackend> step)
    {
        int index = script.Count;
        while (index > 0 && script[index - 1].Frame > frame)
        {
            index--;
        }

        script.Insert(index, (frame, step));
        nextStep = Math.Min(nextStep, index);
        return this;
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        while (nextStep < script.Count && script[nextStep].Frame <= Time.FrameCount)
        {
            script[nextStep++].Step(this);
        }

        foreach (var key in keys)
        {
            frame.SetKey(key, true);
        }

        foreach (var button in buttons)
        {
            frame.SetGamepadButton(button, true);
        }

        for (int i = 0; i < mouseButtons.Length; i++)
        {
            frame.SetMouseButton(i, mouseButtons[i]);
        }

        foreach (var contact in contacts)
        {
            frame.AddContact(contact);
        }

        frame.MousePosition = MousePosition;
        frame.MousePresent = MousePresent;
        frame.Scroll = pendingScroll;
        frame.CancelTouches = pendingCancel;
        frame.GamepadConnected = GamepadConnected;
        frame.LeftStick = LeftStick;
        frame.RightStick = RightStick;
        frame.LeftTrigger = LeftTrigger;
        frame.RightTrigger = RightTrigger;
        frame.ScreenWidth = ScreenSize.Width;
        frame.ScreenHeight = ScreenSize.Height;
        pendingScroll = 0f;
        pendingCancel = false;
    }
}
