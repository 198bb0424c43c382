using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Services;
using Lotwise.Game.State;

namespace Lotwise.Game.Ads;

/// <summary>
/// The long-lived ad service: starts the ad network, keeps two alternating interstitial units, a rewarded and an
/// app-open unit loaded, runs the banner and the medium rectangle, stands the ad-loading panel before each
/// interstitial, hands rewards to the main thread and reports the revenue of every impression.
/// </summary>
public sealed class AdsManagerWrapper : Component
{
    /// <summary>The single live service, or null.</summary>
    public static AdsManagerWrapper? Instance;

    /// <summary>The banner has been asked to show and not since hidden or destroyed.</summary>
    public static bool isBannerAdCall;

    /// <summary>The medium rectangle has been asked to show and not since hidden or destroyed.</summary>
    public static bool isMRectAdCall;

    /// <summary>Opens the network's debugger right after start is asked for.</summary>
    public bool isDebugger;

    /// <summary>The key the network starts with.</summary>
    public string SdkKey = string.Empty;

    /// <summary>The first interstitial unit.</summary>
    public string InterID = string.Empty;

    /// <summary>The second interstitial unit.</summary>
    public string SecondInterID = string.Empty;

    /// <summary>The rewarded unit.</summary>
    public string RewardedID = string.Empty;

    /// <summary>The banner unit.</summary>
    public string BannerID = string.Empty;

    /// <summary>The medium rectangle unit.</summary>
    public string RectBannerID = string.Empty;

    /// <summary>The app-open unit.</summary>
    public string AppOpenID = string.Empty;

    /// <summary>Advertising identifiers of test devices.</summary>
    public string[] TestDevices = [];

    /// <summary>The ad platform's name in the impression events.</summary>
    public string AdPlatformName = string.Empty;

    /// <summary>Coins a rewarded ad pays outside the finish panel.</summary>
    public int rewardedCoins;

    /// <summary>Shows the last line written through <see cref="Log"/>, when present.</summary>
    public Text? _log;

    /// <summary>The reward action of the most recent rewarded show.</summary>
    public Action? RewardHandle;

    /// <summary>Raised by the network's reward callback (any thread), consumed by the next frame.</summary>
    public volatile bool isRewarded;

    /// <summary>Set once the network has reported that it started; until then every request is ignored.</summary>
    public volatile bool InitSucceded;

    /// <summary>The ad-loading panel shown before an interstitial.</summary>
    public GameObject? adLoadingPanel;

    /// <summary>The panel's progress bar.</summary>
    public Image? adLoadingFiller;

    /// <summary>The panel's caption; the service never writes it.</summary>
    public Text? loadingAdText;

    /// <summary>Backdrop shown behind the medium rectangle.</summary>
    public GameObject? rectBg;

    /// <summary>Bar shown while the banner stands at the top.</summary>
    public GameObject? topBar;

    /// <summary>How long the ad-loading panel stays up before an interstitial, in seconds.</summary>
    public float loadingAdTime = 4f;

    /// <summary>Interstitial requests accepted since start; its parity picks the unit.</summary>
    public int interCount;

    /// <summary>An interstitial of the first unit has been started and not yet closed.</summary>
    public volatile bool firstAdCalled;

    /// <summary>The same for the second unit.</summary>
    public volatile bool secondAdCalled;

    /// <summary>The ad network; the one on this object when not set.</summary>
    public IAdNetwork? network;

    private const string AdImpression = "ad_impression";
    private volatile string? shownLogLine;
    private Action<string>? initialised;

    /// <summary>Whether this service is the live one (not destroyed).</summary>
    internal static bool IsLive => Instance is { IsDestroyed: false };

    /// <summary>Starts the network, declaring the player's stored consent answer; <paramref name="agree"/> plays no part.</summary>
    public void initialize(bool agree)
    {
        if (network is null)
        {
            return;
        }

        network.SetHasUserConsent(PlayerPrefs.GetInt(PrefKeys.UserConsent, 0) == 1);
        Log("InitCalled");
        initialised ??= OnInitialised;
        network.Initialised -= initialised;
        network.Initialised += initialised;
        network.SetSdkKey(SdkKey);
        network.SetTestDeviceAdvertisingIdentifiers(TestDevices);
        network.InitializeSdk();
        if (isDebugger)
        {
            network.ShowMediationDebugger();
        }
    }

    /// <summary>Declares the player's answer to the consent panel to the network.</summary>
    public void UpdateConsent(bool consent) => network?.SetHasUserConsent(consent);

    /// <summary>Paced interstitial request; the units alternate request by request.</summary>
    public void ShowInterstitial(bool showRect)
    {
        if (!InitSucceded)
        {
            return;
        }

        if (interCount % 2 == 0)
        {
            ShowFirstInterstitial(showRect);
        }
        else
        {
            ShowSecondInterstitial(showRect);
        }

        interCount++;
    }

    /// <summary>Interstitial request that leaves the medium rectangle up afterwards.</summary>
    public void ShowInterWithRect() => ShowInterstitial(true);

    /// <summary>Whether the unit the next request would use is ready.</summary>
    public bool IsInterstitialAvailable() =>
        InitSucceded && network is not null && network.IsReady(interCount % 2 == 0 ? InterID : SecondInterID);

    /// <summary>Starts the first unit's routine, or asks for it to load when it is not ready.</summary>
    public void ShowFirstInterstitial(bool showRect)
    {
        if (!network!.IsReady(InterID))
        {
            network.Load(AdFormat.Interstitial, InterID);
            return;
        }

        StartCoroutine(InterstitialRoutine(showRect, InterID));
        CountInterstitial();
        firstAdCalled = true;
        Lotwise.Engine.Core.Log.Debug("First Inter Ad Called True");
    }

    /// <summary>Starts the second unit's routine, or asks for it to load when it is not ready.</summary>
    public void ShowSecondInterstitial(bool showRect)
    {
        if (!network!.IsReady(SecondInterID))
        {
            network.Load(AdFormat.Interstitial, SecondInterID);
            return;
        }

        StartCoroutine(InterstitialRoutine(showRect, SecondInterID));
        CountInterstitial();
        secondAdCalled = true;
        Lotwise.Engine.Core.Log.Debug("Second Inter Ad Called True");
    }

    /// <summary>Stands the ad-loading panel for <see cref="loadingAdTime"/> real seconds, then shows the interstitial of <paramref name="adID"/>.</summary>
    public IEnumerator InterstitialRoutine(bool _showRect, string adID)
    {
        adLoadingFiller?.FillAmount = 0f;
        bool rectOnLoading = VeyrantDataManager.IsOn(static d => d.ShowMrectOnAdLoading);
        if (rectOnLoading)
        {
            MrectOnAdLoading();
        }

        adLoadingPanel?.SetActive(true);
        if (adLoadingFiller is not null)
        {
            Tweens.FillAmount(adLoadingFiller, 1f, loadingAdTime).SetEase(Ease.Linear).SetUpdate(true);
        }

        yield return new WaitForSecondsRealtime(loadingAdTime);
        if (rectOnLoading)
        {
            HideRectBanner();
        }

        adLoadingPanel?.SetActive(false);
        network?.Show(AdFormat.Interstitial, adID);
        if (_showRect)
        {
            MrectOnAdLoading();
        }
    }

    /// <summary>Brings the medium rectangle up in place of the banner (beside it when the double banner is on).</summary>
    public void MrectOnAdLoading()
    {
        if (VeyrantDataManager.Current is not { } data)
        {
            return;
        }

        if (data.ShowDoublebanner != 1)
        {
            HideBanner();
        }

        if (!isMRectAdCall)
        {
            ShowRectBanner(AdPosition.BottomRight);
        }
    }

    /// <summary>Rewarded request; <paramref name="_Reward"/> runs on the main thread once the reward is earned.</summary>
    public void ShowRewardedVideo(Action _Reward)
    {
        if (!InitSucceded)
        {
            return;
        }

        if (!network!.IsReady(RewardedID))
        {
            network.Load(AdFormat.Rewarded, RewardedID);
            return;
        }

        RewardHandle = _Reward;
        network.Show(AdFormat.Rewarded, RewardedID);
    }

    /// <summary>Whether the rewarded unit is ready.</summary>
    public bool IsRewardedVideoAvailable() => InitSucceded && network is not null && network.IsReady(RewardedID);

    /// <summary>Creates the banner view at <paramref name="pos"/>.</summary>
    public void CreateBanner(AdPosition pos)
    {
        if (InitSucceded)
        {
            network!.CreateView(AdFormat.Banner, BannerID, pos);
        }
    }

    /// <summary>Shows the banner where it stands; at the top also the top bar.</summary>
    public void ShowBanner(AdPosition pos)
    {
        if (!InitSucceded)
        {
            return;
        }

        isBannerAdCall = true;
        network!.SetViewExtraParameter(BannerID, "adaptive_banner", "true");
        network.ShowView(BannerID);
        if (pos == AdPosition.TopCenter)
        {
            topBar?.SetActive(true);
        }
    }

    /// <summary>Moves the banner to the top (with the top bar) or the bottom (without).</summary>
    public void ChangeBannerPosition(bool isTop)
    {
        if (InitSucceded)
        {
            network!.MoveView(BannerID, isTop ? AdPosition.TopCenter : AdPosition.BottomCenter);
            topBar?.SetActive(isTop);
        }
    }

    /// <summary>Hides the banner and the top bar.</summary>
    public void HideBanner()
    {
        if (InitSucceded)
        {
            isBannerAdCall = false;
            network!.HideView(BannerID);
            topBar?.SetActive(false);
        }
    }

    /// <summary>Shows the banner again without marking it as asked for.</summary>
    public void UnHideBanner(bool isTop)
    {
        if (InitSucceded)
        {
            network!.ShowView(BannerID);
            topBar?.SetActive(isTop);
        }
    }

    /// <summary>Destroys the banner view.</summary>
    public void DestroyBanner()
    {
        if (InitSucceded)
        {
            isBannerAdCall = false;
            network!.DestroyView(BannerID);
            topBar?.SetActive(false);
        }
    }

    /// <summary>Creates the medium rectangle at <paramref name="pos"/>.</summary>
    public void CreateRectBanner(AdPosition pos)
    {
        if (InitSucceded)
        {
            network!.CreateView(AdFormat.MRec, RectBannerID, pos);
        }
    }

    /// <summary>Shows the medium rectangle where it was created, with its backdrop.</summary>
    public void ShowRectBanner(AdPosition pos)
    {
        if (InitSucceded)
        {
            isMRectAdCall = true;
            network!.ShowView(RectBannerID);
            rectBg?.SetActive(true);
        }
    }

    /// <summary>Hides the medium rectangle and its backdrop.</summary>
    public void HideRectBanner()
    {
        if (InitSucceded)
        {
            isMRectAdCall = false;
            network!.HideView(RectBannerID);
            rectBg?.SetActive(false);
        }
    }

    /// <summary>Destroys the medium rectangle.</summary>
    public void DestroyRectBanner()
    {
        if (InitSucceded)
        {
            isMRectAdCall = false;
            network!.DestroyView(RectBannerID);
            rectBg?.SetActive(false);
        }
    }

    /// <summary>Shows the app-open ad when one is ready, and asks for the next.</summary>
    public void ShowAppOpen()
    {
        if (!InitSucceded)
        {
            return;
        }

        if (network!.IsReady(AppOpenID))
        {
            network.Show(AdFormat.AppOpen, AppOpenID);
        }

        network.Load(AdFormat.AppOpen, AppOpenID);
    }

    /// <summary>Takes the ad-loading time from the remote settings, when there are any.</summary>
    public void loadingAdtime()
    {
        if (VeyrantDataManager.Current is { } data)
        {
            loadingAdTime = data.TimeOfIntAdLoading;
        }
    }

    /// <summary>Writes <paramref name="text"/> to the log and, when present, to <see cref="_log"/> on the next frame.</summary>
    public void Log(string text)
    {
        Lotwise.Engine.Core.Log.Info(text);
        shownLogLine = text;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        if (LongLivedService.Claim(ref Instance, this))
        {
            network ??= GetComponent<IAdNetwork>();
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (isRewarded)
        {
            isRewarded = false;
            RewardHandle?.Invoke();
        }

        if (shownLogLine is { } line && _log is not null)
        {
            shownLogLine = null;
            _log.Content = line;
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (Instance == this && network is not null && initialised is not null)
        {
            network.Initialised -= initialised;
            network.InterstitialHidden -= OnInterstitialHidden;
            network.RewardedHidden -= OnRewardedHidden;
            network.RewardReceived -= OnRewardReceived;
            network.RevenuePaid -= OnRevenuePaid;
        }
    }

    private void OnInitialised(string countryCode)
    {
        InitSucceded = true;
        Log("InitSuccess");
        network!.Load(AdFormat.Interstitial, InterID);
        network.Load(AdFormat.Interstitial, SecondInterID);
        network.Load(AdFormat.Rewarded, RewardedID);
        network.Load(AdFormat.AppOpen, AppOpenID);
        network.InterstitialHidden += OnInterstitialHidden;
        network.RevenuePaid += OnRevenuePaid;
        network.RewardedHidden += OnRewardedHidden;

        // One registration serves every rewarded request; the reward only raises a flag the next frame consumes.
        network.RewardReceived += OnRewardReceived;
    }

    private void OnInterstitialHidden(string unit, AdInfo info)
    {
        if (firstAdCalled)
        {
            Lotwise.Engine.Core.Log.Debug("First Inter Ad Loaded " + (firstAdCalled ? "True" : "False"));
            firstAdCalled = false;
            network!.Load(AdFormat.Interstitial, InterID);
        }
        else
        {
            Lotwise.Engine.Core.Log.Debug("Second Inter Ad Loaded " + (secondAdCalled ? "True" : "False"));
            secondAdCalled = false;
            network!.Load(AdFormat.Interstitial, SecondInterID);
        }
    }

    private void OnRewardedHidden(string unit, AdInfo info) => network!.Load(AdFormat.Rewarded, RewardedID);

    private void OnRewardReceived(string unit, AdInfo info) => isRewarded = true;

    private void OnRevenuePaid(string unit, AdInfo info)
    {
        if (AnalyticsManager.Instance is { analyticsInitialized: true } analytics)
        {
            analytics.LogEvent(AdImpression,
            [
                new AnalyticsParameter("ad_platform", AdPlatformName),
                new AnalyticsParameter("ad_source", info.NetworkName),
                new AnalyticsParameter("ad_unit_name", info.AdUnitIdentifier),
                new AnalyticsParameter("ad_format", info.AdFormat),
                new AnalyticsParameter("value", info.Revenue),
                new AnalyticsParameter("currency", "USD"),
            ]);
        }

        AdRevenueReport.Append(new AdRevenueEntry(
            info.NetworkName,
            AdRevenueReport.MediationNetwork,
            info.Revenue,
            "USD",
            [
                new("country", network?.CountryCode ?? ""),
                new("ad_unit", unit),
                new("ad_type", info.AdFormat),
                new("placement", info.Placement),
                new("ecpm_payload", "encrypt"),
            ]));
    }

    private static void CountInterstitial() => PlayerPrefs.SetInt(PrefKeys.InterCount, PlayerPrefs.GetInt(PrefKeys.InterCount, 0) + 1);

    [ResetOnHostStart]
    private static void ResetFlags()
    {
        isBannerAdCall = false;
        isMRectAdCall = false;
    }
}
