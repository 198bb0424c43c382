using Lotwise.Engine.Storage;

namespace Lotwise.Game.State;

/// <summary>The shared key names of modes and rewards and the operations over them.</summary>
public static class GameData
{
    /// <summary>Prefix of the reward marks.</summary>
    public const string rewardPref = "rewardPref";

    /// <summary>Highest driving condition unlocked by progress.</summary>
    public const string modePref = "modePref";

    /// <summary>Prefix of the marks of modes unlocked by a rewarded ad.</summary>
    public const string modeNumPref = "modeNumPref";

    /// <summary>1 while the current level was opened by a rewarded ad.</summary>
    public const string RewardedLevel = "RewardedLevel";

    /// <summary>Stores the highest unlocked driving condition.</summary>
    public static void SetModePref(int value) => PlayerPrefs.SetInt(modePref, value);

    /// <summary>The highest unlocked driving condition (0 when absent).</summary>
    public static int GetModePref() => PlayerPrefs.GetInt(modePref);

    /// <summary>Marks mode <paramref name="value"/> as unlocked by a rewarded ad (stores 1).</summary>
    public static void SetModeNumPref(int value) => PlayerPrefs.SetInt(PrefKeys.ModeNum(value), 1);

    /// <summary>The stored mark of mode <paramref name="i"/>.</summary>
    public static int GetModeNumPref(int i) => PlayerPrefs.GetInt(PrefKeys.ModeNum(i));

    /// <summary>Stores whether reward <paramref name="rewardNo"/> has been granted (1 or 0).</summary>
    public static void SetRewardProgression(int rewardNo, bool value) => PlayerPrefs.SetInt(PrefKeys.Reward(rewardNo), value ? 1 : 0);

    /// <summary>Whether reward <paramref name="rewardNo"/> has been granted (its mark is exactly 1).</summary>
    public static bool GetRewardProgression(int rewardNo) => PlayerPrefs.GetInt(PrefKeys.Reward(rewardNo)) == 1;
}
