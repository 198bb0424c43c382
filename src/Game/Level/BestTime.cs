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

    /// <summary>Keeps the larger of the stored and the finishing clock; only car levels record times.</summary>
    public static void Record(VehicleType family, float minutes, float seconds)
    {
        if (family != VehicleType.Car)
        {
            return;
        }

        int index = PlayerPrefs.GetInt(PrefKeys.CarLevelID, 0);
        var (storedMinutes, storedSeconds) = Read(family);
        if (storedMinutes == minutes && storedSeconds < seconds)
        {
            PlayerPrefs.SetFloat(PrefKeys.CarSeconds(index), seconds);
        }

        if (storedMinutes < minutes)
        {
            PlayerPrefs.SetFloat(PrefKeys.CarMinutes(index), minutes);
            PlayerPrefs.SetFloat(PrefKeys.CarSeconds(index), seconds);
        }
    }
}
