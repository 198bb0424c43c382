/*
 * Fills an InputFrame from raylib's device state. Sample can run between frames: it pumps the
 * window's events and records keys, mouse buttons and scroll in the latch, and Poll then passes
 * the current state through that latch into the frame. The gamepad bypasses the latch and is read
 * only in Poll.
 */
using System.Numerics;
using Lotwise.Engine.Input;
using Raylib_cs;
using EngineButton = Lotwise.Engine.Input.GamepadButton;
using RaylibButton = Raylib_cs.GamepadButton;

namespace Lotwise.Desktop.Platform;

/// <summary>Reads the window's keyboard, mouse (as finger 0, in points from the bottom-left) and first gamepad.</summary>
internal sealed class RaylibInputBackend : IInputBackend
{
    /// <summary>
    /// A key's index here is also its slot in the latch, so Sample and Poll must walk the same
    /// table.
    /// </summary>
    private static readonly (KeyCode Key, KeyboardKey Raylib)[] Keys = BuildKeys();

    /// <summary>
    /// Face buttons are matched by position: A is the bottom one, B the right, X the left and Y the
    /// top.
    /// </summary>
    private static readonly (EngineButton Button, RaylibButton Raylib)[] Buttons =
    [
        (EngineButton.A, RaylibButton.RightFaceDown),
        (EngineButton.B, RaylibButton.RightFaceRight),
        (EngineButton.X, RaylibButton.RightFaceLeft),
        (EngineButton.Y, RaylibButton.RightFaceUp),
        (EngineButton.LeftBumper, RaylibButton.LeftTrigger1),
        (EngineButton.RightBumper, RaylibButton.RightTrigger1),
        (EngineButton.Back, RaylibButton.MiddleLeft),
        (EngineButton.Start, RaylibButton.MiddleRight),
        (EngineButton.LeftStick, RaylibButton.LeftThumb),
        (EngineButton.RightStick, RaylibButton.RightThumb),
        (EngineButton.DPadUp, RaylibButton.LeftFaceUp),
        (EngineButton.DPadDown, RaylibButton.LeftFaceDown),
        (EngineButton.DPadLeft, RaylibButton.LeftFaceLeft),
        (EngineButton.DPadRight, RaylibButton.LeftFaceRight),
    ];

    /// <summary>
    /// The 3 matches the mouse button loops in Sample and Poll; raylib numbers left, right and
    /// middle 0 to 2.
    /// </summary>
    private readonly InputLatch latch = new(Keys.Length, 3);
    /// <summary>
    /// Starts true, so a window that is unfocused at the first Poll cancels touches once.
    /// </summary>
    private bool hadFocus = true;

    /// <summary>
    /// Takes the window's events now, between two frames: a slow frame then still sees a key or click
    /// that was pressed and released before the frame's own look at the devices.
    /// </summary>
    public void Sample()
    {
        // Has to come first, since the key, button and wheel reads below return the state this
        // call refreshes.
        Raylib.PollInputEvents();
        for (int i = 0; i < Keys.Length; i++)
        {
            latch.SeeKey(i, Raylib.IsKeyDown(Keys[i].Raylib));
        }

        var pointer = Pointer(Raylib.GetRenderHeight());
        for (int b = 0; b < 3; b++)
        {
            latch.SeeButton(b, Raylib.IsMouseButtonDown((MouseButton)b), pointer);
        }

        // Each event poll starts the wheel movement afresh, so it must be recorded here or the
        // next poll would lose it.
        latch.SeeScroll(Raylib.GetMouseWheelMove());
    }

    /// <inheritdoc />
    public void Poll(InputFrame frame)
    {
        int width = Raylib.GetRenderWidth();
        int height = Raylib.GetRenderHeight();
        frame.ScreenWidth = width;
        frame.ScreenHeight = height;

        bool focused = Raylib.IsWindowFocused();
        // True only in the poll where focus is lost; while the window stays unfocused, hadFocus is
        // already false.
        frame.CancelTouches = hadFocus && !focused;
        hadFocus = focused;

        for (int i = 0; i < Keys.Length; i++)
        {
            frame.SetKey(Keys[i].Key, latch.TakeKey(i, Raylib.IsKeyDown(Keys[i].Raylib)));
        }

        frame.MousePresent = focused && Raylib.IsCursorOnScreen();
        var pointer = Pointer(height);
        frame.Scroll = latch.TakeScroll(Raylib.GetMouseWheelMove());
        for (int b = 0; b < 3; b++)
        {
            frame.SetMouseButton(b, latch.TakeButton(b, Raylib.IsMouseButtonDown((MouseButton)b), ref pointer));
        }

        // Assigned after the button loop because TakeButton receives the pointer by reference and
        // can change it.
        frame.MousePosition = pointer;

        if (Raylib.IsGamepadAvailable(0))
        {
            frame.GamepadConnected = true;
            for (int i = 0; i < Buttons.Length; i++)
            {
                frame.SetGamepadButton(Buttons[i].Button, Raylib.IsGamepadButtonDown(0, Buttons[i].Raylib));
            }

            // raylib's stick axes point down for up; the engine's point up.
            frame.LeftStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.LeftY));
            frame.RightStick = new Vector2(Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightX), -Raylib.GetGamepadAxisMovement(0, GamepadAxis.RightY));
            frame.LeftTrigger = Trigger(GamepadAxis.LeftTrigger);
            frame.RightTrigger = Trigger(GamepadAxis.RightTrigger);
        }
    }

    private static Vector2 Pointer(int height)
    {
        var mouse = Raylib.GetMousePosition();
        // Flips Y from top-down to bottom-up: at height 600, a mouse Y of 100 becomes 500.
        return new Vector2(mouse.X, height - mouse.Y);
    }

    /// <summary>
    /// Maps raylib's trigger range of -1 (released) to 1 (fully pressed) onto 0 to 1, so a reading
    /// of 0 gives 0.5.
    /// </summary>
    private static float Trigger(GamepadAxis axis) => Math.Clamp((Raylib.GetGamepadAxisMovement(0, axis) + 1f) * 0.5f, 0f, 1f);

    private static (KeyCode, KeyboardKey)[] BuildKeys()
    {
        var keys = new List<(KeyCode, KeyboardKey)>();
        // Adding an offset relies on both enums numbering the letters in one unbroken run; the
        // digits and function keys below rely on the same.
        for (int i = 0; i < 26; i++)
        {
            keys.Add((KeyCode.A + i, KeyboardKey.A + i));
        }

        for (int i = 0; i < 10; i++)
        {
            keys.Add((KeyCode.Alpha0 + i, KeyboardKey.Zero + i));
        }

        for (int i = 0; i < 12; i++)
        {
            keys.Add((KeyCode.F1 + i, KeyboardKey.F1 + i));
        }

        // These keys share no common run in the two enums, so they are paired one by one.
        keys.AddRange(
        [
            (KeyCode.Escape, KeyboardKey.Escape), (KeyCode.Space, KeyboardKey.Space), (KeyCode.Tab, KeyboardKey.Tab),
            (KeyCode.Return, KeyboardKey.Enter), (KeyCode.Backspace, KeyboardKey.Backspace),
            (KeyCode.UpArrow, KeyboardKey.Up), (KeyCode.DownArrow, KeyboardKey.Down), (KeyCode.LeftArrow, KeyboardKey.Left), (KeyCode.RightArrow, KeyboardKey.Right),
            (KeyCode.Comma, KeyboardKey.Comma), (KeyCode.Period, KeyboardKey.Period),
            (KeyCode.LeftShift, KeyboardKey.LeftShift), (KeyCode.RightShift, KeyboardKey.RightShift),
            (KeyCode.LeftControl, KeyboardKey.LeftControl), (KeyCode.RightControl, KeyboardKey.RightControl),
            (KeyCode.LeftAlt, KeyboardKey.LeftAlt), (KeyCode.RightAlt, KeyboardKey.RightAlt),
        ]);
        return [.. keys];
    }
}
