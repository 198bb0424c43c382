namespace Lotwise.Game.Content;

/// <summary>The ad service's deployment settings: network key, ad units, the coin gift and the house ads' own lines.</summary>
public sealed record AdSettings
{
    /// <summary>The key handed to the ad network before it starts.</summary>
    public string? SdkKey { get; set; }

    /// <summary>The first interstitial unit.</summary>
    public string? InterID { get; set; }

    /// <summary>The second interstitial unit.</summary>
    public string? SecondInterID { get; set; }

    /// <summary>The rewarded unit.</summary>
    public string? RewardedID { get; set; }

    /// <summary>The banner unit.</summary>
    public string? BannerID { get; set; }

    /// <summary>The medium rectangle unit.</summary>
    public string? RectBannerID { get; set; }

    /// <summary>The app-open unit.</summary>
    public string? AppOpenID { get; set; }

    /// <summary>Advertising identifiers of test devices.</summary>
    public string[]? TestDevices { get; set; }

    /// <summary>Whether the network's debugger opens after start.</summary>
    public bool IsDebugger { get; set; }

    /// <summary>The ad platform's name in revenue events.</summary>
    public string? AdPlatformName { get; set; }

    /// <summary>Coins a rewarded ad gives outside the finish panel.</summary>
    public int RewardedCoins { get; set; }

    /// <summary>The simulated network: latency, fill, failures, callback thread, countdowns.</summary>
    public AdNetworkSettings? Network { get; set; }

    /// <summary>House ads of the driving conditions and tips, beside those made from the garage's vehicles.</summary>
    public HouseAdLine[]? HouseAds { get; set; }
}
