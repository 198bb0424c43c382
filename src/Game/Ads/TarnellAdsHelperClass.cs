using Lotwise.Game.Services;

namespace Lotwise.Game.Ads;

/// <summary>
/// The screens' way to the ad service: every operation does nothing, and every query answers false, without a live
/// service. Remote switches read without remote settings count as off.
/// </summary>
public static class TarnellAdsHelperClass
{
    private static AdsManagerWrapper? Live => AdsManagerWrapper.IsLive ? AdsManagerWrapper.Instance : null;

    /// <summary>Starts the ad service.</summary>
    public static void initialize() => Live?.initialize(false);

    /// <summary>Declares the player's consent answer to the ad network.</summary>
    public static void UpdateConsent(bool consent) => Live?.UpdateConsent(consent);

    /// <summary>Creates the banner at the top centre.</summary>
    public static void CreateBanner() => Live?.CreateBanner(AdPosition.TopCenter);

    /// <summary>Shows the banner at the top centre unless it is already up, when the remote settings allow it.</summary>
    public static void ShowBanner()
    {
        if (!AdsManagerWrapper.isBannerAdCall && VeyrantDataManager.IsOn(static d => d.ShowBanner))
        {
            Live?.ShowBanner(AdPosition.TopCenter);
        }
    }

    /// <summary>Shows the banner where it stands, leaving the top bar alone, when the remote settings allow it.</summary>
    public static void ShowDownBanner()
    {
        if (VeyrantDataManager.IsOn(static d => d.ShowBanner))
        {
            Live?.ShowBanner(AdPosition.BottomCenter);
        }
    }

    /// <summary>Hides the banner.</summary>
    public static void HideBanner() => Live?.HideBanner();

    /// <summary>Moves the banner to the top or bottom centre.</summary>
    public static void ChangeBannerPosition(bool isTop) => Live?.ChangeBannerPosition(isTop);

    /// <summary>Shows the banner again without marking it as asked for.</summary>
    public static void UnHideBanner(bool isTop) => Live?.UnHideBanner(isTop);

    /// <summary>Shows the app-open ad if one is ready.</summary>
    public static void ShowOpenAd() => Live?.ShowAppOpen();

    /// <summary>Whether the next interstitial request would find its unit ready.</summary>
    public static bool IsInterstitialAvailable() => Live?.IsInterstitialAvailable() == true;

    /// <summary>Requests an interstitial.</summary>
    public static void ShowInterstitial() => Live?.ShowInterstitial(false);

    /// <summary>Requests an interstitial that leaves the medium rectangle up afterwards.</summary>
    public static void ShowInterstitialWithRectBanner() => Live?.ShowInterWithRect();

    /// <summary>Whether a rewarded ad is ready.</summary>
    public static bool isRewardedAvailable() => Live?.IsRewardedVideoAvailable() == true;

    /// <summary>Requests a rewarded ad; <paramref name="action"/> runs once the reward is earned, <paramref name="action2"/> is ignored.</summary>
    public static void ShowRewardedVideo(Action action, Action? action2 = null) => Live?.ShowRewardedVideo(action);

    /// <summary>Creates the medium rectangle at the bottom right.</summary>
    public static void CreateRectBanner() => Live?.CreateRectBanner(AdPosition.BottomRight);

    /// <summary>Shows the medium rectangle unless it is already up.</summary>
    public static void ShowRectBanner()
    {
        if (!AdsManagerWrapper.isMRectAdCall)
        {
            Live?.ShowRectBanner(AdPosition.BottomRight);
        }
    }

    /// <summary>Hides the medium rectangle.</summary>
    public static void HideRectBanner() => Live?.HideRectBanner();
}
