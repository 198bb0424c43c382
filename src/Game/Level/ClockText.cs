using System.Globalization;

namespace Lotwise.Game.Level;

/// <summary>Clock labels ("03:07" and "3:7"), built once for whole minutes below ten so a running clock allocates nothing.</summary>
internal static class ClockText
{
    private const int CachedMinutes = 10;
    private static readonly string[] padded = BuildAll(pad: true);
    private static readonly string[] plain = BuildAll(pad: false);

    /// <summary>Minutes and whole seconds, each with a leading "0" below ten: 2 min 9.4 s reads "02:09".</summary>
    public static string Padded(float minutes, float seconds) => Cached(padded, minutes, seconds, true);

    /// <summary>A span of <paramref name="seconds"/> as padded minutes and whole seconds: 75.4 s reads "01:15".</summary>
    public static string Span(float seconds)
    {
        float minutes = MathF.Floor(seconds / 60f);
        return Padded(minutes, seconds - (minutes * 60f));
    }

    /// <summary>Minutes and whole seconds without leading zeros: 3 min 5.7 s reads "3:5".</summary>
    public static string Plain(float minutes, float seconds) => Cached(plain, minutes, seconds, false);

    private static string Cached(string[] cache, float minutes, float seconds, bool pad)
    {
        int wholeSeconds = WholeSeconds(seconds);
        return minutes >= 0f && minutes < CachedMinutes && minutes == MathF.Floor(minutes) && wholeSeconds < 60
            ? cache[((int)minutes * 60) + wholeSeconds]
            : Build(minutes, wholeSeconds, pad);
    }

    private static string[] BuildAll(bool pad)
    {
        var all = new string[CachedMinutes * 60];
        for (int i = 0; i < all.Length; i++)
        {
            all[i] = Build(i / 60, i % 60, pad);
        }

        return all;
    }

    private static string Build(float minutes, int wholeSeconds, bool pad)
    {
        string m = minutes.ToString(CultureInfo.InvariantCulture);
        string s = wholeSeconds.ToString(CultureInfo.InvariantCulture);
        return pad
            ? (minutes < 10f ? "0" : string.Empty) + m + ":" + (wholeSeconds < 10 ? "0" : string.Empty) + s
            : m + ":" + s;
    }

    // A tick can take the seconds a hair below zero before they wrap; the label shows 0 then, never "-1".
    private static int WholeSeconds(float seconds) => Math.Max(0, (int)MathF.Floor(seconds));
}
