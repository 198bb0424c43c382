using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Ads;
using Lotwise.Game.Common;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>Handlers of the finish panel, the failure panel and the revive offer.</summary>
public sealed class Success : Component
{
    /// <summary>The result handlers of the running level.</summary>
    public static Success? instance;

    /// <summary>The level's judge, found 0.3 s after start.</summary>
    public ParkingManager? manager;

    /// <summary>Name of the scene that Continue loads.</summary>
    public string garageName = " ";

    /// <summary>Vehicle class of the scene; Continue advances the level only for cars.</summary>
    public VehicleType vehicleType = VehicleType.Car;

    /// <summary>Celebration effect, shown by the judge on success.</summary>
    public GameObject? levelEndingParticles;

    /// <summary>Store page of the publisher's first other game (a deployment setting).</summary>
    public string firstGameLink = string.Empty;

    /// <summary>Store page of the publisher's second other game (a deployment setting).</summary>
    public string secondGameLink = string.Empty;

    private const int LastLevelIndex = 19;
    private const string SuccessPanel = "success";
    private const string FailedPanel = "failed";

    /// <summary>Next level (or the menu for a level opened through a rewarded ad).</summary>
    public void Continue()
    {
        AdGatedSceneChange.BannerBack();
        AnalyticsEvent.LogEvent(AnalyticsEvent.Success_Next_Btn_Clicked);
        if (PlayerPrefs.GetInt(GameData.RewardedLevel, 0) == 1)
        {
            AdGatedSceneChange.Load(this, static d => d.NextBtn_Int, AdGatedSceneChange.MainMenu);
            return;
        }

        if (vehicleType == VehicleType.Car)
        {
            int next = PlayerPrefs.GetInt(PrefKeys.CarLevelID, 0) + 1;

            // A stored index outside the level list (above the last level, or damaged) starts over at the first level.
            PlayerPrefs.SetInt(PrefKeys.CarLevelID, next is < 0 or > LastLevelIndex ? 0 : next);
        }

        AdGatedSceneChange.Load(this, static d => d.NextBtn_Int, garageName);
    }

    /// <summary>Plays the level again.</summary>
    public void Retry(string panelName)
    {
        AdGatedSceneChange.BannerBack();
        AdGatedSceneChange.Load(this, static d => d.RestartBtn_Int, AdGatedSceneChange.ActiveScene);
        Log.Debug("----hide medium rectangle banner on restart----");
        Log.Debug("----show smart banner on resart----");
        LogPanelEvent(panelName, AnalyticsEvent.Success_Retry_Btn_Clicked, AnalyticsEvent.Failed_Retry_Btn_Clicked);
    }

    /// <summary>Reloads the running scene.</summary>
    public void Restart() => AdGatedSceneChange.LoadNow(AdGatedSceneChange.ActiveScene);

    /// <summary>Goes back to the main menu.</summary>
    public void Exit(string panelName)
    {
        AdGatedSceneChange.BannerBack();
        AdGatedSceneChange.Load(this, static d => d.HomeBtn_Int, AdGatedSceneChange.MainMenu);
        LogPanelEvent(panelName, AnalyticsEvent.Success_Home_Btn_Clicked, AnalyticsEvent.Failed_Home_Btn_Clicked);
    }

    /// <summary>Loads the main menu.</summary>
    public void LoadMainMenu() => AdGatedSceneChange.LoadNow(AdGatedSceneChange.MainMenu);

    /// <summary>Loads the scene named <see cref="garageName"/>.</summary>
    public void LoadGarageName() => AdGatedSceneChange.LoadNow(garageName);

    /// <summary>Offers a rewarded ad; watching it revives the level.</summary>
    public void Revive()
    {
        if (TarnellAdsHelperClass.isRewardedAvailable())
        {
            TarnellAdsHelperClass.ShowRewardedVideo(ReviveFun);
        }
    }

    /// <summary>Revives a failed level: fresh hit count and 3:59 clock, judge on, vehicle free, controls back.</summary>
    public void ReviveFun()
    {
        // A level lost on an obstacle has no judge left to revive; the failure panel stands instead.
        if (manager is not { IsDestroyed: false } judge)
        {
            return;
        }

        PlayerCollision.instance?.ResetCount();
        judge.Enabled = true;
        judge.ResetTime();
        if (GamePlayUI.instance is { } ui)
        {
            foreach (var marker in ui.collisionPointImages)
            {
                marker?.SetActive(true);
            }
        }

        LevelEnd.SetPlayerFrozen(false);
        LevelEnd.Show(judge.Controller, true);
        LevelEnd.Show(judge.steeringWheel, true);
        LevelEnd.Show(judge.revivePanel, false);
        AdGatedSceneChange.BannerBack();
    }

    /// <summary>Declines the revive: the failure panel, maybe after an interstitial.</summary>
    public void NoRevive()
    {
        if (manager is { IsDestroyed: false } judge)
        {
            LevelEnd.Show(judge.FailedMenu, true);
            LevelEnd.Show(judge.revivePanel, false);
        }

        if (VeyrantDataManager.IsOn(static d => d.ReviveNoBtn_Int) && TarnellAdsHelperClass.IsInterstitialAvailable())
        {
            TarnellAdsHelperClass.ShowInterstitial();
        }
    }

    /// <summary>Shows or hides the guide arrow.</summary>
    public void ActiveHelper()
    {
        if (manager is { IsDestroyed: false, Helper: { } arrow })
        {
            arrow.SetActive(!arrow.ActiveSelf);
        }
    }

    /// <summary>Opens the store page of the publisher's first other game.</summary>
    public void OpenFirstGame() => Application.OpenURL(firstGameLink);

    /// <summary>Opens the store page of the publisher's second other game.</summary>
    public void OpenSecondGame() => Application.OpenURL(secondGameLink);

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(FindJudge());

    private IEnumerator FindJudge()
    {
        yield return new WaitForSeconds(0.3f);
        manager = ContactRules.FindJudge();
    }

    private static void LogPanelEvent(string panelName, string onSuccess, string onFailed)
    {
        if (panelName == SuccessPanel)
        {
            AnalyticsEvent.LogEvent(onSuccess);
        }
        else if (panelName == FailedPanel)
        {
            AnalyticsEvent.LogEvent(onFailed);
        }
    }
}
