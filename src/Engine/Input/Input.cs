using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Input;

/// <summary>
/// The game's view of the devices for the current frame: touches (the mouse is touch 0), mouse, keys,
/// named axes, gamepad and the simulated accelerometer. Reads zeros when no <see cref="InputSystem"/> runs.
/// </summary>
public static class Input
{
    /// <summary>"Mouse X" and "Mouse Y" per point of pointer movement.</summary>
    public const float MouseAxisPerPoint = 0.1f;

    /// <summary>"Mouse ScrollWheel" per wheel notch.</summary>
    public const float ScrollPerNotch = 0.1f;

    private static HashSet<string>? reportedAxes;

    /// <summary>Fingers on the screen this frame, including those that ended this frame.</summary>
    public static int TouchCount => InputSystem.Current?.TouchCount ?? 0;

    /// <summary>The touch at <paramref name="index"/> (0 to <see cref="TouchCount"/> - 1).</summary>
    public static Touch GetTouch(int index)
    {
        var system = InputSystem.Current;
        if (system is null || (uint)index >= (uint)system.TouchCount)
        {
            throw new ArgumentOutOfRangeException(nameof(index), index, $"there are {TouchCount} touches this frame");
        }

        return system.GetTouch(index);
    }

    /// <summary>The pointer position in points, origin bottom-left.</summary>
    public static Vector2 MousePosition => InputSystem.Current?.CurrentFrame.MousePosition ?? Vector2.Zero;

    /// <summary>Whether a mouse pointer is over the window.</summary>
    public static bool MousePresent => InputSystem.Current?.CurrentFrame.MousePresent ?? false;

    /// <summary>Pointer movement since the last frame, in points.</summary>
    public static Vector2 MouseDelta => InputSystem.Current?.MouseDelta ?? Vector2.Zero;

    /// <summary>Wheel notches turned this frame.</summary>
    public static float MouseScrollDelta => InputSystem.Current?.CurrentFrame.Scroll ?? 0f;

    /// <summary>Whether a mouse button (0 left, 1 right, 2 middle) is held.</summary>
    public static bool GetMouseButton(int button) => InputSystem.Current?.CurrentFrame.GetMouseButton(button) ?? false;

    /// <summary>Whether a mouse button went down this frame.</summary>
    public static bool GetMouseButtonDown(int button) =>
        InputSystem.Current is { } s && s.CurrentFrame.GetMouseButton(button) && !s.PreviousFrame.GetMouseButton(button);

    /// <summary>Whether a mouse button came up this frame.</summary>
    public static bool GetMouseButtonUp(int button) =>
        InputSystem.Current is { } s && !s.CurrentFrame.GetMouseButton(button) && s.PreviousFrame.GetMouseButton(button);

    /// <summary>Whether a key is held.</summary>
    public static bool GetKey(KeyCode key) => InputSystem.Current?.CurrentFrame.GetKey(key) ?? false;

    /// <summary>Whether a key went down this frame.</summary>
    public static bool GetKeyDown(KeyCode key) =>
        InputSystem.Current is { } s && s.CurrentFrame.GetKey(key) && !s.PreviousFrame.GetKey(key);

    /// <summary>Whether a key came up this frame.</summary>
    public static bool GetKeyUp(KeyCode key) =>
        InputSystem.Current is { } s && !s.CurrentFrame.GetKey(key) && s.PreviousFrame.GetKey(key);

    /// <summary>Whether a gamepad is connected.</summary>
    public static bool GamepadConnected => InputSystem.Current?.CurrentFrame.GamepadConnected ?? false;

    /// <summary>The gamepad's left stick, up positive.</summary>
    public static Vector2 GamepadLeftStick => InputSystem.Current?.CurrentFrame.LeftStick ?? Vector2.Zero;

    /// <summary>The gamepad's right stick, up positive.</summary>
    public static Vector2 GamepadRightStick => InputSystem.Current?.CurrentFrame.RightStick ?? Vector2.Zero;

    /// <summary>The gamepad's left trigger in 0..1.</summary>
    public static float GamepadLeftTrigger => InputSystem.Current?.CurrentFrame.LeftTrigger ?? 0f;

    /// <summary>The gamepad's right trigger in 0..1.</summary>
    public static float GamepadRightTrigger => InputSystem.Current?.CurrentFrame.RightTrigger ?? 0f;

    /// <summary>Whether a gamepad button is held.</summary>
    public static bool GetGamepadButton(GamepadButton button) => InputSystem.Current?.CurrentFrame.GetGamepadButton(button) ?? false;

    /// <summary>Whether a gamepad button went down this frame.</summary>
    public static bool GetGamepadButtonDown(GamepadButton button) =>
        InputSystem.Current is { } s && s.CurrentFrame.GetGamepadButton(button) && !s.PreviousFrame.GetGamepadButton(button);

    /// <summary>Whether a gamepad button came up this frame.</summary>
    public static bool GetGamepadButtonUp(GamepadButton button) =>
        InputSystem.Current is { } s && !s.CurrentFrame.GetGamepadButton(button) && s.PreviousFrame.GetGamepadButton(button);

    /// <summary>
    /// The simulated accelerometer in g: x is the sideways tilt (left stick, else the comma and period keys,
    /// ±<see cref="InputSystem.FullTiltG"/> at full tilt), z is gravity through a device lying flat.
    /// </summary>
    public static Vector3 Acceleration => InputSystem.Current?.Acceleration ?? new Vector3(0f, 0f, -1f);

    /// <summary>
    /// A named axis: "Mouse X"/"Mouse Y" (pointer movement × <see cref="MouseAxisPerPoint"/>), "Mouse ScrollWheel"
    /// (notches × <see cref="ScrollPerNotch"/>), "Horizontal"/"Vertical" (the left stick, else the keys eased by
    /// sensitivity and gravity of 3 units per second). An unknown name reads 0 and is logged once.
    /// </summary>
    public static float GetAxis(string axisName)
    {
        var s = InputSystem.Current;
        switch (axisName)
        {
            case "Mouse X":
                return (s?.MouseDelta.X ?? 0f) * MouseAxisPerPoint;
            case "Mouse Y":
                return (s?.MouseDelta.Y ?? 0f) * MouseAxisPerPoint;
            case "Mouse ScrollWheel":
                return (s?.CurrentFrame.Scroll ?? 0f) * ScrollPerNotch;
            case "Horizontal":
                return s is null ? 0f : s.StickX != 0f ? s.StickX : s.HorizontalAxis;
            case "Vertical":
                return s is null ? 0f : s.StickY != 0f ? s.StickY : s.VerticalAxis;
            default:
                reportedAxes ??= [];
                if (reportedAxes.Add(axisName))
                {
                    Log.Warning($"Input.GetAxis: unknown axis \"{axisName}\"; expected Mouse X, Mouse Y, Mouse ScrollWheel, Horizontal or Vertical");
                }

                return 0f;
        }
    }

    [ResetOnHostStart]
    private static void Reset() => reportedAxes = null;
}
