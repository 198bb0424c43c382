namespace Lotwise.Game.Ads;

/// <summary>The screen anchors a banner or rectangle is placed at.</summary>
public enum AdPosition
{
    /// <summary>Top of the screen, centred.</summary>
    TopCenter,

    /// <summary>Bottom of the screen, centred.</summary>
    BottomCenter,

    /// <summary>Bottom-right corner.</summary>
    BottomRight,
}
