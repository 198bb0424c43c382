namespace Lotwise.Game.Content;

/// <summary>How the local ad network behaves, so that every path of the ad service can be exercised.</summary>
public sealed record AdNetworkSettings
{
    /// <summary>Real seconds from the start request to the end-of-start callback.</summary>
    public float InitialiseSeconds { get; set; }

    /// <summary>Real seconds a load takes.</summary>
    public float LoadSeconds { get; set; }

    /// <summary>Share of loads that bring an ad (0 to 1); the rest stay unfilled.</summary>
    public float FillRate { get; set; } = 1f;

    /// <summary>Ad units whose loads always fail.</summary>
    public string[]? FailingUnits { get; set; }

    /// <summary>Whether the network's callbacks arrive on a worker thread instead of the main thread.</summary>
    public bool CallbacksOnWorkerThread { get; set; }

    /// <summary>Seconds before an interstitial or app-open ad can be closed.</summary>
    public float InterstitialSeconds { get; set; }

    /// <summary>Seconds a rewarded ad runs before the reward is earned.</summary>
    public float RewardedSeconds { get; set; }

    /// <summary>Revenue of one impression, in US dollars.</summary>
    public double RevenuePerImpression { get; set; }

    /// <summary>The country code the network reports.</summary>
    public string? CountryCode { get; set; }

    /// <summary>Seed of the fill draws, so runs repeat.</summary>
    public int Seed { get; set; }
}
