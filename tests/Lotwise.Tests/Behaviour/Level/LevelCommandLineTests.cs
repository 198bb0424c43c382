/*
 * Runs the game's command line without a window for a few frames, then reads the stored prefs back
 * through a second command on the same data folder. Levels are numbered from 1 on the command line
 * and stored as an index from 0, so --level 3 is stored as 2. Each test has its own temporary
 * folder, so stored values do not carry over between cases.
 */
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class LevelCommandLineTests
{
    [Fact]
    public void Level_opens_the_car_levels_on_that_level_and_stores_its_index()
    {
        using var data = new TempFolder();

        var run = Cli.Run("--level", "3", "--mode", "night", "--headless", "--frames", "5", "--data-dir", data.Path);

        Assert.Equal(0, run.Code);
        Assert.Equal("2", Cli.Prefs(data.Path, "get", "CarLevelID").Out.Trim());
    }

    [Theory]
    [InlineData("bus", "day", "MainLevel", "BusLevelID")]
    [InlineData("truck", "night", "MainLevelNight", "TruckLevelID")]
    public void Vehicle_opens_the_bus_or_truck_scene_of_the_condition_on_that_level(string vehicle, string mode, string scene, string key)
    {
        using var data = new TempFolder();

        var run = Cli.Run("--vehicle", vehicle, "--level", "4", "--mode", mode, "--headless", "--frames", "5", "--report", data["report.json"], "--data-dir", data.Path);

        Assert.Equal(0, run.Code);
        Assert.Equal("3", Cli.Prefs(data.Path, "get", key).Out.Trim());
        // The report is searched as plain text, so the space after the colon has to match too.
        Assert.Contains($"\"scene\": \"{scene}\"", File.ReadAllText(data["report.json"]), StringComparison.Ordinal);
    }

    /// <summary>
    /// The third column is the option the error must name, which is not always the first one given:
    /// a valid bus with level 11 must be blamed on --level.
    /// </summary>
    [Theory]
    [InlineData("--vehicle", "van", "--vehicle")]
    [InlineData("--vehicle", "bus --level 11", "--level")]
    [InlineData("--vehicle", "truck --mode rain", "--mode")]
    [InlineData("--level", "0", "--level")]
    [InlineData("--level", "21", "--level")]
    [InlineData("--mode", "fog", "--mode")]
    [InlineData("--scene", "MainMenu", "--scene")]
    public void A_bad_level_or_mode_is_refused_with_exit_2_and_stores_nothing(string option, string value, string named)
    {
        using var data = new TempFolder();
        // Storing 7 first makes a stray write visible, since an unchanged 7 shows the refused run
        // left the level alone.
        Cli.Prefs(data.Path, "set", "CarLevelID", "7");

        // The --scene row adds --level 2 to test the two together. The other rows split on spaces,
        // so "bus --level 11" becomes three separate arguments.
        string[] args = option == "--scene"
            ? ["--level", "2", option, value, "--headless", "--frames", "1", "--data-dir", data.Path]
            : [option, .. value.Split(' '), "--headless", "--frames", "1", "--data-dir", data.Path];
        var run = Cli.Run(args);

        Assert.Equal(2, run.Code);
        Assert.Contains(named, run.Error, StringComparison.Ordinal);
        Assert.Equal("7", Cli.Prefs(data.Path, "get", "CarLevelID").Out.Trim());
    }
}
