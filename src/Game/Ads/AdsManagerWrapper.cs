using Lotwise.Engine.Core;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Ads;

/// <summary>The long-lived ad service; until the local ad network is wired in it holds no ad and answers every query with false.</summary>
public sealed class AdsManagerWrapper : Component
{
    /// <summary>The single live service, or null.</summary>
    public static AdsManagerWrapper? Instance;

    /// <summary>Set once the ad network has reported that it started; until then every request is ignored.</summary>
    public bool InitSucceded;

    /// <summary>How long the ad-loading panel stands before an interstitial, in seconds.</summary>
    public float loadingAdTime = 4f;

    /// <summary>Whether this service is the live one (not destroyed).</summary>
    internal static bool IsLive => Instance is { IsDestroyed: false };

    /// <summary>Whether the interstitial unit the next request would use is ready.</summary>
    public bool IsInterstitialAvailable() => false;

    /// <summary>Whether the rewarded unit is ready.</summary>
    public bool IsRewardedVideoAvailable() => false;

    /// <summary>Takes the ad-loading time from the remote settings, when there are any.</summary>
    public void loadingAdtime()
    {
        if (VeyrantDataManager.Current is { } data)
        {
            loadingAdTime = data.TimeOfIntAdLoading;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => LongLivedService.Claim(ref Instance, this);
}
