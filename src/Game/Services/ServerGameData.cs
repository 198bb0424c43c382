using System.Text.Json.Serialization;

namespace Lotwise.Game.Services;

/// <summary>The remotely tuned settings: ad switches (on only when exactly 1), the ad-loading time and the hit limit. The JSON names are the fields' own, in every file and text.</summary>
public sealed class ServerGameData
{
    /// <summary>The loading screen shows the app-open ad.</summary>
    [JsonPropertyName("ShowOpenAd")]
    public int ShowOpenAd;

    /// <summary>Interstitial on the main panel's Next button.</summary>
    [JsonPropertyName("MMP_Int")]
    public int MMP_Int;

    /// <summary>Interstitial on the vehicle selection's Next button.</summary>
    [JsonPropertyName("BSP_Int")]
    public int BSP_Int;

    /// <summary>Interstitial when an unlocked mode is chosen.</summary>
    [JsonPropertyName("MS_Int")]
    public int MS_Int;

    /// <summary>Interstitial when an unlocked level is chosen or a level is loaded by name.</summary>
    [JsonPropertyName("LS_Int")]
    public int LS_Int;

    /// <summary>Interstitial on the Pause button.</summary>
    [JsonPropertyName("Pause_Int")]
    public int Pause_Int;

    /// <summary>Interstitial on Retry.</summary>
    [JsonPropertyName("RestartBtn_Int")]
    public int RestartBtn_Int;

    /// <summary>Interstitial on Home.</summary>
    [JsonPropertyName("HomeBtn_Int")]
    public int HomeBtn_Int;

    /// <summary>Interstitial on Next of the success screen.</summary>
    [JsonPropertyName("NextBtn_Int")]
    public int NextBtn_Int;

    /// <summary>Interstitial when a level is completed.</summary>
    [JsonPropertyName("lvlComplete_Int")]
    public int lvlComplete_Int;

    /// <summary>Interstitial when the level fails through the judge's failure routine.</summary>
    [JsonPropertyName("lvlFail_Int")]
    public int lvlFail_Int;

    /// <summary>Interstitial when the player declines the revive.</summary>
    [JsonPropertyName("ReviveNoBtn_Int")]
    public int ReviveNoBtn_Int;

    /// <summary>The banner stays up while the medium rectangle shows.</summary>
    [JsonPropertyName("ShowDoublebanner")]
    public int ShowDoublebanner;

    /// <summary>The banner may be shown at all.</summary>
    [JsonPropertyName("ShowBanner")]
    public int ShowBanner;

    /// <summary>The loading screen shows the medium rectangle.</summary>
    [JsonPropertyName("ShowMrectAdOnLoading")]
    public int ShowMrectAdOnLoading;

    /// <summary>Interstitial when the main menu's exit dialog opens.</summary>
    [JsonPropertyName("ShowMMExitAd")]
    public int ShowMMExitAd;

    /// <summary>Medium rectangle with the exit dialog.</summary>
    [JsonPropertyName("ShowMMExitMrectAd")]
    public int ShowMMExitMrectAd;

    /// <summary>Medium rectangle with the pause menu.</summary>
    [JsonPropertyName("ShowMrectOnPause")]
    public int ShowMrectOnPause;

    /// <summary>Medium rectangle on the success screen.</summary>
    [JsonPropertyName("ShowMrectOnComplete")]
    public int ShowMrectOnComplete;

    /// <summary>Medium rectangle on failure.</summary>
    [JsonPropertyName("ShowMrectOnfail")]
    public int ShowMrectOnfail;

    /// <summary>Medium rectangle while the ad-loading panel stands before an interstitial.</summary>
    [JsonPropertyName("ShowMrectOnAdLoading")]
    public int ShowMrectOnAdLoading;

    /// <summary>Seconds the ad-loading panel stands, and a screen waits after requesting an interstitial.</summary>
    [JsonPropertyName("TimeOfIntAdLoading")]
    public float TimeOfIntAdLoading = 4f;

    /// <summary>Collisions allowed in a level: the hit that reaches this number fails it.</summary>
    [JsonPropertyName("NumOfHits")]
    public int NumOfHits;
}
