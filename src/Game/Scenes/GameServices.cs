using Lotwise.Engine.Core;
using Lotwise.Game.Ads;
using Lotwise.Game.Content;
using Lotwise.Game.Services;

namespace Lotwise.Game.Scenes;

/// <summary>Starts the long-lived services every run needs: ads, analytics and the remote settings, whichever scene it opens in.</summary>
public static class GameServices
{
    /// <summary>
    /// Creates the three services from <paramref name="settings"/> (unless they are live already), starts the ad network
    /// with the stored consent and the analytics check. A run that skips the start-up screen (<paramref name="direct"/>)
    /// also gets the banner steps of that screen.
    /// </summary>
    public static void Start(LoadedSettings settings, VehicleCatalog? vehicles, bool direct)
    {
        if (AdsManagerWrapper.IsLive)
        {
            return;
        }

        var remote = settings.Remote;
        new GameObject("VeyrantDataManager").AddComponent(new VeyrantDataManager
        {
            RemoteConfigKey = remote.RemoteConfigKey!,
            address = remote.Address ?? string.Empty,
            timeoutSeconds = remote.TimeoutSeconds,
            debugString = remote.DebugString,
            _ServerGameData = ServerGameDataText.Copy(settings.StartingValues),
        });
        new GameObject("AnalyticsManager").AddComponent(new AnalyticsManager { IsLogEnabled = settings.Analytics.IsLogEnabled });
        var analytics = AnalyticsManager.Instance!;
        AdServiceBuilder.Build(settings, vehicles);
        if (direct)
        {
            StartBannerSteps();
        }

        TarnellAdsHelperClass.initialize();
        analytics.InitAnalytics();

        // The start-up screen gives the check and the fetch time to answer; a run that opens a level at once waits for
        // them here, briefly, so the level's first events count and its first reads see the fetched record.
        if (direct)
        {
            analytics.AwaitCheck(TimeSpan.FromSeconds(2));
            VeyrantDataManager.Instance!.AwaitFetch(TimeSpan.FromSeconds(Math.Min(remote.TimeoutSeconds, 1f)));
        }
    }

    /// <summary>Makes the banner and the rectangle, takes the ad-loading time and shows the banner once the ad network has started, for a run without the start-up loading screen.</summary>
    public static void StartBannerSteps()
    {
        if (AdsManagerWrapper.Instance is { IsDestroyed: false } ads && ads.GetComponent<DirectStartAds>() is null)
        {
            ads.GameObject.AddComponent<DirectStartAds>();
        }
    }
}
