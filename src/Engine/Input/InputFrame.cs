using System.Numerics;

namespace Lotwise.Engine.Input;

/// <summary>The raw device state of one frame, as a backend reports it; positions in points, origin bottom-left.</summary>
public sealed class InputFrame
{
    /// <summary>The most fingers tracked at once.</summary>
    public const int MaxContacts = 10;

    private static readonly int KeyCount = Enum.GetValues<KeyCode>().Length;
    private static readonly int ButtonCount = Enum.GetValues<GamepadButton>().Length;

    private readonly bool[] keys = new bool[KeyCount];
    private readonly bool[] mouseButtons = new bool[3];
    private readonly bool[] gamepadButtons = new bool[ButtonCount];
    private readonly TouchContact[] contacts = new TouchContact[MaxContacts];

    /// <summary>The pointer position in points; meaningful while <see cref="MousePresent"/>.</summary>
    public Vector2 MousePosition { get; set; }

    /// <summary>Whether a mouse pointer is over the window.</summary>
    public bool MousePresent { get; set; }

    /// <summary>Wheel notches turned this frame, positive away from the player.</summary>
    public float Scroll { get; set; }

    /// <summary>Whether a gamepad is connected.</summary>
    public bool GamepadConnected { get; set; }

    /// <summary>Left stick, each axis in -1..1, up positive.</summary>
    public Vector2 LeftStick { get; set; }

    /// <summary>Right stick, each axis in -1..1, up positive.</summary>
    public Vector2 RightStick { get; set; }

    /// <summary>Left trigger in 0..1.</summary>
    public float LeftTrigger { get; set; }

    /// <summary>Right trigger in 0..1.</summary>
    public float RightTrigger { get; set; }

    /// <summary>Window width in pixels (0 keeps the last known size).</summary>
    public int ScreenWidth { get; set; }

    /// <summary>Window height in pixels (0 keeps the last known size).</summary>
    public int ScreenHeight { get; set; }

    /// <summary>True when the backend lost its fingers this frame (focus lost); live touches end as canceled.</summary>
    public bool CancelTouches { get; set; }

    /// <summary>Fingers on a touch screen this frame; with none, a held left mouse button stands in as finger 0.</summary>
    public int ContactCount { get; private set; }

    /// <summary>Marks a key as held this frame.</summary>
    public void SetKey(KeyCode key, bool held) => keys[(int)key] = held;

    /// <summary>Whether a key is held this frame.</summary>
    public bool GetKey(KeyCode key) => keys[(int)key];

    /// <summary>Marks a mouse button (0 left, 1 right, 2 middle) as held this frame.</summary>
    public void SetMouseButton(int button, bool held)
    {
        if ((uint)button < (uint)mouseButtons.Length)
        {
            mouseButtons[button] = held;
        }
    }

    /// <summary>Whether a mouse button (0 left, 1 right, 2 middle) is held this frame.</summary>
    public bool GetMouseButton(int button) => (uint)button < (uint)mouseButtons.Length && mouseButtons[button];

    /// <summary>Marks a gamepad button as held this frame.</summary>
    public void SetGamepadButton(GamepadButton button, bool held) => gamepadButtons[(int)button] = held;

    /// <summary>Whether a gamepad button is held this frame.</summary>
    public bool GetGamepadButton(GamepadButton button) => gamepadButtons[(int)button];

    /// <summary>Adds a finger seen this frame; fingers beyond <see cref="MaxContacts"/> are ignored.</summary>
    public void AddContact(TouchContact contact)
    {
        if (ContactCount < MaxContacts)
        {
            contacts[ContactCount++] = contact;
        }
    }

    /// <summary>The finger at <paramref name="index"/> (0 to <see cref="ContactCount"/> - 1).</summary>
    public TouchContact GetContact(int index) => contacts[index];

    /// <summary>Forgets everything, ready for the next poll.</summary>
    public void Clear()
    {
        Array.Clear(keys);
        Array.Clear(mouseButtons);
        Array.Clear(gamepadButtons);
        ContactCount = 0;
        MousePosition = default;
        MousePresent = false;
        Scroll = 0f;
        GamepadConnected = false;
        LeftStick = default;
        RightStick = default;
        LeftTrigger = 0f;
        RightTrigger = 0f;
        ScreenWidth = 0;
        ScreenHeight = 0;
        CancelTouches = false;
    }
}
