namespace Lotwise.Game.Ads;

/// <summary>One ad-revenue report: the networks, the revenue and currency, and the extra parameters in their order.</summary>
public sealed record AdRevenueEntry(
    string MonetizationNetwork,
    string MediationNetwork,
    double Revenue,
    string Currency,
    KeyValuePair<string, string>[] Parameters);
