using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>What a won level opens: the next level and, at the levels the rules name, the next driving condition.</summary>
internal static class LevelFinish
{
    private const float ModePanelDelay = 1.5f;

    private static readonly string[] ModeTexts = ["", "Night Mode Unlocked", "Rain Mode Unlocked", "Snow Mode Unlocked"];

    /// <summary>
    /// Finishing the highest unlocked level of the class unlocks the next; replaying an earlier one unlocks nothing.
    /// Buses and trucks count their own levels, so their level select opens as they are won.
    /// </summary>
    public static void AdvanceProgress(VehicleType type)
    {
        string key = PrefKeys.LevelNum(type);
        int unlocked = PlayerPrefs.GetInt(key, 0);
        if (PlayerPrefs.GetInt(PrefKeys.LevelId(type), 0) + 1 == unlocked)
        {
            PlayerPrefs.SetInt(key, unlocked + 1);
        }
    }

    /// <summary>Opens the driving condition that level <paramref name="level"/> unlocks, if it is not open yet, and announces it.</summary>
    public static void UnlockMode(ParkingManager judge, int level)
    {
        int mode = RulesCatalog.Shipped.ModeUnlockLevels.ModeOpenedBy(level);
        if (mode == 0 || GameData.GetModePref() >= mode)
        {
            return;
        }

        Log.Info("Condition is met");
        GameData.SetModePref(mode);
        var panel = GamePlayUI.instance is { } ui ? ui.modePanel : null;
        panel?.GetComponent<ModePanel>()?.UpdateDescriptionText(ModeTexts[mode]);
        judge.ExecuteAfter(ModePanelDelay, () =>
        {
            LevelEnd.Show(panel, true);
            LevelEnd.Show(judge.FinishMenu, false);
        });
    }
}
