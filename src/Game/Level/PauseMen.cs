using Lotwise.Engine.Core;
using Lotwise.Game.Ads;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Level;

/// <summary>Handlers of the pause menu: pause (freezing game time), resume, retry, home.</summary>
public sealed class PauseMen : Component
{
    /// <summary>The pause panel.</summary>
    public GameObject? PauseMenu;

    /// <summary>The steering-wheel control, hidden while paused.</summary>
    public GameObject? steeringWheel;

    private Coroutine? pendingFreeze;
    private Action? freeze;

    /// <summary>Opens the pause menu and freezes time, after an ad delay when an ad or the rectangle banner is shown.</summary>
    public void Pause()
    {
        LevelEnd.Show(PauseMenu, true);
        LevelEnd.Show(steeringWheel, false);
        if (AdPlacements.InterstitialOrRectangle(static d => d.Pause_Int, static d => d.ShowMrectOnPause, overBanner: false) == AdRequest.None)
        {
            TimeZero();
        }
        else
        {
            FreezeLater(VeyrantDataManager.Current!.TimeOfIntAdLoading);
        }

        AnalyticsEvent.LogEvent(AnalyticsEvent.Pause_Btn_Clicked);
    }

    /// <summary>Freezes game time.</summary>
    public void TimeZero() => Time.TimeScale = 0f;

    /// <summary>Closes the pause menu and lets time run.</summary>
    public void Resume()
    {
        LevelEnd.Show(PauseMenu, false);
        LevelEnd.Show(steeringWheel, true);
        RunTime();
        Log.Debug("----show smart banner on resume----");
        AdGatedSceneChange.BannerBack();
        AnalyticsEvent.LogEvent(AnalyticsEvent.Pause_Resume_Btn_Clicked);
    }

    /// <summary>Plays the level again.</summary>
    public void Retry()
    {
        LevelEnd.Show(PauseMenu, false);
        RunTime();
        AdGatedSceneChange.BannerBack();
        AnalyticsEvent.LogEvent(AnalyticsEvent.Pause_Retry_Btn_Clicked);
        AdGatedSceneChange.Load(this, static d => d.RestartBtn_Int, AdGatedSceneChange.ActiveScene);
        Log.Debug("----pause >> restart ad----");
    }

    /// <summary>Reloads the running scene.</summary>
    public void Restart() => AdGatedSceneChange.LoadNow(AdGatedSceneChange.ActiveScene);

    /// <summary>Goes back to the main menu.</summary>
    public void Exit()
    {
        RunTime();
        AdGatedSceneChange.BannerBack();
        AnalyticsEvent.LogEvent(AnalyticsEvent.Pause_Home_Btn_Clicked);
        AdGatedSceneChange.Load(this, static d => d.HomeBtn_Int, AdGatedSceneChange.MainMenu);
    }

    /// <summary>Loads the main menu.</summary>
    public void LoadMainMenu() => AdGatedSceneChange.LoadNow(AdGatedSceneChange.MainMenu);

    /// <summary>Hides <paramref name="target"/>.</summary>
    public void SetFalse(GameObject target) => LevelEnd.Show(target, false);

    /// <summary>Shows <paramref name="target"/>.</summary>
    public void SetTrue(GameObject target) => LevelEnd.Show(target, true);

    /// <inheritdoc />
    protected override void Awake() => freeze = TimeZero;

    private void FreezeLater(float seconds)
    {
        StopCoroutine(pendingFreeze);
        pendingFreeze = this.ExecuteAfter(seconds, freeze!);
    }

    // A freeze still waiting for its ad delay must not stop the game after the player has left the pause menu.
    private void RunTime()
    {
        StopCoroutine(pendingFreeze);
        pendingFreeze = null;
        Time.TimeScale = 1f;
    }
}
