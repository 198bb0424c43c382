using Lotwise.Engine.Core;

namespace Lotwise.Game.Menus;

/// <summary>The driving-condition choice: the mode flags that travel from the menu into the parking level.</summary>
public sealed class ModeSelection : Component
{
    /// <summary>The live mode panel, set on creation.</summary>
    public static ModeSelection? instance;

    /// <summary>Day was chosen.</summary>
    public static bool isDay = true;

    /// <summary>Night was chosen.</summary>
    public static bool isNight;

    /// <summary>Rain was chosen.</summary>
    public static bool isRain;

    /// <summary>Snow was chosen.</summary>
    public static bool isSnow;

    /// <summary>Index of the last mode tapped.</summary>
    public static int modeNumThatSelect;

    /// <summary>Names of the modes in button order: day 0, night 1, rain 2, snow 3.</summary>
    public static readonly string[] ModeNames = ["day", "night", "rain", "snow"];

    /// <summary>Sets exactly the flag of <paramref name="modeName"/>; returns the mode index, or -1 (flags untouched) for an unknown name.</summary>
    public static int SetModeFlags(string modeName)
    {
        int mode = Array.IndexOf(ModeNames, modeName);
        if (mode < 0)
        {
            return -1;
        }

        isDay = mode == 0;
        isNight = mode == 1;
        isRain = mode == 2;
        isSnow = mode == 3;
        return mode;
    }

    /// <summary>A new process (or host) starts in day mode, as a first visit to the menu would leave it.</summary>
    [ResetOnHostStart]
    public static void ResetFlags()
    {
        SetModeFlags("day");
        modeNumThatSelect = 0;
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
