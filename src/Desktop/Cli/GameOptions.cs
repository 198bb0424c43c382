namespace Lotwise.Desktop.Cli;

/// <summary>The options of one run of the game, as parsed from the command line.</summary>
public sealed record GameOptions
{
    /// <summary>The resolved data folder.</summary>
    public required string DataDir { get; init; }

    /// <summary>Run without a window or sound on a fixed clock.</summary>
    public bool Headless { get; init; }

    /// <summary>Developer conveniences are on (<c>--dev</c>).</summary>
    public bool Developer { get; init; }

    /// <summary>Quit after this many frames, if set.</summary>
    public int? Frames { get; init; }

    /// <summary>The scene to open instead of the normal start, if set.</summary>
    public string? Scene { get; init; }

    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = Window.WindowSettings.DefaultWidth;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = Window.WindowSettings.DefaultHeight;

    /// <summary>Whether the size came from the command line.</summary>
    public bool SizeChosen { get; init; }

    /// <summary>Start the window in full screen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>A PNG to write of the last frame, if set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>The car level (1-based) to open directly, if set.</summary>
    public int? Level { get; init; }

    /// <summary>The driving condition to set before the first scene, if set.</summary>
    public string? Mode { get; init; }

    /// <summary>A file to write the device input to at exit, if set.</summary>
    public string? RecordPath { get; init; }

    /// <summary>A recording to play back instead of the devices, if set.</summary>
    public string? ReplayPath { get; init; }

    /// <summary>A file to write the run summary to at exit, if set.</summary>
    public string? ReportPath { get; init; }

    /// <summary>Print each scene change on stdout.</summary>
    public bool Trace { get; init; }
}
