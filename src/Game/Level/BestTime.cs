using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>The stored best time of the level being played: the most time ever left on the clock at a finish.</summary>
internal static class BestTime
{
    /// <summary>The stored best time of the current level of <paramref name="family"/> (absent keys read 0).</summary>
    public static (float Minutes, float Seconds) Read(VehicleType family)
    {
        int index = PlayerPrefs.GetInt(PrefKeys.LevelId(family), 0);
        return (PlayerPrefs.GetFloat(PrefKeys.Minutes(family, index), 0f), PlayerPrefs.GetFloat(PrefKeys.Seconds(family, index), 0f));
    }

    /// <summary>Keeps the larger of the stored and the finishing clock under the family's own keys (the truck level select shows them).</summary>
    public static void Record(VehicleType family, float minutes, float seconds)
    {
        int index = PlayerPrefs.GetInt(PrefKeys.LevelId(family), 0);
        var (storedMinutes, storedSeconds) = Read(family);
        if (storedMinutes == minutes && storedSeconds < seconds)
        {
            PlayerPrefs.SetFloat(PrefKeys.Seconds(family, index), seconds);
        }

        if (storedMinutes < minutes)
        {
            PlayerPrefs.SetFloat(PrefKeys.Minutes(family, index), minutes);
            PlayerPrefs.SetFloat(PrefKeys.Seconds(family, index), seconds);
        }
    }
}
