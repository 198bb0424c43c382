namespace Lotwise.Game.Content.Menu;

/// <summary>The timings and steps of one loading screen.</summary>
public sealed class CurtainSettings
{
    /// <summary>The main wait, in seconds.</summary>
    public float LoadNextSceneTime { get; set; }

    /// <summary>Seconds for the bar to fill.</summary>
    public float LoadingFillTime { get; set; }

    /// <summary>Creates the banners during the wait (start-up screen only).</summary>
    public bool CreateBannerInSplash { get; set; }

    /// <summary>Allows the app-open ad during the wait.</summary>
    public bool ShowOpenAd { get; set; }

    /// <summary>Adds a short wait before the end, for an interstitial to settle.</summary>
    public bool ShowInterOnLoading { get; set; }
}
