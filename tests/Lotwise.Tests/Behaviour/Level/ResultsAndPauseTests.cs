/*
 * Presses the buttons of the result, revive and pause panels by calling their handlers directly,
 * then checks the stored preferences, the requested scenes and the logged event lines. Scene loads
 * are collected in level.Loads once a frame has run, which is why most tests step the host after
 * the call. PlayerPrefs, Time.TimeScale and Application.UrlLauncher are static and shared with the
 * code under test, so each test builds its own ParkingLevel and disposes of it at the end.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ResultsAndPauseTests
{
    /// <summary>
    /// Indexes count from 0, so 19 is the last level and wraps to 0. Stored values outside the
    /// range, such as -3 or 250, also lead to the first level and are not carried on.
    /// </summary>
    [Theory]
    [InlineData(4, 5)]
    [InlineData(19, 0)]
    [InlineData(-3, 0)]
    [InlineData(250, 0)]
    public void ContinueOpensTheNextLevelWrappingAfterTheLast(int index, int next)
    {
        using var level = ParkingLevel.Build();
        PlayerPrefs.SetInt(PrefKeys.CarLevelID, index);
        level.Results.Continue();
        level.Host.Run(1);

        Assert.Equal(next, PlayerPrefs.GetInt(PrefKeys.CarLevelID));
        Assert.Equal([ParkingLevel.SceneName], level.Loads);
        Assert.Contains("Success_Resume_Btn_Clicked", level.Lines);
    }

    [Fact]
    public void ContinueOnALevelOpenedByARewardedAdGoesHomeWithoutAdvancing()
    {
        // Level 7 is stored as index 6. With the rewarded flag set, Continue must leave that 6
        // alone and load the main menu.
        using var level = ParkingLevel.Build(level: 7);
        PlayerPrefs.SetInt(GameData.RewardedLevel, 1);
        level.Results.Continue();
        level.Host.Run(1);

        Assert.Equal(6, PlayerPrefs.GetInt(PrefKeys.CarLevelID));
        Assert.Equal([ParkingLevel.MainMenu], level.Loads);
    }

    [Fact]
    public void ContinueToASceneThatDoesNotExistStaysInTheLevel()
    {
        using var level = ParkingLevel.Build();
        // Continue loads the scene named in garageName. A name that matches no scene must leave
        // the player where they are, with a log line and no load.
        level.Results.garageName = " ";
        level.Results.Continue();
        level.Host.Run(2);

        Assert.Empty(level.Loads);
        Assert.Contains("no scene named ' ' to load; staying in the level", level.Lines);
    }

    [Theory]
    [InlineData("retry", "success", ParkingLevel.SceneName, "Success_Retry_Btn_Clicked")]
    [InlineData("retry", "failed", ParkingLevel.SceneName, "Failed_Retry_Btn_Clicked")]
    [InlineData("retry", "other", ParkingLevel.SceneName, null)]
    [InlineData("home", "success", ParkingLevel.MainMenu, "Success_Home_Btn_Clicked")]
    [InlineData("home", "failed", ParkingLevel.MainMenu, "Failed_Home_Btn_Clicked")]
    [InlineData("home", "other", ParkingLevel.MainMenu, null)]
    public void RetryReloadsAndHomeLeavesLoggingThePanelsButton(string button, string panel, string scene, string? analyticsEvent)
    {
        using var level = ParkingLevel.Build();
        if (button == "retry")
        {
            level.Results.Retry(panel);
        }
        else
        {
            level.Results.Exit(panel);
        }

        level.Host.Run(1);
        Assert.Equal([scene], level.Loads);
        // Only lines with the two panel prefixes are compared, since the level logs other things
        // too. For a panel name that is neither success nor failed the list must be empty, while
        // the scene still changes.
        var logged = level.Lines.Where(l => l.StartsWith("Success_", StringComparison.Ordinal) || l.StartsWith("Failed_", StringComparison.Ordinal));
        Assert.Equal(analyticsEvent is null ? [] : [analyticsEvent], logged);
    }

    [Fact]
    public void ReviveAfterATimeOutGivesAFreshClockAndHitCountAndTheLevelCanStillBeWon()
    {
        // Five seconds make the time-out quick, and three allowed hits mean that the single wall
        // hit below does not fail the level first.
        using var level = ParkingLevel.Build(options: new LevelOptions { Timed = true, Minutes = 0f, Seconds = 5f, NumOfHits = 3 });
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.AtWall);
        level.Host.RunSeconds(0.2);
        // The car goes back to the start so that it does not keep touching the wall, which keeps
        // the count at one hit.
        level.MoveVehicle(ParkingLevel.Start);
        Assert.Equal(1, level.Hits.collisionCount);
        level.Host.RunSeconds(2);
        Assert.True(level.Judge.HasFailed);
        Assert.True(level.RevivePanel.ActiveSelf);
        // One marker is switched off by hand, so finding the markers active later proves that the
        // revive turned it on again.
        level.Markers[0].SetActive(false);

        level.Results.ReviveFun();
        // The revive gives a fixed 3:59, not the level's own five seconds. The hit count returns
        // to 0 while the allowance of 3 stays.
        Assert.Equal(3f, level.Judge.minutes);
        Assert.Equal(59f, level.Judge.seconds);
        Assert.Equal(0, level.Hits.collisionCount);
        Assert.Equal(3, level.Hits.crashNum);
        Assert.True(level.Judge.Enabled);
        Assert.All(level.Markers, marker => Assert.True(marker.ActiveSelf));
        Assert.False(level.Vehicle.IsKinematic);
        Assert.True(level.Controller.ActiveSelf);
        Assert.True(level.SteeringWheel.ActiveSelf);
        Assert.False(level.RevivePanel.ActiveSelf);

        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));
        // The coins arrive after a revive too, so the earlier failure does not block the award.
        Assert.Equal(80, PlayerPrefs.GetInt(PrefKeys.Coins));
    }

    [Fact]
    public void DecliningTheReviveShowsTheFailurePanel()
    {
        using var level = ParkingLevel.Build();
        level.SettleIn();
        // The time-out is raised directly, so the test need not wait for a clock to run down.
        level.Judge.TimeFailed();
        level.Results.NoRevive();

        Assert.True(level.FailedMenu.ActiveSelf);
        Assert.False(level.RevivePanel.ActiveSelf);
    }

    [Fact]
    public void TheGuideArrowButtonTogglesTheArrow()
    {
        using var level = ParkingLevel.Build();
        var arrow = new GameObject("Arrow");
        level.Judge.Helper = arrow;
        level.SettleIn();

        // The arrow is showing at first, so the first press hides it and the second brings it
        // back.
        level.Results.ActiveHelper();
        Assert.False(arrow.ActiveSelf);
        level.Results.ActiveHelper();
        Assert.True(arrow.ActiveSelf);
    }

    [Fact]
    public void TheCrossPromotionButtonsOpenTheirStorePagesAndRefuseAnythingElse()
    {
        using var level = ParkingLevel.Build();
        var opened = new UrlRecorder();
        // The recorder takes the place of the launcher, so no browser opens. The web address must
        // reach it and the file address must not.
        Application.UrlLauncher = opened;
        level.Results.firstGameLink = "https://store.example/first";
        level.Results.secondGameLink = "file:///etc/passwd";
        level.Results.OpenFirstGame();
        level.Results.OpenSecondGame();

        Assert.Equal(["https://store.example/first"], opened.Addresses);
    }

    [Fact]
    public void PauseHoldsTheClocksAndPhysicsUntilResume()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { Timed = true, Minutes = 1f, Seconds = 30f });
        level.SettleIn();
        // The car is given some speed first. If it were standing still, an unchanged position
        // would not prove that physics had stopped.
        level.Vehicle.Velocity = new(0f, 0f, 1f);
        level.Pause.Pause();
        Assert.Equal(0f, Time.TimeScale);
        Assert.True(level.PauseMenu.ActiveSelf);
        Assert.False(level.SteeringWheel.ActiveSelf);

        float seconds = level.Judge.seconds;
        var pose = level.Vehicle.Transform.Position;
        // The host keeps stepping for ten seconds, so the exact equality below rests on the time
        // scale of 0 and not on a lack of frames.
        level.Host.RunSeconds(10);
        Assert.Equal(seconds, level.Judge.seconds);
        Assert.Equal(pose, level.Vehicle.Transform.Position);

        level.Pause.Resume();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(level.PauseMenu.ActiveSelf);
        Assert.True(level.SteeringWheel.ActiveSelf);
        level.Host.RunSeconds(1);
        Assert.True(level.Judge.seconds < seconds);
        // The panel's own opening and closing come from the layout's analytics handler on the panel.
        Assert.Equal(["Pause_Panel_Opened", "Pause_Btn_Clicked", "Pause_Panel_Closed", "Pause_Resume_Btn_Clicked"],
            level.Lines.Where(l => l.StartsWith("Pause_", StringComparison.Ordinal)));
    }

    [Fact]
    public void PauseWithTheRectangleBannerFreezesAfterTheAdDelayUnlessResumedFirst()
    {
        // With the banner switched on, the game freezes about four seconds after the pause: time
        // still runs at 3.9 seconds and stands still at 4.1.
        using var level = ParkingLevel.Build(options: new LevelOptions { Remote = static d => d.ShowMrectOnPause = 1 });
        level.SettleIn();
        level.Pause.Pause();
        level.Host.RunSeconds(3.9);
        Assert.Equal(1f, Time.TimeScale);
        level.Host.RunSeconds(0.2);
        Assert.Equal(0f, Time.TimeScale);
        level.Pause.Resume();

        level.Pause.Pause();
        // Resuming after two seconds must cancel the pending freeze. The five seconds that follow
        // go past the moment when it would have struck.
        level.Host.RunSeconds(2);
        level.Pause.Resume();
        level.Host.RunSeconds(5);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Theory]
    [InlineData(true, ParkingLevel.SceneName)]
    [InlineData(false, ParkingLevel.MainMenu)]
    public void PauseRetryAndHomeLetTimeRunAndChangeScene(bool retry, string scene)
    {
        using var level = ParkingLevel.Build();
        level.Pause.Pause();
        if (retry)
        {
            level.Pause.Retry();
        }
        else
        {
            level.Pause.Exit();
        }

        // Checked before the next frame. The time scale is static, so a 0 left behind by the pause
        // would carry over into the scene being loaded.
        Assert.Equal(1f, Time.TimeScale);
        level.Host.Run(1);
        Assert.Equal([scene], level.Loads);
    }
}
