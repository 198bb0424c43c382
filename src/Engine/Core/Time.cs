namespace Lotwise.Engine.Core;

/// <summary>The host's clocks: game time (scaled), unscaled time and real time, in seconds.</summary>
public static class Time
{
    /// <summary>Length of one physics step in game seconds.</summary>
    public const float FixedStep = 0.02f;

    /// <summary>Most game time one frame may advance, so a stall does not run a burst of physics.</summary>
    public const float MaximumDeltaTime = 0.1f;

    private static float timeScale = 1f;

    /// <summary>Game seconds since the host started; stops while <see cref="TimeScale"/> is 0.</summary>
    public static float GameTime { get; internal set; }

    /// <summary>Game seconds of the current frame; inside <c>FixedUpdate</c> the physics step.</summary>
    public static float DeltaTime => InFixedStep ? FixedDeltaTime : FrameDeltaTime;

    /// <summary>Game seconds of the current frame, whatever step is running.</summary>
    public static float FrameDeltaTime { get; internal set; }

    /// <summary>The physics step in game seconds.</summary>
    public static float FixedDeltaTime => FixedStep;

    /// <summary>Game time at the start of the current physics step.</summary>
    public static float FixedTime { get; internal set; }

    /// <summary>Multiplier from real frame time to game time; 0 holds game time and physics.</summary>
    public static float TimeScale
    {
        get => timeScale;
        set => timeScale = value < 0f || float.IsNaN(value) ? 0f : value;
    }

    /// <summary>Seconds since start, ignoring the time scale.</summary>
    public static float UnscaledTime { get; internal set; }

    /// <summary>Seconds of the current frame, ignoring the time scale.</summary>
    public static float UnscaledDeltaTime { get; internal set; }

    /// <summary>Real seconds since the host started (the host's clock; fixed-step when headless).</summary>
    public static double RealtimeSinceStartup { get; internal set; }

    /// <summary>Frames begun since the host started.</summary>
    public static int FrameCount { get; internal set; }

    /// <summary>True while the physics steps of a frame run.</summary>
    public static bool InFixedStep { get; internal set; }

    internal static void Reset()
    {
        GameTime = 0f;
        FrameDeltaTime = 0f;
        FixedTime = 0f;
        timeScale = 1f;
        UnscaledTime = 0f;
        UnscaledDeltaTime = 0f;
        RealtimeSinceStartup = 0;
        FrameCount = 0;
        InFixedStep = false;
    }
}
