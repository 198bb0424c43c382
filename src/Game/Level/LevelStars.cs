using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>The stored best stars and best elapsed time of each level, kept beside the level's own progress keys.</summary>
public static class LevelStars
{
    /// <summary>The best stars level <paramref name="levelIndex"/> was won with, 0 when never won; stored values out of 0..3 read as 0.</summary>
    public static int Best(VehicleType family, int levelIndex)
    {
        int stars = PlayerPrefs.GetInt(PrefKeys.LevelStars(family, levelIndex), 0);
        return stars is >= 0 and <= 3 ? stars : 0;
    }

    /// <summary>The fewest seconds the level took, 0 when never won.</summary>
    public static float BestSeconds(VehicleType family, int levelIndex)
    {
        float seconds = PlayerPrefs.GetFloat(PrefKeys.LevelBestElapsed(family, levelIndex), 0f);
        return float.IsFinite(seconds) && seconds > 0f ? seconds : 0f;
    }

    /// <summary>Keeps the better of the stored and this finish's stars and time.</summary>
    public static void Record(VehicleType family, int levelIndex, int stars, float seconds)
    {
        if (levelIndex < 0)
        {
            return;
        }

        if (stars > Best(family, levelIndex))
        {
            PlayerPrefs.SetInt(PrefKeys.LevelStars(family, levelIndex), stars);
        }

        float best = BestSeconds(family, levelIndex);
        if (seconds > 0f && (best == 0f || seconds < best))
        {
            PlayerPrefs.SetFloat(PrefKeys.LevelBestElapsed(family, levelIndex), seconds);
        }
    }
}
