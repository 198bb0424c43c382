namespace Lotwise.Engine.Core;

/// <summary>The host for tests and <c>--headless</c>: no window, no sound, a fixed 60 Hz clock run as fast as possible.</summary>
public sealed class HeadlessHost : GameHost
{
    /// <summary>Real seconds one headless frame stands for.</summary>
    public const double FrameSeconds = 1.0 / 60.0;

    /// <summary>Runs <paramref name="frames"/> frames, stopping early if the game quits.</summary>
    public void Run(int frames)
    {
        for (int i = 0; i < frames && !QuitRequested; i++)
        {
            RunFrame(FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds; returns false if it did not within <paramref name="maxFrames"/>.</summary>
    public bool RunUntil(Func<bool> condition, int maxFrames)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return true;
            }

            RunFrame(FrameSeconds);
        }

        return condition();
    }

    /// <summary>Runs frames until <paramref name="seconds"/> of real (unscaled) time have passed.</summary>
    public void RunSeconds(double seconds) => Run((int)Math.Ceiling((seconds / FrameSeconds) - 1e-9));
}
