using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Color = Lotwise.Engine.Rendering.Color;
using Lotwise.Game.Ads;
using Lotwise.Game.Common;
using Lotwise.Game.Level;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The level panel of one vehicle class: locks from the class's unlocked count ("CarLevelNum", "BusLevelNum", "TruckLevelNum"), best times and stars, the night switch, and the start of a level behind the curtain.</summary>
public sealed class LevelSelect : Component
{
    /// <summary>Build index of the car levels' scene.</summary>
    public const int LevelSceneIndex = 3;

    /// <summary>Seconds the night switch waits before it stores its value.</summary>
    public const float NightStoreDelay = 0.3f;

    /// <summary>The live level panel, set on creation.</summary>
    public static LevelSelect? instance;

    /// <summary>One lock overlay per level button, level 1 first; its length is the number of levels.</summary>
    public GameObject[] Locks = [];

    /// <summary>The number of open levels, as read at start.</summary>
    public int temp;

    /// <summary>The night-driving switch.</summary>
    public Toggle? nightMode;

    /// <summary>One best-time text per level.</summary>
    public Text[] bestTime = [];

    /// <summary>Three star images per level, level 1 first; lit for the best stars the level was won with, hidden while it never was.</summary>
    public Image[] levelStars = [];

    /// <summary>Colour of an earned star on a level button.</summary>
    public Color litStar = new(1f, 0.8f, 0.22f);

    /// <summary>Colour of a star not earned on a level button.</summary>
    public Color darkStar = new(0.1f, 0.12f, 0.17f, 0.6f);

    /// <summary>Which levels run a countdown: a best time is the most time left, so only these show one.</summary>
    public bool[] timedLevels = [];

    /// <summary>Vehicle class of this panel.</summary>
    public VehicleType vehicleType = VehicleType.Car;

    /// <summary>The curtain that loads the level.</summary>
    public GameObject? loading;

    /// <summary>Build index of the scene the levels play in.</summary>
    public int sceneIndex = LevelSceneIndex;

    /// <summary>Build index of the scene they play in with the headlights on (the car levels take the night as a mode instead).</summary>
    public int nightSceneIndex = LevelSceneIndex;

    /// <summary>A level button (1-based): plays an open level, or offers a rewarded ad for a locked one.</summary>
    public void LoadLevel(int id)
    {
        PlayerPrefs.SetInt(PrefKeys.LevelId(vehicleType), id - 1);
        if (id - 1 < temp)
        {
            if (MainMenu.instance is { IsDestroyed: false } menu)
            {
                menu.Gate(static d => d.LS_Int, NextScene);
            }
            else
            {
                NextScene();
            }
        }
        else if (TarnellAdsHelperClass.isRewardedAvailable())
        {
            TarnellAdsHelperClass.ShowRewardedVideo(LevelPlayByRwd);
        }
    }

    /// <summary>Starts the level behind the curtain.</summary>
    public void NextScene()
    {
        string level = PlayerPrefs.GetInt(PrefKeys.LevelId(vehicleType), 0).ToString(CultureInfo.InvariantCulture);
        AnalyticsEvent.LogEvent(vehicleType == VehicleType.Car ? "Level_" + level + "_Selected" : vehicleType + "_Level_" + level + "_Selected");

        // The switch as it stands now: its own store waits a moment, and a quick tap on a level must not miss it.
        bool night = nightMode is { } lights ? lights.IsOn : PlayerPrefs.GetInt(PrefKeys.NightMode, 0) == 3;
        if (vehicleType != VehicleType.Car)
        {
            VehicleSelection.vehicleType = vehicleType;
        }

        if (loading?.GetComponent<FakeLoading>() is { } curtain)
        {
            curtain.sceneIndex = night ? nightSceneIndex : sceneIndex;
            curtain.ShowRectBanner = true;
        }

        loading?.SetActive(true);
    }

    /// <summary>The reward of the rewarded ad: plays the locked level once, and the menu reopens here afterwards.</summary>
    public void LevelPlayByRwd()
    {
        PlayerPrefs.SetInt(GameData.RewardedLevel, 1);
        MainMenu.rewardedLevelClass = vehicleType;
        NextScene();
    }

    /// <summary>The night switch changed: stores it a moment later.</summary>
    public void SetNightMode() => this.ExecuteAfter(NightStoreDelay, () =>
        PlayerPrefs.SetInt(PrefKeys.NightMode, nightMode is { IsOn: true } ? 3 : 0));

    /// <summary>Opens the lock overlays of the unlocked levels of the panel's class.</summary>
    public void LevelLockStatus()
    {
        temp = PlayerPrefs.GetInt(PrefKeys.LevelNum(vehicleType), 0);
        for (int i = 0; i < temp && i < Locks.Length; i++)
        {
            Locks[i].SetActive(false);
        }
    }

    /// <summary>A best time as shown: minutes and whole seconds, each with a leading 0 below 10 (3 min 7.2 s reads 03:07).</summary>
    public static string FormatBestTime(float minutes, float seconds) =>
        Pad(minutes.ToString(CultureInfo.InvariantCulture), minutes) + ":" + Pad(((int)seconds).ToString(CultureInfo.InvariantCulture), seconds);

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        Log.Info(vehicleType + " Level Num : " + PlayerPrefs.GetInt(PrefKeys.LevelNum(vehicleType), 0).ToString(CultureInfo.InvariantCulture));
    }

    /// <inheritdoc />
    protected override void OnEnable() => instance = this;

    /// <inheritdoc />
    protected override void Start()
    {
        string unlocked = PrefKeys.LevelNum(vehicleType);
        if (PlayerPrefs.GetInt(unlocked, 0) >= Locks.Length)
        {
            PlayerPrefs.SetInt(unlocked, Locks.Length);
        }

        LevelLockStatus();
        nightMode?.SetIsOnWithoutNotify(PlayerPrefs.GetInt(PrefKeys.NightMode, 0) == 3);
        for (int i = 0; i < bestTime.Length; i++)
        {
            bestTime[i].Content = BestTimeText(i);
        }

        ShowStars();
    }

    private void ShowStars()
    {
        for (int i = 0; i < levelStars.Length; i++)
        {
            int best = LevelStars.Best(vehicleType, i / 3);
            levelStars[i].GameObject.SetActive(best > 0);
            levelStars[i].Color = i % 3 < best ? litStar : darkStar;
        }
    }

    private string BestTimeText(int level)
    {
        bool timed = level < timedLevels.Length && timedLevels[level];
        if (!timed)
        {
            // An untimed level has no best time worth showing: it says whether it is done.
            return level < temp - 1 ? "Parked \u2713" : level < temp ? "Play" : string.Empty;
        }

        float minutes = PlayerPrefs.GetFloat(PrefKeys.Minutes(vehicleType, level), 0f);
        float seconds = PlayerPrefs.GetFloat(PrefKeys.Seconds(vehicleType, level), 0f);
        if (minutes == 0f && seconds == 0f)
        {
            return level < temp ? "Play" : string.Empty;
        }

        string time = FormatBestTime(minutes, seconds);
        return vehicleType == VehicleType.Car ? "Best " + time + " left" : time;
    }

    private static string Pad(string text, float value) => value < 10f ? "0" + text : text;
}
