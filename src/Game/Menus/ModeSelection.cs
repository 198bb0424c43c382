using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Services;
using Lotwise.Game.State;
using Lotwise.Game.Common;

namespace Lotwise.Game.Menus;

/// <summary>The driving-condition panel: locks from progress and rewarded unlocks, and the mode flags that travel into the level.</summary>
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

    /// <summary>The four mode buttons, day first.</summary>
    public Button[] ModeButtons = [];

    /// <summary>The lock icon of each mode button; active means locked.</summary>
    public GameObject[] LockIcons = [];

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

    /// <summary>A mode button: "day", "night", "rain" or "snow"; any other name does nothing.</summary>
    public void SelectMode(string modeName)
    {
        AnalyticsEvent.LogEvent(modeName + "_Mode");
        int mode = SetModeFlags(modeName);
        if (mode >= 0)
        {
            SelectedMode(mode);
        }
    }

    /// <summary>Goes on to level selection if mode <paramref name="modeNum"/> is open; otherwise offers the rewarded ad that opens it.</summary>
    public void SelectedMode(int modeNum)
    {
        modeNumThatSelect = modeNum;
        if (!IsLocked(modeNum))
        {
            if (MainMenu.instance is { IsDestroyed: false } menu)
            {
                menu.Gate(static d => d.MS_Int, LoadingPanelShowing);
                menu.LevelSelectionCall = true;
            }
        }
        else if (TarnellAdsHelperClass.isRewardedAvailable())
        {
            TarnellAdsHelperClass.ShowRewardedVideo(UnlockLevel);
        }
    }

    /// <summary>The reward of the rewarded ad: opens the mode last tapped.</summary>
    public void UnlockLevel()
    {
        if (IsLocked(modeNumThatSelect))
        {
            LockIcons[modeNumThatSelect].SetActive(false);
            GameData.SetModeNumPref(modeNumThatSelect);
        }
    }

    /// <summary>Serves the menu's <c>LevelSelectionCall</c>: shows level selection.</summary>
    public void LevelSelectionOpen()
    {
        if (MainMenu.instance is { IsDestroyed: false } menu)
        {
            menu.LevelSelectionCall = false;
            menu.levelSelectionPanel?.SetActive(true);
            menu.modeSelectionPanel?.SetActive(false);
        }
    }

    /// <summary>Refreshes the lock icons from progress ("modePref") and rewarded unlocks ("modeNumPref" + n).</summary>
    public void LockStatus()
    {
        int open = GameData.GetModePref();
        for (int i = 0; i < LockIcons.Length && i <= open; i++)
        {
            LockIcons[i].SetActive(false);
            if (i < ModeButtons.Length)
            {
                ModeButtons[i].Interactable = true;
            }
        }

        for (int n = 0; n < LockIcons.Length; n++)
        {
            if (GameData.GetModeNumPref(n) == 1)
            {
                LockIcons[n].SetActive(false);
            }
        }
    }

    /// <summary>Runs the menu's curtain; the delayed step after an interstitial.</summary>
    public void LoadingPanelShowing() => MainMenu.instance?.LoadingPanelShowing();

    /// <summary>Whether mode <paramref name="mode"/> shows its lock.</summary>
    public bool IsLocked(int mode) => mode >= 0 && mode < LockIcons.Length && LockIcons[mode].ActiveSelf;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        Log.Info("Mode Pref" + GameData.GetModePref());
        isDay = isNight = isRain = isSnow = false;
        LockStatus();
    }
}
