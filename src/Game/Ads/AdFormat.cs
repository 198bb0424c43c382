namespace Lotwise.Game.Ads;

/// <summary>The kinds of ad the network serves.</summary>
public enum AdFormat
{
    /// <summary>A full-window ad between screens.</summary>
    Interstitial,

    /// <summary>A full-window ad that earns a reward when watched to the end.</summary>
    Rewarded,

    /// <summary>A full-window ad as the game opens.</summary>
    AppOpen,

    /// <summary>A strip at the top or bottom of the screen.</summary>
    Banner,

    /// <summary>The medium rectangle.</summary>
    MRec,
}
