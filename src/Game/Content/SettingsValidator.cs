using System.Globalization;
using Lotwise.Engine.Platform;
using Lotwise.Game.Services;

namespace Lotwise.Game.Content;

/// <summary>Checks every field of content/settings.json against the range the game can work with.</summary>
public static class SettingsValidator
{
    /// <summary>Throws a <see cref="ContentException"/> for the first field out of range.</summary>
    public static void Validate(GameSettings settings, ServerGameData starting, string file)
    {
        var check = new ContentCheck(file);
        var ads = check.Present(settings.Ads, "ads", "the ad service's settings");
        check.Text(ads.SdkKey, "ads.sdkKey");
        check.Text(ads.InterID, "ads.interID");
        check.Text(ads.SecondInterID, "ads.secondInterID");
        check.Text(ads.RewardedID, "ads.rewardedID");
        check.Text(ads.BannerID, "ads.bannerID");
        check.Text(ads.RectBannerID, "ads.rectBannerID");
        check.Text(ads.AppOpenID, "ads.appOpenID");
        check.Text(ads.AdPlatformName, "ads.adPlatformName");
        check.Present(ads.TestDevices, "ads.testDevices", "a list of test-device identifiers (may be empty)");
        check.Range(ads.RewardedCoins, "ads.rewardedCoins", 1f, 100000f);
        var lines = check.Present(ads.HouseAds, "ads.houseAds", "a list of house ads");
        for (int i = 0; i < lines.Length; i++)
        {
            string at = string.Create(CultureInfo.InvariantCulture, $"ads.houseAds[{i}]");
            var line = check.Present(lines[i], at, "a house ad");
            check.Text(line.Title, at + ".title");
            check.Text(line.Text, at + ".text");
            check.Colour(line.Color, at + ".color");
        }

        var network = check.Present(ads.Network, "ads.network", "the local ad network's settings");
        check.Range(network.InitialiseSeconds, "ads.network.initialiseSeconds", 0f, 30f);
        check.Range(network.LoadSeconds, "ads.network.loadSeconds", 0f, 60f);
        check.Range(network.FillRate, "ads.network.fillRate", 0f, 1f);
        check.Present(network.FailingUnits, "ads.network.failingUnits", "a list of ad units (may be empty)");
        check.Range(network.InterstitialSeconds, "ads.network.interstitialSeconds", 0f, 30f);
        check.Range(network.RewardedSeconds, "ads.network.rewardedSeconds", 1f, 60f);
        check.Range((float)network.RevenuePerImpression, "ads.network.revenuePerImpression", 0f, 1f);
        check.Text(network.CountryCode, "ads.network.countryCode");

        check.Present(settings.Analytics, "analytics", "the analytics settings");

        var remote = settings.RemoteSettings!;
        if (!string.IsNullOrEmpty(remote.Address) && !UrlPolicy.TryValidate(remote.Address, out _, out string reason))
        {
            throw check.Fail("remoteSettings.address", $"an http or https address, or empty for remote-config.json ({reason})");
        }

        check.Range(remote.TimeoutSeconds, "remoteSettings.timeoutSeconds", 0.1f, 60f);
        check.Text(remote.RemoteConfigKey, "remoteSettings.remoteConfigKey");
        ValidateStartingValues(starting, check);
    }

    private static void ValidateStartingValues(ServerGameData starting, ContentCheck check)
    {
        const string at = "remoteSettings.startingValues.";
        foreach (var property in ServerGameDataJsonContext.Default.ServerGameData.Properties)
        {
            if (property.PropertyType == typeof(int) && property.Name != nameof(ServerGameData.NumOfHits))
            {
                int value = (int)property.Get!(starting)!;
                if (value is not (0 or 1))
                {
                    throw check.Fail(at + property.Name, string.Create(CultureInfo.InvariantCulture, $"0 (off) or 1 (on), not {value}"));
                }
            }
        }

        check.Range(starting.TimeOfIntAdLoading, at + nameof(ServerGameData.TimeOfIntAdLoading), 0f, ServerGameDataText.MaxAdLoadingSeconds);
        check.Range(starting.NumOfHits, at + nameof(ServerGameData.NumOfHits), 1f, 100f);
    }
}
