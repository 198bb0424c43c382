/*
 * Checks the settings file that ships with the game, and the errors given for broken copies of it.
 * The first test loads it and pins the starting values. The second changes one field in a fresh
 * parse of the shipped text and expects an exception naming that field. Since the rest of the file
 * stays valid, the error can only stem from the change.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Robustness;

public sealed class SettingsFileTests
{
    private static readonly string Shipped = File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "content", GameSettingsFile.FileName));

    [Fact]
    public void The_shipped_settings_start_every_ad_switch_off_with_four_seconds_and_three_hits()
    {
        var settings = GameSettingsFile.LoadShipped();
        var record = settings.StartingValues;
        Assert.Equal(4f, record.TimeOfIntAdLoading);
        Assert.Equal(3, record.NumOfHits);
        // Comparing the whole written text also pins the field names, their order and the number
        // format: the float 4 is written as "4".
        Assert.Equal("{\"ShowOpenAd\":0,\"MMP_Int\":0,\"BSP_Int\":0,\"MS_Int\":0,\"LS_Int\":0,\"Pause_Int\":0,\"RestartBtn_Int\":0,\"HomeBtn_Int\":0,"
            + "\"NextBtn_Int\":0,\"lvlComplete_Int\":0,\"lvlFail_Int\":0,\"ReviveNoBtn_Int\":0,\"ShowDoublebanner\":0,\"ShowBanner\":0,"
            + "\"ShowMrectAdOnLoading\":0,\"ShowMMExitAd\":0,\"ShowMMExitMrectAd\":0,\"ShowMrectOnPause\":0,\"ShowMrectOnComplete\":0,"
            + "\"ShowMrectOnfail\":0,\"ShowMrectOnAdLoading\":0,\"TimeOfIntAdLoading\":4,\"NumOfHits\":3}", Lotwise.Game.Services.ServerGameDataText.Write(record));
    }

    /// <summary>
    /// The columns are a label, the path to change, the new value as JSON and the field the error
    /// must name. A string value therefore carries its own quotes. The last row names a deeper
    /// field than it changes, because the fault lies inside the first list entry.
    /// </summary>
    [Theory]
    [InlineData("fill rate above one", "ads.network.fillRate", "2", "ads.network.fillRate")]
    [InlineData("negative load time", "ads.network.loadSeconds", "-1", "ads.network.loadSeconds")]
    [InlineData("no rewarded unit", "ads.rewardedID", "\"\"", "ads.rewardedID")]
    [InlineData("a switch that is neither 0 nor 1", "remoteSettings.startingValues.Pause_Int", "2", "remoteSettings.startingValues.Pause_Int")]
    [InlineData("a hit limit of zero", "remoteSettings.startingValues.NumOfHits", "0", "remoteSettings.startingValues.NumOfHits")]
    [InlineData("a misspelt record field", "remoteSettings.startingValues.Pause_int", "1", "remoteSettings.startingValues.Pause_int")]
    [InlineData("an address that is not http", "remoteSettings.address", "\"file:///etc/passwd\"", "remoteSettings.address")]
    [InlineData("a time-out of nothing", "remoteSettings.timeoutSeconds", "0", "remoteSettings.timeoutSeconds")]
    [InlineData("an unknown setting", "ads.network.speed", "3", "ads.network.speed")]
    [InlineData("a house ad without a colour", "ads.houseAds", "[{\"title\":\"T\",\"text\":\"x\"}]", "ads.houseAds[0].color")]
    public void A_bad_field_is_named_with_what_was_expected(string label, string path, string value, string named)
    {
        _ = label;
        var root = JsonNode.Parse(Shipped)!;
        var parts = path.Split('.');
        var owner = root;
        // Walks to the object that holds the last part: for "ads.network.fillRate" the owner is
        // root["ads"]["network"].
        foreach (var part in parts[..^1])
        {
            owner = owner[part]!;
        }

        // Assigning a name that is absent adds it, which is how the unknown and misspelt fields
        // get in; "Pause_int" then stands beside the correct "Pause_Int".
        owner[parts[^1]] = JsonNode.Parse(value);
        var error = Assert.Throws<ContentException>(() => GameSettingsFile.Parse(root.ToJsonString(), "settings.json"));
        Assert.Equal(named, error.Field);
        Assert.StartsWith("settings.json: " + named + ": ", error.Message, StringComparison.Ordinal);
    }
}
