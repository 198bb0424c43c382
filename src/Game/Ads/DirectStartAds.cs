using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Game.Services;

namespace Lotwise.Game.Ads;

/// <summary>
/// For a run without the start-up loading screen: once the ad network has started and the remote settings have
/// arrived, creates the banner and the rectangle, takes the ad-loading time and shows the banner, as the start-up
/// loading screen and the menu would have.
/// </summary>
public sealed class DirectStartAds : Component
{
    /// <summary>Most real seconds to wait for the network and the remote settings.</summary>
    public float maxWaitSeconds = 30f;

    /// <summary>Whether the steps have run.</summary>
    public bool Done { get; private set; }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Steps());

    private IEnumerator Steps()
    {
        double giveUpAt = Time.RealtimeSinceStartup + maxWaitSeconds;
        while (Time.RealtimeSinceStartup < giveUpAt && !Ready())
        {
            yield return null;
        }

        TarnellAdsHelperClass.CreateBanner();
        TarnellAdsHelperClass.CreateRectBanner();
        if (AdsManagerWrapper.IsLive)
        {
            AdsManagerWrapper.Instance!.loadingAdtime();
        }

        TarnellAdsHelperClass.ShowBanner();
        Done = true;
    }

    private static bool Ready() =>
        AdsManagerWrapper.Instance is { IsDestroyed: false, InitSucceded: true }
        && VeyrantDataManager.Instance is not { IsDestroyed: false, FetchDone: false };
}
