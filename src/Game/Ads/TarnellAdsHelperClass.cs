namespace Lotwise.Game.Ads;

/// <summary>The screens' way to the ad service: every operation does nothing, and every query answers false, without a live service.</summary>
public static class TarnellAdsHelperClass
{
    /// <summary>Starts the ad service.</summary>
    public static void initialize()
    {
    }

    /// <summary>Creates the banner at the top centre.</summary>
    public static void CreateBanner()
    {
    }

    /// <summary>Shows the banner at the top centre when the remote settings allow it.</summary>
    public static void ShowBanner()
    {
    }

    /// <summary>Shows the banner at the bottom centre when the remote settings allow it.</summary>
    public static void ShowDownBanner()
    {
    }

    /// <summary>Hides the banner.</summary>
    public static void HideBanner()
    {
    }

    /// <summary>Moves the banner to the top or bottom centre.</summary>
    public static void ChangeBannerPosition(bool isTop)
    {
    }

    /// <summary>Shows the banner again without marking it as asked for.</summary>
    public static void UnHideBanner(bool isTop)
    {
    }

    /// <summary>Shows the app-open ad if one is ready.</summary>
    public static void ShowOpenAd()
    {
    }

    /// <summary>Whether the next interstitial request would find its unit ready.</summary>
    public static bool IsInterstitialAvailable() => AdsManagerWrapper.IsLive && AdsManagerWrapper.Instance!.IsInterstitialAvailable();

    /// <summary>Requests an interstitial.</summary>
    public static void ShowInterstitial()
    {
    }

    /// <summary>Requests an interstitial that leaves the medium rectangle up afterwards.</summary>
    public static void ShowInterstitialWithRectBanner()
    {
    }

    /// <summary>Whether a rewarded ad is ready.</summary>
    public static bool isRewardedAvailable() => AdsManagerWrapper.IsLive && AdsManagerWrapper.Instance!.IsRewardedVideoAvailable();

    /// <summary>Requests a rewarded ad; <paramref name="action"/> runs once the reward is earned, <paramref name="action2"/> is ignored.</summary>
    public static void ShowRewardedVideo(Action action, Action? action2 = null)
    {
    }

    /// <summary>Creates the medium rectangle at the bottom right.</summary>
    public static void CreateRectBanner()
    {
    }

    /// <summary>Shows the medium rectangle unless it is already up.</summary>
    public static void ShowRectBanner()
    {
    }

    /// <summary>Hides the medium rectangle.</summary>
    public static void HideRectBanner()
    {
    }
}
