using Lotwise.Engine.Input;

namespace Lotwise.Desktop.Window;

/// <summary>How the game window opens.</summary>
public sealed record WindowSettings
{
    /// <summary>The default window width.</summary>
    public const int DefaultWidth = 1280;

    /// <summary>The default window height.</summary>
    public const int DefaultHeight = 720;

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = DefaultHeight;

    /// <summary>Whether the player chose the size; the game's own resolution requests then leave it alone.</summary>
    public bool SizeChosen { get; init; }

    /// <summary>Whether frames wait for the display's refresh (off only to measure frame cost).</summary>
    public bool VSync { get; init; } = true;

    /// <summary>Start in full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Where F12 screenshots are written.</summary>
    public required string DataDir { get; init; }

    /// <summary>A PNG to write of the last frame before quitting, if set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Wraps or replaces the window's device input (recording, replay), if set.</summary>
    public Func<IInputBackend, IInputBackend>? InputFilter { get; init; }

    /// <summary>Whether the game clock steps a fixed 1/60 s per frame, paced to real time, so a recording replays headless frame for frame.</summary>
    public bool FixedClock { get; init; }
}
