namespace Lotwise.Engine.Input;

/// <summary>A stretch of identical frames of a recording: the device state and how many frames it lasted.</summary>
public sealed class InputRun
{
    /// <summary>Frames this state lasted, at least 1.</summary>
    public int Frames { get; set; } = 1;

    /// <summary>Keys held, by name.</summary>
    public string[]? Keys { get; set; }

    /// <summary>Whether a gamepad was connected.</summary>
    public bool Gamepad { get; set; }

    /// <summary>Gamepad buttons held, by name.</summary>
    public string[]? Buttons { get; set; }

    /// <summary>Left stick x, y in -1..1.</summary>
    public float[]? LeftStick { get; set; }

    /// <summary>Right stick x, y in -1..1.</summary>
    public float[]? RightStick { get; set; }

    /// <summary>Left and right trigger in 0..1.</summary>
    public float[]? Triggers { get; set; }

    /// <summary>Pointer position x, y in points; absent while no pointer is over the window.</summary>
    public float[]? Pointer { get; set; }

    /// <summary>Mouse buttons held (0 left, 1 right, 2 middle).</summary>
    public int[]? PointerButtons { get; set; }

    /// <summary>Wheel notches turned in each of these frames.</summary>
    public float Scroll { get; set; }

    /// <summary>Window width and height in pixels.</summary>
    public int[]? Screen { get; set; }
}
