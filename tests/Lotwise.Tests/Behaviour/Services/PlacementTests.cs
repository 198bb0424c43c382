/*
 * Drives the ad placements from the actions a player takes. Most tests build a parking level,
 * start the ad services on that level's host with chosen remote settings, perform the action, and
 * then read the outcome from the interstitial count, the network's views, the ad overlay or the
 * stored coins. Sharing the host matters: running its frames moves the level and the services
 * together. Each level is declared before its rig, so the rig is disposed first, while the host it
 * was given still exists. Rows, Switch and Press serve the table-driven test, turning a label and
 * a field name into an action and a setting.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Services;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class PlacementTests
{
    /// <summary>
    /// Each label must match a case in Press letter for letter, except the last, which is handled
    /// by the default branch. The second value names the field that Switch sets. Two labels can
    /// share a field: both Retry buttons answer to RestartBtn_Int and both Home buttons to
    /// HomeBtn_Int, so each button is pressed separately.
    /// </summary>
    public static TheoryData<string, string> Rows => new()
    {
        { "Pause", nameof(ServerGameData.Pause_Int) },
        { "Pause menu Retry", nameof(ServerGameData.RestartBtn_Int) },
        { "Pause menu Home", nameof(ServerGameData.HomeBtn_Int) },
        { "Finish Retry", nameof(ServerGameData.RestartBtn_Int) },
        { "Failure Home", nameof(ServerGameData.HomeBtn_Int) },
        { "Finish Next", nameof(ServerGameData.NextBtn_Int) },
        { "Declining the revive", nameof(ServerGameData.ReviveNoBtn_Int) },
        { "Level failed", nameof(ServerGameData.lvlFail_Int) },
        { "Level completed without a bump", nameof(ServerGameData.lvlComplete_Int) },
    };

    [Theory]
    [MemberData(nameof(Rows))]
    public void Each_level_placement_asks_for_an_interstitial_exactly_when_its_switch_is_on(string row, string flag)
    {
        // Both states are tried, so a placement that ignores its switch fails in one of the two
        // passes. The level and rig are rebuilt in each pass and disposed at its end, which keeps
        // the first pass's request out of the second.
        foreach (int on in (ReadOnlySpan<int>)[0, 1])
        {
            using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null });
            using var rig = ServiceRig.Start(ServiceRig.Settings(remote: r => Switch(r, flag, on)), host: level.Host);
            level.SettleIn();
            Press(level, row);
            level.Host.Run(2);

            // The switch value doubles as the expected count: 0 allows no request and 1 demands a
            // single one, so a press that asks twice fails just like one that never asks.
            Assert.True(on == rig.Ads.interCount, $"{row} with {flag} {on} asked for {rig.Ads.interCount} interstitials");
            // Only two frames have passed since the press, so the loading panel is expected to be
            // still up when an interstitial was asked for.
            Assert.Equal(on == 1, rig.Ads.adLoadingPanel!.ActiveSelf);
        }
    }

    [Fact]
    public void Pause_with_only_the_rectangle_on_shows_it_and_stops_the_clock_after_the_ad_loading_time()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null });
        // Pause_Int is left alone here, so the rectangle has to appear without the interstitial's
        // switch.
        using var rig = ServiceRig.Start(ServiceRig.Settings(remote: r => r.ShowMrectOnPause = 1), host: level.Host);
        TarnellAdsHelperClass.CreateRectBanner();
        level.Pause.Pause();
        Assert.True(rig.Network.IsViewShown(rig.Ads.RectBannerID));
        // Pausing does not stop the clock at once: the scale is still 1 here and drops to 0 only
        // once the ad-loading time has passed. That time starts at 4 seconds, so running 4.1 goes
        // just beyond it.
        Assert.Equal(1f, Time.TimeScale);
        level.Host.RunSeconds(4.1);
        Assert.Equal(0f, Time.TimeScale);

        level.Pause.Resume();
        Assert.False(rig.Network.IsViewShown(rig.Ads.RectBannerID));
    }

    [Theory]
    [InlineData("double banner off: the rectangle in place of the banner", 0, false)]
    [InlineData("double banner on: the rectangle beside the banner", 1, true)]
    public void Failing_without_an_interstitial_brings_up_the_failure_rectangle(string label, int doubleBanner, bool banner)
    {
        _ = label;
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null });
        // Both interstitial units are made to fail, so although lvlFail_Int is 1 there is no
        // interstitial to show and the count stays 0. That leaves the rectangle as the ad the
        // failure can bring up.
        using var rig = ServiceRig.Start(ServiceRig.Settings(n => n.FailingUnits = ["house-interstitial-a", "house-interstitial-b"], r =>
        {
            r.lvlFail_Int = 1;
            r.ShowMrectOnfail = 1;
            r.ShowBanner = 1;
            r.ShowDoublebanner = doubleBanner;
        }), host: level.Host);
        TarnellAdsHelperClass.CreateBanner();
        TarnellAdsHelperClass.CreateRectBanner();
        // The banner is visible before the failure, so the row with the double banner off proves
        // that failing takes it down, and the other row that it is left in place.
        TarnellAdsHelperClass.ShowBanner();

        level.Judge.TimeFailed();

        Assert.Equal(0, rig.Ads.interCount);
        Assert.True(rig.Network.IsViewShown(rig.Ads.RectBannerID));
        Assert.Equal(banner, rig.Network.IsViewShown(rig.Ads.BannerID));
    }

    [Fact]
    public void A_revive_through_the_rewarded_ad_gives_the_level_back()
    {
        // A limit of 0 minutes 2 seconds runs out during SettleIn, so the level fails by its own
        // clock and the revive panel is opened by the normal failure path.
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null, Timed = true, Minutes = 0f, Seconds = 2f });
        using var rig = ServiceRig.Start(host: level.Host);
        level.SettleIn();
        Assert.True(level.Judge.HasFailed);
        Assert.True(level.RevivePanel.ActiveSelf);

        level.Results.Revive();
        Assert.True(rig.Overlay.IsOpen);
        Assert.Equal(AdFormat.Rewarded, rig.Overlay.Format);
        rig.CloseAd();
        level.Host.Run(2);

        Assert.False(level.Judge.HasFailed);
        Assert.False(level.RevivePanel.ActiveSelf);
        // The level was built with 0 minutes, so a reading of 3 shows that the revive handed out
        // new time as well as clearing the failure.
        Assert.Equal(3f, level.Judge.minutes);
    }

    /// <summary>
    /// With an award of 80, the finish panel pays 80 more and its text goes from 80 to 160.
    /// Elsewhere the gift is 150, and the finish text must stay at 80.
    /// </summary>
    [Theory]
    [InlineData("finish panel: the award once more", true, 80, 80, "160")]
    [InlineData("elsewhere: the coin gift", false, 80, 150, "80")]
    public void A_rewarded_coin_button_pays_through_the_ad(string label, bool success, int award, int paid, string total)
    {
        _ = label;
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null });
        using var rig = ServiceRig.Start(host: level.Host);
        // The judge's score and the text on the panel are both seeded with the award, because the
        // test bypasses the finish that would normally set them.
        level.Judge.totalScoreAtFinish = award;
        level.TotalAtSuccess.Content = award.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var screen = new GameObject("Screen");
        var button = new GameObject("CoinButton").AddComponent<Button>();
        _ = success ? AdPlacements.DoubleAward(screen, button) : AdPlacements.CoinButtons(screen, null, button);
        level.Host.Run(1);
        Assert.True(button.GameObject.ActiveSelf);
        // Coins are compared as a difference, so the test does not depend on how many the store
        // starts with.
        int before = PlayerPrefs.GetInt(PrefKeys.Coins, 0);

        button.OnClick.Invoke();
        rig.CloseAd();
        level.Host.Run(2);

        Assert.Equal(before + paid, PlayerPrefs.GetInt(PrefKeys.Coins, 0));
        Assert.Equal(total, level.TotalAtSuccess.Content);
        // The gift re-checks the buttons while its own ad is still up, so they wait for the next screen; the doubling hides its button for good.
        Assert.False(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void Coin_buttons_are_hidden_when_no_rewarded_ad_is_available_and_a_press_does_nothing()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = null });
        using var rig = ServiceRig.Start(ServiceRig.Settings(n => n.FailingUnits = ["house-rewarded"]), host: level.Host);
        var button = new GameObject("CoinButton").AddComponent<Button>();
        var handler = AdPlacements.CoinButtons(new GameObject("Screen"), null, button);
        level.Host.Run(1);
        Assert.False(button.GameObject.ActiveSelf);

        // The handler is called directly because the button is hidden; even then no overlay may
        // open.
        handler.ShowRewardedVideo();
        Assert.False(rig.Overlay.IsOpen);
    }

    [Theory]
    [InlineData("double banner on: banner and rectangle", 1, true)]
    [InlineData("double banner off: the rectangle alone", 0, false)]
    public void The_finish_rectangle_brings_the_banner_back_only_with_the_double_banner(string label, int doubleBanner, bool banner)
    {
        _ = label;
        using var rig = ServiceRig.Start(ServiceRig.Settings(remote: r =>
        {
            r.ShowBanner = 1;
            r.ShowMrectOnComplete = 1;
            r.ShowDoublebanner = doubleBanner;
        }));
        TarnellAdsHelperClass.CreateBanner();
        TarnellAdsHelperClass.CreateRectBanner();
        TarnellAdsHelperClass.ShowBanner();
        TarnellAdsHelperClass.HideBanner();
        if (banner)
        {
            TarnellAdsHelperClass.ShowBanner();
        }

        // The component is called on a bare object with no level, and the views are read without
        // running a frame.
        new GameObject("banners").AddComponent<ShowHideBanner>().ShowMrectBannerOnComplete();
        Assert.True(rig.Network.IsViewShown(rig.Ads.RectBannerID));
        Assert.Equal(banner, rig.Network.IsViewShown(rig.Ads.BannerID));
    }

    /// <summary>
    /// Finds the field by name through reflection. GetField sees public fields only and returns
    /// null for anything else, so a name that is not a public field ends in an exception here
    /// rather than a silently unset switch.
    /// </summary>
    private static void Switch(ServerGameData record, string flag, int value) =>
        typeof(ServerGameData).GetField(flag)!.SetValue(record, value);

    /// <summary>
    /// Calls the level's own methods in place of button clicks. A label without a case falls to the
    /// default branch and parks the vehicle, so a new row needs its own case.
    /// </summary>
    private static void Press(ParkingLevel level, string row)
    {
        switch (row)
        {
            case "Pause":
                level.Pause.Pause();
                break;
            case "Pause menu Retry":
                level.Pause.Retry();
                break;
            case "Pause menu Home":
                level.Pause.Exit();
                break;
            case "Finish Retry":
                level.Results.Retry("success");
                break;
            case "Failure Home":
                level.Results.Exit("failed");
                break;
            case "Finish Next":
                level.Results.Continue();
                break;
            case "Declining the revive":
                level.Results.NoRevive();
                break;
            case "Level failed":
                level.Judge.TimeFailed();
                break;
            default:
                // Completion has no method to call here: the vehicle is put in the bay and one
                // second of host time lets the level notice it.
                level.MoveVehicle(ParkingLevel.InBay);
                level.Host.RunSeconds(1);
                break;
        }
    }
}
