/*
 * Walks the parsed settings in a fixed order, ads, then analytics, then remote settings, and stops
 * at the first field that fails. One ContentCheck carries the file name for the messages. Each
 * section passes through Present before its own fields are read, so a section missing from the
 * JSON is reported by its path. Number ranges and list lengths are left to SettingsFieldRanges.
 */
using System.Globalization;
using Lotwise.Engine.Platform;

namespace Lotwise.Game.Content;

/// <summary>Checks what the ranges table cannot: the texts, colours and addresses of content/settings.json.</summary>
public static class SettingsValidator
{
    /// <summary>Throws a <see cref="ContentException"/> for the first field that cannot be used.</summary>
    public static void Validate(GameSettings settings, string file)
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
        var lines = check.Present(ads.HouseAds, "ads.houseAds", "a list of house ads");
        for (int i = 0; i < lines.Length; i++)
        {
            // The index counts from 0, so a bad title in the second house ad is reported at
            // ads.houseAds[1].title.
            string at = string.Create(CultureInfo.InvariantCulture, $"ads.houseAds[{i}]");
            var line = check.Present(lines[i], at, "a house ad");
            check.Text(line.Title, at + ".title");
            check.Text(line.Text, at + ".text");
            check.Colour(line.Color, at + ".color");
        }

        var network = check.Present(ads.Network, "ads.network", "the local ad network's settings");
        check.Present(network.FailingUnits, "ads.network.failingUnits", "a list of ad units (may be empty)");
        check.Text(network.CountryCode, "ads.network.countryCode");

        check.Present(settings.Analytics, "analytics", "the analytics settings");

        var remote = check.Present(settings.RemoteSettings, "remoteSettings", "the remote settings source");
        // A null or empty address skips the URL check, since the values then come from
        // remote-config.json; a string of spaces is not empty and is still checked.
        if (!string.IsNullOrEmpty(remote.Address) && !UrlPolicy.TryValidate(remote.Address, out _, out string reason))
        {
            throw check.Fail("remoteSettings.address", $"an http or https address, or empty for remote-config.json ({reason})");
        }

        check.Text(remote.RemoteConfigKey, "remoteSettings.remoteConfigKey");
        // Only presence is checked here; the record's numbers have their ranges in
        // SettingsFieldRanges.
        check.Present(remote.StartingValues, "remoteSettings.startingValues", "the remote settings' starting values");
    }
}
