using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Ads;
using Lotwise.Game.Audio;
using Lotwise.Game.Common;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>
/// The main menu: title, vehicle selection, mode selection and level selection, and the exit dialog.
/// Every move between panels runs the loading curtain first; the curtain serves the pending request when it ends.
/// </summary>
public sealed class MainMenu : Component
{
    /// <summary>The live menu, or null.</summary>
    public static MainMenu? instance;

    /// <summary>When true at menu start, the menu opens on mode selection (set by the level's mode-unlocked panel).</summary>
    public static bool openModeSelection;

    /// <summary>The class of the level last played through a rewarded ad: the menu reopens on that class's level selection.</summary>
    public static VehicleType rewardedLevelClass;

    /// <summary>The loading curtain; carries <see cref="FakeLoading"/>.</summary>
    public GameObject? Loading;

    /// <summary>The exit confirmation dialog.</summary>
    public GameObject? exitDLG;

    /// <summary>The title panel.</summary>
    public GameObject? mainMenuPanel;

    /// <summary>Vehicle selection.</summary>
    public GameObject? busSelectionPanel;

    /// <summary>Mode selection.</summary>
    public GameObject? modeSelectionPanel;

    /// <summary>Level selection.</summary>
    public GameObject? levelSelectionPanel;

    /// <summary>Level selection of the bus and of the truck, by <see cref="VehicleType"/> (no car entry: a car goes through mode selection).</summary>
    public GameObject?[] classLevelPanels = [];

    /// <summary>The vehicle panel's class tabs.</summary>
    public GarageTabs? garageTabs;

    /// <summary>The class the vehicle panel opens on.</summary>
    public VehicleType garageTab;

    /// <summary>The class whose level selection is pending or showing.</summary>
    public VehicleType levelsClass;

    /// <summary>Pending forward move from vehicle selection to a bus's or truck's level selection.</summary>
    public bool ClassLevelsCall;

    /// <summary>Pending move back from a bus's or truck's level selection to vehicle selection.</summary>
    public bool ClassLevelsBackBtn;

    /// <summary>Pending forward move to vehicle selection.</summary>
    public bool BusSelectionCall;

    /// <summary>Pending forward move to mode selection.</summary>
    public bool ModeSelectionCall;

    /// <summary>Pending forward move to level selection.</summary>
    public bool LevelSelectionCall;

    /// <summary>Pending move back from vehicle selection to the title.</summary>
    public bool BusSelectionBackBtn;

    /// <summary>Pending move back from mode selection to vehicle selection.</summary>
    public bool ModeSelectionBackBtn;

    /// <summary>Pending move back from level selection to mode selection.</summary>
    public bool LevelSelectionBackBtn;

    /// <summary>The game's store page.</summary>
    public string rateUsLink = string.Empty;

    /// <summary>The publisher's store page.</summary>
    public string moreGamesLink = string.Empty;

    /// <summary>The privacy-policy page.</summary>
    public string privacyPolicyLink = string.Empty;

    /// <summary>Confirms the vehicle on the vehicle panel's Next (the garage's choice of car).</summary>
    public Action? SelectCar;

    private string levelToLoad = string.Empty;

    private FakeLoading? Curtain => Loading?.GetComponent<FakeLoading>();

    /// <summary>Title panel's Next: on to vehicle selection.</summary>
    public void MainMenuNextBtn()
    {
        PlayButtonSound();
        AnalyticsEvent.LogEvent("MM_Next_Btn");
        Gate(static d => d.MMP_Int, LoadingPanelShowing);
        BusSelectionCall = true;
    }

    /// <summary>A vehicle class button of the title: on to vehicle selection, opened on that class's tab.</summary>
    public void OpenGarage(VehicleType kind)
    {
        garageTab = kind;
        MainMenuNextBtn();
    }

    /// <summary>Serves <see cref="BusSelectionCall"/>: shows vehicle selection.</summary>
    public void BusSelectionOpen()
    {
        BusSelectionCall = false;

        // Chosen while the panel is still hidden, so it opens with that class's vehicle on the stand.
        garageTabs?.Choose(garageTab);
        busSelectionPanel?.SetActive(true);
        mainMenuPanel?.SetActive(false);
    }

    /// <summary>Vehicle selection's Next: confirms the vehicle and goes on to mode selection (a car) or to its class's levels (a bus or truck).</summary>
    public void BusSelectionNextBtn()
    {
        Gate(static d => d.BSP_Int, LoadingPanelShowing);
        AnalyticsEvent.LogEvent("BusSelection_Next_Btn");
        SelectCar?.Invoke();
        var kind = garageTabs is null ? VehicleType.Car : garageTabs.shown;
        if (kind == VehicleType.Car)
        {
            ModeSelectionCall = true;
        }
        else
        {
            levelsClass = kind;
            ClassLevelsCall = true;
        }
    }

    /// <summary>Serves <see cref="ClassLevelsCall"/>: shows the level selection of <see cref="levelsClass"/>.</summary>
    public void ClassLevelsOpen()
    {
        ClassLevelsCall = false;
        busSelectionPanel?.SetActive(false);
        ClassLevels()?.SetActive(true);
    }

    /// <summary>A bus's or truck's level selection's Back.</summary>
    public void ClassLevelsBackBtnCall()
    {
        LoadingPanelShowing();
        ClassLevelsBackBtn = true;
    }

    /// <summary>Serves <see cref="ClassLevelsBackBtn"/>: back to vehicle selection.</summary>
    public void BusSelectionFromClassLevels()
    {
        ClassLevels()?.SetActive(false);
        garageTabs?.Choose(levelsClass);
        busSelectionPanel?.SetActive(true);
    }

    /// <summary>Serves <see cref="ModeSelectionCall"/>: shows mode selection.</summary>
    public void ModeSelectionOpen()
    {
        ModeSelectionCall = false;
        busSelectionPanel?.SetActive(false);
        modeSelectionPanel?.SetActive(true);
        PlayButtonSound();
    }

    /// <summary>Vehicle selection's Back.</summary>
    public void BusSelectionBackBtnCall()
    {
        LoadingPanelShowing();
        BusSelectionBackBtn = true;
    }

    /// <summary>Serves <see cref="BusSelectionBackBtn"/>: back to the title.</summary>
    public void MainMenuFromBusSelection()
    {
        busSelectionPanel?.SetActive(false);
        mainMenuPanel?.SetActive(true);
    }

    /// <summary>Mode selection's Back.</summary>
    public void ModeSelectionBackBtnCall()
    {
        LoadingPanelShowing();
        ModeSelectionBackBtn = true;
    }

    /// <summary>Serves <see cref="ModeSelectionBackBtn"/>: back to vehicle selection.</summary>
    public void BusSelectionFromModeSelection()
    {
        busSelectionPanel?.SetActive(true);
        modeSelectionPanel?.SetActive(false);
    }

    /// <summary>Level selection's Back.</summary>
    public void LevelSelectionBackBtnCall()
    {
        LoadingPanelShowing();
        LevelSelectionBackBtn = true;
    }

    /// <summary>Serves <see cref="LevelSelectionBackBtn"/>: back to mode selection.</summary>
    public void ModeSelectionFromLevelSelection()
    {
        modeSelectionPanel?.SetActive(true);
        levelSelectionPanel?.SetActive(false);
    }

    /// <summary>Runs the curtain as a pure panel transition.</summary>
    public void LoadingPanelShowing()
    {
        if (Curtain is { } curtain)
        {
            curtain.JustShowLoadingPanel = true;
            curtain.ShowRectBanner = true;
        }

        Loading?.SetActive(true);
    }

    /// <summary>Loads the scene <paramref name="name"/> behind the curtain, after an interstitial when the level-start switch asks for one.</summary>
    public void LoadLevel(string name)
    {
        levelToLoad = name;
        Gate(static d => d.LS_Int, LevelLoad);
        PlayButtonSound();
    }

    /// <summary>Shows the curtain and loads the scene chosen by <see cref="LoadLevel"/>.</summary>
    public void LevelLoad()
    {
        Loading?.SetActive(true);
        if (GameHost.Current is { } host && host.Scenes.Contains(levelToLoad))
        {
            SceneManager.LoadScene(levelToLoad);
        }
        else
        {
            Log.Error($"no scene named '{levelToLoad}' to load; staying in the menu");
        }
    }

    /// <summary>Opens the exit dialog, with its ads when the remote settings ask for them.</summary>
    public void ExitGame()
    {
        exitDLG?.SetActive(true);
        AdPlacements.InterstitialOrRectangle(static d => d.ShowMMExitAd, static d => d.ShowMMExitMrectAd, overBanner: false);
        PlayButtonSound();
    }

    /// <summary>Closes the exit dialog.</summary>
    public void ExitGameNo()
    {
        exitDLG?.SetActive(false);
        PlayButtonSound();
        TarnellAdsHelperClass.ShowBanner();
        TarnellAdsHelperClass.HideRectBanner();
    }

    /// <summary>Quits; every value is already stored.</summary>
    public void ExitGameYes()
    {
        PlayButtonSound();
        Application.Quit();
    }

    /// <summary>Opens the publisher's store page.</summary>
    public void MoreGames()
    {
        PlayButtonSound();
        Application.OpenURL(moreGamesLink);
    }

    /// <summary>Opens the game's store page.</summary>
    public void RateUs()
    {
        PlayButtonSound();
        Application.OpenURL(rateUsLink);
    }

    /// <summary>Opens the privacy-policy page.</summary>
    public void PrivacyPolicy()
    {
        PlayButtonSound();
        Application.OpenURL(privacyPolicyLink);
    }

    /// <summary>Plays the "button" sound.</summary>
    public void PlayButtonSound() => SoundManager.PlayButton();

    /// <summary>Serves the first pending request, forward moves first; called by the curtain when it ends.</summary>
    public void ServePendingRequest()
    {
        if (BusSelectionCall)
        {
            BusSelectionOpen();
        }
        else if (ModeSelectionCall)
        {
            ModeSelectionOpen();
        }
        else if (LevelSelectionCall)
        {
            if (ModeSelection.instance is { IsDestroyed: false } modes)
            {
                modes.LevelSelectionOpen();
            }
        }
        else if (ClassLevelsCall)
        {
            ClassLevelsOpen();
        }
        else if (BusSelectionBackBtn)
        {
            MainMenuFromBusSelection();
            BusSelectionBackBtn = false;
        }
        else if (ModeSelectionBackBtn)
        {
            BusSelectionFromModeSelection();
            ModeSelectionBackBtn = false;
        }
        else if (LevelSelectionBackBtn)
        {
            ModeSelectionFromLevelSelection();
            LevelSelectionBackBtn = false;
        }
        else if (ClassLevelsBackBtn)
        {
            BusSelectionFromClassLevels();
            ClassLevelsBackBtn = false;
        }
    }

    /// <summary>Runs <paramref name="next"/> after an interstitial when <paramref name="adSwitch"/> is on and one is ready, else at once.</summary>
    public void Gate(Func<ServerGameData, int> adSwitch, Action next) => AdPlacements.Interstitial(this, adSwitch, next);

    private GameObject? ClassLevels() => (int)levelsClass < classLevelPanels.Length ? classLevelPanels[(int)levelsClass] : null;

    /// <inheritdoc />
    protected override void Awake()
    {
        if (instance is null || instance.IsDestroyed)
        {
            instance = this;
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        Time.TimeScale = 1f;
        TarnellAdsHelperClass.ShowBanner();
        if (openModeSelection)
        {
            openModeSelection = false;
            modeSelectionPanel?.SetActive(true);
            mainMenuPanel?.SetActive(false);
        }

        if (PlayerPrefs.GetInt(GameData.RewardedLevel, 0) == 1)
        {
            levelsClass = rewardedLevelClass;
            (rewardedLevelClass == VehicleType.Car ? levelSelectionPanel : ClassLevels())?.SetActive(true);
            mainMenuPanel?.SetActive(false);
            PlayerPrefs.SetInt(GameData.RewardedLevel, 0);
        }

        if (SoundManager.instance is { IsDestroyed: false } sounds)
        {
            sounds.ManageBGM();
        }
    }

    /// <summary>A new process starts on the title panel.</summary>
    [ResetOnHostStart]
    public static void ResetReturn() => (openModeSelection, rewardedLevelClass) = (false, VehicleType.Car);
}
