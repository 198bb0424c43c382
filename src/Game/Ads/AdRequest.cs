namespace Lotwise.Game.Ads;

/// <summary>What a placement asked the ad service for.</summary>
public enum AdRequest
{
    /// <summary>Nothing.</summary>
    None,

    /// <summary>An interstitial, with its loading panel.</summary>
    Interstitial,

    /// <summary>The medium rectangle alone.</summary>
    Rectangle,
}
