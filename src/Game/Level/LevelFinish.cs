using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Menus;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>What a won level opens: the next level and, at levels 4, 10 and 15, the next driving condition.</summary>
internal static class LevelFinish
{
    private const float ModePanelDelay = 1.5f;

    private static readonly (int Level, int Mode, string Text)[] ModeUnlocks =
    [
        (4, 1, "Night Mode Unlocked"),
        (10, 2, "Rain Mode Unlocked"),
        (15, 3, "Snow Mode Unlocked"),
    ];

    /// <summary>The car level whose finish opens driving condition <paramref name="mode"/>, or 0 when none does (day is always open).</summary>
    public static int UnlockLevelOf(int mode)
    {
        foreach (var (level, unlocked, _) in ModeUnlocks)
        {
            if (unlocked == mode)
            {
                return level;
            }
        }

        return 0;
    }

    /// <summary>Finishing the highest unlocked car level unlocks the next; replaying an earlier one unlocks nothing.</summary>
    public static void AdvanceProgress(VehicleType type)
    {
        if (type != VehicleType.Car)
        {
            return;
        }

        int unlocked = PlayerPrefs.GetInt(PrefKeys.CarLevelNum, 0);
        if (PlayerPrefs.GetInt(PrefKeys.CarLevelID, 0) + 1 == unlocked)
        {
            PlayerPrefs.SetInt(PrefKeys.CarLevelNum, unlocked + 1);
        }
    }

    /// <summary>Opens the driving condition that level <paramref name="level"/> unlocks, if it is not open yet, and announces it.</summary>
    public static void UnlockMode(ParkingManager judge, int level)
    {
        foreach (var (unlockLevel, mode, text) in ModeUnlocks)
        {
            if (unlockLevel != level || GameData.GetModePref() >= mode)
            {
                continue;
            }

            Log.Info("Condition is met");
            GameData.SetModePref(mode);
            var panel = GamePlayUI.instance is { IsDestroyed: false } ui ? ui.modePanel : null;
            panel?.GetComponent<ModePanel>()?.UpdateDescriptionText(text);
            judge.ExecuteAfter(ModePanelDelay, () =>
            {
                LevelEnd.Show(panel, true);
                LevelEnd.Show(judge.FinishMenu, false);
            });
            return;
        }
    }
}
