/*
 * Exercises the service components on bare game objects, without a level or the service rig. xUnit
 * creates a new instance of the class for each test, so each one gets its own host, and Dispose
 * ends it. Several tests ask the static entry points first with no component present and then add
 * one, which shows both the fallback and the live answer.
 */
using Lotwise.Engine.Core;
using Lotwise.Game.Ads;
using Lotwise.Game.Services;

namespace Lotwise.Tests.Behaviour.Services;

public sealed class ServiceShellTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TheFirstServiceWinsAndADuplicateRemovesItsOwnObject()
    {
        var first = new GameObject("data").AddComponent<VeyrantDataManager>();
        var second = new GameObject("data again").AddComponent<VeyrantDataManager>();
        // The duplicate's removal is checked after one frame has run.
        host.Run(1);

        Assert.Same(first, VeyrantDataManager.Instance);
        Assert.True(second.GameObject.IsDestroyed);
        Assert.False(first.GameObject.IsDestroyed);
    }

    [Fact]
    public void TheAdServiceTakesItsLoadingTimeFromTheRemoteSettingsWhenThereAreAny()
    {
        var ads = new GameObject("ads").AddComponent<AdsManagerWrapper>();
        // Copies the loading time into the loadingAdTime field: 4 without a settings manager, and
        // the manager's 2.5 on the second call, so a changed setting arrives only when this is
        // called again.
        ads.loadingAdtime();
        Assert.Equal(4f, ads.loadingAdTime);

        new GameObject("data").AddComponent<VeyrantDataManager>()._ServerGameData.TimeOfIntAdLoading = 2.5f;
        ads.loadingAdtime();
        Assert.Equal(2.5f, ads.loadingAdTime);
    }

    [Fact]
    public void AdQueriesAnswerFalseWithoutALiveService()
    {
        Assert.False(TarnellAdsHelperClass.IsInterstitialAvailable());
        Assert.False(TarnellAdsHelperClass.isRewardedAvailable());
        TarnellAdsHelperClass.ShowInterstitial();
        // The callback throws, so a reward granted without an ad would fail the test; the two
        // frames after it catch a late one.
        TarnellAdsHelperClass.ShowRewardedVideo(() => throw new InvalidOperationException("no reward without an ad"));
        host.Run(2);
    }

    [Fact]
    public void LevelEventsAreLoggedOnlyOnceAnalyticsIsReady()
    {
        var lines = new List<string>();
        using var sink = Log.AddSink((_, line) => lines.Add(line));
        AnalyticsEvent.Level_Started(3);

        var analytics = new GameObject("analytics").AddComponent<AnalyticsManager>();
        analytics.IsLogEnabled = true;
        AnalyticsEvent.Level_Completed(3);
        analytics.analyticsInitialized = true;
        AnalyticsEvent.Level_Started(3);
        AnalyticsEvent.Level_Completed(12);
        AnalyticsEvent.LogEvent(AnalyticsEvent.Success_Next_Btn_Clicked);

        // The two events raised before analyticsInitialized was set are absent, so early events
        // are dropped rather than queued.
        Assert.Equal(["Level3Satrted", "Level12Completed", "Success_Resume_Btn_Clicked"], lines);
    }

    [Fact]
    public void RemoteSwitchesReadOnOnlyWhenExactlyOneAndOffWithoutAManager()
    {
        Assert.False(VeyrantDataManager.IsOn(static d => d.lvlComplete_Int));
        var manager = new GameObject("data").AddComponent<VeyrantDataManager>();
        // 2 is not zero yet still reads as off, because only the value 1 counts as on.
        manager._ServerGameData.lvlComplete_Int = 2;
        Assert.False(VeyrantDataManager.IsOn(static d => d.lvlComplete_Int));
        manager._ServerGameData.lvlComplete_Int = 1;
        Assert.True(VeyrantDataManager.IsOn(static d => d.lvlComplete_Int));
    }
}
