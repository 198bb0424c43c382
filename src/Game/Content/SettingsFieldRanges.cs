using Lotwise.Game.Services;

namespace Lotwise.Game.Content;

/// <summary>What each number of the settings file may be and how many items each list may hold.</summary>
public static class SettingsFieldRanges
{
    private const string StartingValues = "remoteSettings.startingValues.";

    /// <summary>The ranges of the settings file; every switch of the remote record's starting values is 0 (off) or 1 (on).</summary>
    public static readonly FieldRanges Table = new(Build());

    private static Dictionary<string, FieldRange> Build()
    {
        var table = new Dictionary<string, FieldRange>(StringComparer.Ordinal)
        {
            ["ads.testDevices"] = new(0, 100),
            ["ads.rewardedCoins"] = new(1, 100_000, "coins"),
            ["ads.houseAds"] = new(0, 100),
            ["ads.network.initialiseSeconds"] = new(0, 30, "s"),
            ["ads.network.loadSeconds"] = new(0, 60, "s"),
            ["ads.network.fillRate"] = new(0, 1),
            ["ads.network.failingUnits"] = new(0, 10),
            ["ads.network.interstitialSeconds"] = new(0, 30, "s"),
            ["ads.network.rewardedSeconds"] = new(1, 60, "s"),
            ["ads.network.revenuePerImpression"] = new(0, 1, "US dollars"),
            ["remoteSettings.timeoutSeconds"] = new(0.1, 60, "s"),
            [StartingValues + nameof(ServerGameData.TimeOfIntAdLoading)] = new(0, ServerGameDataText.MaxAdLoadingSeconds, "s"),
            [StartingValues + nameof(ServerGameData.NumOfHits)] = new(1, 100),
        };
        foreach (var property in ServerGameDataJsonContext.Default.ServerGameData.Properties)
        {
            table.TryAdd(StartingValues + property.Name, new FieldRange(0, 1));
        }

        return table;
    }
}
