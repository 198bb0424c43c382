using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;
using Lotwise.Game.Ads;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Menus;

/// <summary>
/// The loading screen: a timed sequence, not real progress. At start-up it creates the banners and loads the menu;
/// in the menu it is the curtain between panels and before a level.
/// </summary>
public sealed class FakeLoading : Component
{
    /// <summary>Allow the app-open ad during the sequence.</summary>
    public bool showOpenAd;

    /// <summary>The curtain shows the rectangle banner and restores the banner at its end.</summary>
    public bool ShowRectBanner;

    /// <summary>Adds a short wait before the end.</summary>
    public bool ShowInterOnLoading;

    /// <summary>Creates the banner and the rectangle banner during the sequence (start-up screen).</summary>
    public bool createBannerInSplash;

    /// <summary>The curtain hides itself at the end instead of loading a scene; cleared at the end.</summary>
    public bool JustShowLoadingPanel;

    /// <summary>The scene loaded at the end is the next one in build order.</summary>
    public bool loadNextScene;

    /// <summary>Build index of the scene loaded at the end.</summary>
    public int sceneIndex;

    /// <summary>The main wait of the sequence, in seconds.</summary>
    public float loadNextSceneTime;

    /// <summary>When true only the bar fills; the sequence does not run.</summary>
    public bool isFakeLoading;

    /// <summary>The bar whose fill shows progress.</summary>
    public Image? loadingBar;

    /// <summary>Seconds for the bar to fill.</summary>
    public float loadingFillTime;

    /// <summary>Shows a tip, if set.</summary>
    public Text? loadingText;

    /// <summary>Tips, one shown at random.</summary>
    public string[] loadingTips = [];

    /// <summary>Seconds the curtain waits before the interstitial-settling step.</summary>
    public const float InterSettleTime = 0.05f;

    /// <summary>Seconds after enabling at which the rectangle banner step runs.</summary>
    public const float MrectDelay = 0.5f;

    /// <summary>The rectangle-banner step: hides the banner unless both may stand, then shows the rectangle.</summary>
    public void MrectAd()
    {
        if (ShowRectBanner && VeyrantDataManager.IsOn(static d => d.ShowMrectAdOnLoading))
        {
            AdPlacements.RectangleOverBanner();
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        Time.TimeScale = 1f;
        this.ExecuteAfter(MrectDelay, MrectAd);
        if (loadingBar is not null)
        {
            loadingBar.FillAmount = 0f;
        }

        if (loadNextScene)
        {
            sceneIndex = SceneManager.GetActiveScene().BuildIndex;
        }

        if (loadingText is not null && loadingTips.Length > 0)
        {
            // Seeded from the host's clock, so a headless run repeats while a played one varies.
            var pick = new Random(Time.FrameCount ^ (int)(Time.RealtimeSinceStartup * 1000.0));
            loadingText.Content = loadingTips[pick.Next(loadingTips.Length)];
        }

        if (!isFakeLoading)
        {
            StartCoroutine(Sequence());
        }

        if (loadingBar is not null)
        {
            Tweens.FillAmount(loadingBar, 1f, loadingFillTime).SetEase(Ease.Linear);
        }
    }

    private IEnumerator Sequence()
    {
        if (createBannerInSplash)
        {
            yield return new WaitForSeconds(2f);
            TarnellAdsHelperClass.CreateBanner();
            yield return new WaitForSeconds(2f);
            TarnellAdsHelperClass.CreateRectBanner();
            yield return new WaitForSeconds(1f);
            AdsManagerWrapper.Instance?.loadingAdtime();
        }

        if (showOpenAd && VeyrantDataManager.Current is { ShowOpenAd: 1 })
        {
            TarnellAdsHelperClass.ShowOpenAd();
            yield return new WaitForSeconds(1f);
        }

        yield return new WaitForSeconds(loadNextSceneTime);
        if (ShowInterOnLoading)
        {
            yield return new WaitForSeconds(InterSettleTime);
        }

        if (loadNextScene)
        {
            sceneIndex++;
        }

        if (ShowRectBanner)
        {
            TarnellAdsHelperClass.ShowBanner();
            TarnellAdsHelperClass.HideRectBanner();
        }

        if (JustShowLoadingPanel)
        {
            JustShowLoadingPanel = false;
            ShowRectBanner = false;
            GameObject.SetActive(false);
        }
        else
        {
            SceneManager.LoadSceneAsync(sceneIndex);
        }

        if (MainMenu.instance is { IsDestroyed: false } menu)
        {
            menu.ServePendingRequest();
        }
    }
}
