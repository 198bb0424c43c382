using Lotwise.Engine.Core;
using Lotwise.Game.Services;

namespace Lotwise.Game.Ads;

/// <summary>Banner and rectangle operations for a screen's controls and animations to bind.</summary>
public sealed class ShowHideBanner : Component
{
    /// <summary>The last one created.</summary>
    public static ShowHideBanner? instance;

    /// <summary>Shows the banner.</summary>
    public void ShowBanner() => TarnellAdsHelperClass.ShowBanner();

    /// <summary>Hides the banner.</summary>
    public void HideBanner() => TarnellAdsHelperClass.HideBanner();

    /// <summary>Shows the medium rectangle.</summary>
    public void ShowMediumBanner() => TarnellAdsHelperClass.ShowRectBanner();

    /// <summary>Hides the medium rectangle.</summary>
    public void HideMediumBanner() => TarnellAdsHelperClass.HideRectBanner();

    /// <summary>The result-screen rectangle when the remote settings ask for it on success.</summary>
    public void ShowMrectBannerOnComplete() => ResultRectangle(static d => d.ShowMrectOnComplete);

    /// <summary>The result-screen rectangle when the remote settings ask for it on failure.</summary>
    public void ShowMrectBannerOnFail() => ResultRectangle(static d => d.ShowMrectOnfail);

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    // Without remote settings every switch reads off, so the screens work without them.
    private static void ResultRectangle(Func<ServerGameData, int> flag)
    {
        if (VeyrantDataManager.Current is not { } data || flag(data) != 1)
        {
            return;
        }

        if (data.ShowDoublebanner == 1)
        {
            TarnellAdsHelperClass.ShowBanner();
        }
        else
        {
            TarnellAdsHelperClass.HideBanner();
        }

        TarnellAdsHelperClass.ShowRectBanner();
    }
}
