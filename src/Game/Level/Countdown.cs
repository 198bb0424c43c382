namespace Lotwise.Game.Level;

/// <summary>The countdown rule the judge and the stand-alone clock share: a minute lasts 59 seconds plus the tick that wraps it.</summary>
internal static class Countdown
{
    /// <summary>One tick; true when the seconds counted down (the label wants refreshing), false when they wrapped.</summary>
    public static bool Tick(ref float minutes, ref float seconds, float frameTime)
    {
        if (seconds > 0f)
        {
            seconds -= frameTime;
            return true;
        }

        seconds = 59f;
        if (minutes >= 1f)
        {
            minutes -= 1f;
        }
        else
        {
            minutes = 0f;
            seconds = 0f;
        }

        return false;
    }

    /// <summary>Whether the clock has run out.</summary>
    public static bool RanOut(float minutes, float seconds) => minutes <= 0f && seconds <= 0f;
}
