namespace Lotwise.Game.Services;

/// <summary>The remotely tuned settings: ad switches (on only when exactly 1), the ad-loading time and the hit limit.</summary>
public sealed class ServerGameData
{
    /// <summary>The loading screen shows the app-open ad.</summary>
    public int ShowOpenAd;

    /// <summary>Interstitial on the main panel's Next button.</summary>
    public int MMP_Int;

    /// <summary>Interstitial on the vehicle selection's Next button.</summary>
    public int BSP_Int;

    /// <summary>Interstitial when an unlocked mode is chosen.</summary>
    public int MS_Int;

    /// <summary>Interstitial when an unlocked level is chosen or a level is loaded by name.</summary>
    public int LS_Int;

    /// <summary>Interstitial on the Pause button.</summary>
    public int Pause_Int;

    /// <summary>Interstitial on Retry.</summary>
    public int RestartBtn_Int;

    /// <summary>Interstitial on Home.</summary>
    public int HomeBtn_Int;

    /// <summary>Interstitial on Next of the success screen.</summary>
    public int NextBtn_Int;

    /// <summary>Interstitial when a level is completed.</summary>
    public int lvlComplete_Int;

    /// <summary>Interstitial when the level fails through the judge's failure routine.</summary>
    public int lvlFail_Int;

    /// <summary>Interstitial when the player declines the revive.</summary>
    public int ReviveNoBtn_Int;

    /// <summary>The banner stays up while the medium rectangle shows.</summary>
    public int ShowDoublebanner;

    /// <summary>The banner may be shown at all.</summary>
    public int ShowBanner;

    /// <summary>The loading screen shows the medium rectangle.</summary>
    public int ShowMrectAdOnLoading;

    /// <summary>Interstitial when the main menu's exit dialog opens.</summary>
    public int ShowMMExitAd;

    /// <summary>Medium rectangle with the exit dialog.</summary>
    public int ShowMMExitMrectAd;

    /// <summary>Medium rectangle with the pause menu.</summary>
    public int ShowMrectOnPause;

    /// <summary>Medium rectangle on the success screen.</summary>
    public int ShowMrectOnComplete;

    /// <summary>Medium rectangle on failure.</summary>
    public int ShowMrectOnfail;

    /// <summary>Medium rectangle while the ad-loading panel stands before an interstitial.</summary>
    public int ShowMrectOnAdLoading;

    /// <summary>Seconds the ad-loading panel stands, and a screen waits after requesting an interstitial.</summary>
    public float TimeOfIntAdLoading = 4f;

    /// <summary>Collisions allowed in a level: the hit that reaches this number fails it.</summary>
    public int NumOfHits;
}
