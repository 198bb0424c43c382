/*
 * Runs the ad service against a local network in a headless host and checks what is shown,
 * counted, paid and reported. ServiceRig starts the services with adjustable settings, RunSeconds
 * moves the game on, and Overlay stands for the open full-screen ad, which stays up until a test
 * closes it. Tests ask for ads through rig.Ads or the static TarnellAdsHelperClass, then read the
 * outcome from the network's state, the RevenuePaid event, the stored preferences or the files in
 * the data folder. Interstitials open only after a loading panel of about four seconds, which
 * explains most of the waiting times.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Ads;
using Lotwise.Game.Menus;
using Lotwise.Game.Services;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class AdServiceTests
{
    /// <summary>
    /// In the second row the first unit cannot load, so turns one and three show nothing and turns
    /// two and four show B: two shows out of four requests.
    /// </summary>
    public static TheoryData<string, string[], string[], int> Alternations => new()
    {
        { "both units ready: first, second, first, second", [], ["A", "B", "A", "B"], 4 },
        { "first unit never fills: its turns show nothing and ask it to load", ["house-interstitial-a"], ["B", "B"], 2 },
    };

    [Theory]
    [MemberData(nameof(Alternations))]
    public void Interstitial_requests_alternate_the_two_units_and_count_only_started_shows(string label, string[] failing, string[] shown, int counted)
    {
        // The label only names the case in the test output.
        _ = label;
        using var rig = ServiceRig.Start(ServiceRig.Settings(n => n.FailingUnits = failing));
        var units = new List<string>();
        // RevenuePaid fires for an ad that was really shown, so the list records shows and not
        // requests.
        rig.Network.RevenuePaid += (unit, _) => units.Add(unit == rig.Ads.InterID ? "A" : "B");
        for (int i = 0; i < 4; i++)
        {
            rig.Ads.ShowInterstitial(false);
            // The extra tenth of a second carries the run just past the end of the loading panel.
            rig.RunSeconds(rig.Ads.loadingAdTime + 0.1);
            // A turn whose unit has no ad opens nothing, so there is only sometimes an overlay to
            // close before the next request.
            if (rig.Overlay.IsOpen)
            {
                rig.CloseAd();
                rig.Host.Run(2);
            }
        }

        Assert.Equal(shown, units);
        // The stored count follows started shows, while interCount below follows requests and so
        // reaches 4 in both cases.
        Assert.Equal(counted, PlayerPrefs.GetInt(PrefKeys.InterCount, 0));
        Assert.Equal(4, rig.Ads.interCount);
    }

    [Fact]
    public void Requests_during_the_loading_panel_are_not_serialised_and_each_shows_its_own_unit()
    {
        using var rig = ServiceRig.Start();
        var units = new List<string>();
        rig.Network.RevenuePaid += (unit, _) => units.Add(unit);
        rig.Ads.ShowInterstitial(false);
        rig.RunSeconds(1);
        rig.Ads.ShowInterstitial(false);
        // The requests are made at 0 s and 1 s, so their panels end at about 4 s and 5 s. At 4.2 s
        // only the first ad can be up.
        rig.RunSeconds(3.2);
        Assert.Equal([rig.Ads.InterID], units);

        rig.CloseAd();
        // This reaches about 5.4 s. Had the second panel waited for the first to end, its ad would
        // not come before 8 s.
        rig.RunSeconds(1.2);
        Assert.Equal([rig.Ads.InterID, rig.Ads.SecondInterID], units);
        Assert.True(rig.Overlay.IsOpen);
    }

    [Fact]
    public void The_loading_panel_runs_in_real_time_while_the_game_clock_is_stopped()
    {
        using var rig = ServiceRig.Start();
        // Stops scaled game time, so a panel driven by it would stay at zero fill.
        Time.TimeScale = 0f;
        rig.Ads.ShowInterstitial(false);
        rig.RunSeconds(2);
        Assert.True(rig.Ads.adLoadingPanel!.ActiveSelf);
        // Two of about four seconds have passed, so the filler should be near one half; the range
        // leaves room for frame steps.
        Assert.InRange(rig.Ads.adLoadingFiller!.FillAmount, 0.4f, 0.6f);
        Assert.False(rig.Overlay.IsOpen);

        rig.RunSeconds(2.1);
        Assert.False(rig.Ads.adLoadingPanel.ActiveSelf);
        Assert.True(rig.Overlay.IsOpen);
    }

    [Theory]
    [InlineData("callbacks on the main thread", false)]
    [InlineData("callbacks on a worker thread", true)]
    public void One_earned_reward_runs_the_callers_action_once_on_the_main_thread(string label, bool worker)
    {
        _ = label;
        using var rig = ServiceRig.Start(ServiceRig.Settings(n => n.CallbacksOnWorkerThread = worker));
        // The test itself drives the host's frames, so its own thread is the game's main thread.
        int mainThread = Environment.CurrentManagedThreadId;
        var runs = new List<int>();
        Assert.True(rig.RunUntil(() => rig.Ads.IsRewardedVideoAvailable()));

        // Asking again while the ad is up registers nothing new and changes nothing.
        rig.Ads.ShowRewardedVideo(() => runs.Add(Environment.CurrentManagedThreadId));
        // The -1 can be no thread id, so it would give away this second action if it ever ran.
        rig.Ads.ShowRewardedVideo(() => runs.Add(-1));
        Assert.True(rig.RunUntil(() => runs.Count > 0));
        rig.CloseAd();
        // Waiting for the next ad to load and then 30 more frames gives a late or repeated
        // callback time to show up in the list.
        Assert.True(rig.RunUntil(() => rig.Ads.IsRewardedVideoAvailable()));
        rig.Host.Run(30);

        Assert.Equal([mainThread], runs);
    }

    [Fact]
    public void A_skipped_rewarded_ad_pays_nothing_and_a_request_without_a_loaded_ad_drops_its_action()
    {
        // Five seconds are needed for the reward, and the ad is closed after about one.
        using var rig = ServiceRig.Start(ServiceRig.Settings(n => n.RewardedSeconds = 5f));
        int paid = 0;
        rig.Ads.ShowRewardedVideo(() => paid++);
        rig.RunSeconds(1);
        // Set while the ad is still open, so that loading its replacement after the close fails
        // and no ad is available.
        rig.Network.settings.FailingUnits = [rig.Ads.RewardedID];
        rig.Overlay.Close();
        rig.Host.Run(5);

        Assert.False(rig.Ads.IsRewardedVideoAvailable());
        // Adding 100 instead of 1 tells a wrongly kept action apart from a reward paid for the
        // skipped ad.
        rig.Ads.ShowRewardedVideo(() => paid += 100);
        // Runs longer than the five-second ad, so a reward that was merely delayed would be seen.
        rig.RunSeconds(6);
        Assert.Equal(0, paid);
        Assert.False(rig.Overlay.IsOpen);
    }

    [Theory]
    [InlineData("with analytics ready", true)]
    [InlineData("without analytics", false)]
    public void Every_impression_is_reported_to_the_revenue_file_and_logged_as_an_event_only_with_analytics(string label, bool analytics)
    {
        _ = label;
        using var rig = ServiceRig.Start();
        if (!analytics)
        {
            // The services have already started by now, so analytics is switched off by clearing
            // its ready flag.
            AnalyticsManager.Instance!.analyticsInitialized = false;
        }

        rig.Ads.ShowAppOpen();
        rig.Host.Run(2);

        var lines = File.ReadAllLines(Path.Combine(rig.DataDir, AdRevenueReport.FileName));
        // Exactly one line is allowed, so a doubled report fails as well as a missing one.
        var line = Assert.Single(lines);
        Assert.Contains("\"ad_unit\":\"house-app-open\"", line);
        Assert.Contains("\"ad_type\":\"APPOPEN\"", line);
        Assert.Contains("\"country\":\"GB\"", line);
        var events = AnalyticsStore.Tail(rig.DataDir, 10);
        if (analytics)
        {
            var impression = Assert.Single(events, e => e.Name == "ad_impression");
            // Compared as a whole string, which also fixes the order of the parameters and the
            // value as a bare number.
            Assert.Equal("{\"ad_platform\":\"Lotwise House Ads\",\"ad_source\":\"House\",\"ad_unit_name\":\"house-app-open\",\"ad_format\":\"APPOPEN\",\"value\":0,\"currency\":\"USD\"}", impression.Parameters);
        }
        else
        {
            Assert.DoesNotContain(events, e => e.Name == "ad_impression");
        }
    }

    [Theory]
    [InlineData("consent stored", 1, true)]
    [InlineData("no answer yet", 0, false)]
    public void The_network_is_told_the_stored_consent_and_then_the_panel_answer(string label, int stored, bool declared)
    {
        _ = label;
        // The host comes first and is handed to the rig, so the consent can be stored before the
        // services start and read it.
        using var host = new HeadlessHost();
        PlayerPrefs.SetInt(PrefKeys.UserConsent, stored);
        using var rig = ServiceRig.Start(host: host);
        Assert.Equal(declared, rig.Network.HasUserConsent);

        var consent = new GameObject("consent").AddComponent<ConsentScript>();
        // The panel gives the opposite of the declared state, so the last check can pass only if
        // the answer reached the network.
        if (declared)
        {
            consent.ConsentPanelNo();
        }
        else
        {
            consent.ConsentPanelYes();
        }

        Assert.Equal(!declared, rig.Network.HasUserConsent);
    }

    [Fact]
    public void The_banner_shows_once_until_hidden_only_while_the_remote_switch_is_on()
    {
        using var rig = ServiceRig.Start(ServiceRig.Settings(remote: r => r.ShowBanner = 1));
        TarnellAdsHelperClass.CreateBanner();
        int impressions = 0;
        // Subscribed after the banner is created, so the count covers only what showing it causes.
        rig.Network.RevenuePaid += (_, _) => impressions++;

        TarnellAdsHelperClass.ShowBanner();
        TarnellAdsHelperClass.ShowBanner();
        Assert.True(rig.Network.IsViewShown(rig.Ads.BannerID));
        Assert.True(rig.Ads.topBar!.ActiveSelf);
        Assert.Equal(1, impressions);

        TarnellAdsHelperClass.HideBanner();
        Assert.False(rig.Network.IsViewShown(rig.Ads.BannerID));
        // Changed while running: the switch is consulted at each ShowBanner call, not just once at
        // start-up.
        rig.Remote.ShowBanner = 0;
        TarnellAdsHelperClass.ShowBanner();
        Assert.False(rig.Network.IsViewShown(rig.Ads.BannerID));
        rig.Remote.ShowBanner = 1;
        TarnellAdsHelperClass.ShowBanner();
        Assert.True(rig.Network.IsViewShown(rig.Ads.BannerID));

        // False moves the banner to the bottom, and the top bar that goes with the upper position
        // has to disappear.
        TarnellAdsHelperClass.ChangeBannerPosition(false);
        Assert.Equal(AdPosition.BottomCenter, rig.Network.ViewPosition(rig.Ads.BannerID));
        Assert.False(rig.Ads.topBar.ActiveSelf);
    }

    /// <summary>
    /// Traced for the first row: the rectangle is up at 1 s, during loading, and at 4.2 s both it
    /// and the banner are gone. The second row differs only in keeping the banner, the third in
    /// bringing the rectangle up after loading and leaving it there.
    /// </summary>
    [Theory]
    [InlineData("rectangle while loading, banner hidden", 1, 0, false, false, false)]
    [InlineData("rectangle while loading beside the banner", 1, 1, false, false, true)]
    [InlineData("rectangle left up after the interstitial", 0, 0, true, true, false)]
    public void The_rectangle_comes_up_in_place_of_the_banner_around_an_interstitial(string label, int onLoading, int doubleBanner, bool withRect, bool rectAfter, bool bannerAfter)
    {
        _ = label;
        using var rig = ServiceRig.Start(ServiceRig.Settings(remote: r =>
        {
            r.ShowBanner = 1;
            r.ShowMrectOnAdLoading = onLoading;
            r.ShowDoublebanner = doubleBanner;
        }));
        TarnellAdsHelperClass.CreateBanner();
        TarnellAdsHelperClass.CreateRectBanner();
        TarnellAdsHelperClass.ShowBanner();
        if (withRect)
        {
            TarnellAdsHelperClass.ShowInterstitialWithRectBanner();
        }
        else
        {
            TarnellAdsHelperClass.ShowInterstitial();
        }

        rig.RunSeconds(1);
        // Still inside the loading panel, where only the remote switch for loading brings the
        // rectangle up; the third row must not show it yet.
        Assert.Equal(onLoading == 1, rig.Network.IsViewShown(rig.Ads.RectBannerID));
        rig.RunSeconds(3.2);
        Assert.True(rig.Overlay.IsOpen);
        Assert.Equal(rectAfter, rig.Network.IsViewShown(rig.Ads.RectBannerID));
        Assert.Equal(rectAfter, rig.Ads.rectBg!.ActiveSelf);
        Assert.Equal(bannerAfter || (onLoading == 0 && !withRect), rig.Network.IsViewShown(rig.Ads.BannerID));
    }

    [Fact]
    public void Without_the_service_or_the_remote_settings_the_facade_does_nothing_and_answers_false()
    {
        using var host = new HeadlessHost();
        Assert.False(TarnellAdsHelperClass.IsInterstitialAvailable());
        Assert.False(TarnellAdsHelperClass.isRewardedAvailable());
        TarnellAdsHelperClass.ShowBanner();
        TarnellAdsHelperClass.ShowDownBanner();
        TarnellAdsHelperClass.ShowInterstitial();
        // The action throws, so running it without an ad would fail the test.
        TarnellAdsHelperClass.ShowRewardedVideo(() => throw new InvalidOperationException("no reward without an ad"));
        new GameObject("banners").AddComponent<ShowHideBanner>().ShowMrectBannerOnComplete();
        host.Run(2);

        // The same host is reused, which keeps the ShowHideBanner made above alive for the call
        // further down.
        using var rig = ServiceRig.Start(host: host);
        // Removes the remote settings but leaves the ad service running; the frame after it lets
        // the destruction take effect.
        GameObject.Destroy(VeyrantDataManager.Instance!.GameObject);
        host.Run(1);
        TarnellAdsHelperClass.CreateBanner();
        TarnellAdsHelperClass.ShowBanner();
        rig.Ads.MrectOnAdLoading();
        ShowHideBanner.instance!.ShowMrectBannerOnFail();
        Assert.False(rig.Network.IsViewShown(rig.Ads.BannerID));
    }
}
