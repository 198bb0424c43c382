/*
 * Runs the game through its command line and checks the exit code, the error text and the files
 * that it leaves behind. One recorded solution is replayed, reported on and recorded again, while
 * broken or absent recordings must end with exit code 2. Each test works in its own temporary data
 * folder, passed with --data-dir, so the runs within a test share stored preferences but separate
 * tests do not.
 */
using System.Text.Json;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class RecordReplayCommandLineTests
{
    private static string Solution(int number) => LevelAttempt.SolutionPath(LevelCatalog.Folder, number);

    [Fact]
    public void A_replayed_solution_wins_and_the_report_and_a_fresh_recording_say_so()
    {
        using var data = new TempFolder();
        // A short run without a level comes first, so the replay has to win from a data folder
        // that an earlier run has already used.
        Assert.Equal(0, Cli.Run("--headless", "--frames", "10", "--data-dir", data.Path).Code);

        var run = Cli.Run("--level", "1", "--headless", "--replay", Solution(1), "--record", data["copy.json"], "--report", data["report.json"], "--data-dir", data.Path);

        Assert.Equal(0, run.Code);
        using var report = JsonDocument.Parse(File.ReadAllText(data["report.json"]));
        var root = report.RootElement;
        Assert.Equal("Day_Car", root.GetProperty("scene").GetString());
        Assert.Equal(1, root.GetProperty("level").GetInt32());
        Assert.Equal("success", root.GetProperty("outcome").GetString());
        Assert.Equal(80, root.GetProperty("coins").GetInt32());
        Assert.Equal(0, root.GetProperty("bumps").GetInt32());
        Assert.Equal("00:59", root.GetProperty("clock").GetString());
        int frames = Engine.Input.InputRecordingFile.Load(Solution(1)).FrameCount;
        Assert.Equal(frames, root.GetProperty("frames").GetInt32());
        // Simulated time comes from the frame count at a fixed 60 a second, so 600 frames report
        // 10 seconds, compared to three decimals. Wall time depends on the machine and can only be
        // checked for being above zero.
        Assert.Equal(frames / 60.0, root.GetProperty("simulatedSeconds").GetDouble(), 3);
        Assert.True(root.GetProperty("wallSeconds").GetDouble() > 0);
        // The won car stands in level 1's bay (centre (0, 20.65), heading north), frozen.
        var vehicle = root.GetProperty("vehicle");
        var position = vehicle.GetProperty("position");
        Assert.Equal(3, position.GetArrayLength());
        Assert.InRange(position[0].GetDouble(), -1.0, 1.0);
        Assert.InRange(position[2].GetDouble(), 19.0, 22.0);
        double heading = vehicle.GetProperty("heading").GetDouble();
        // Headings wrap at 360, so the distance from north is the smaller way round: a heading of
        // 357 gives min(357, 3) = 3 and passes.
        Assert.InRange(Math.Min(heading, 360.0 - heading), 0.0, 10.0);
        Assert.InRange(vehicle.GetProperty("speedKmh").GetDouble(), -0.5, 0.5);

        // What the replay fed the game is recorded again stretch for stretch.
        Assert.Equal(File.ReadAllText(Solution(1)), File.ReadAllText(data["copy.json"]));
    }

    [Fact]
    public void A_run_without_a_level_reports_no_outcome()
    {
        using var data = new TempFolder();

        Assert.Equal(0, Cli.Run("--headless", "--frames", "5", "--report", data["report.json"], "--data-dir", data.Path).Code);

        using var report = JsonDocument.Parse(File.ReadAllText(data["report.json"]));
        Assert.Equal("none", report.RootElement.GetProperty("outcome").GetString());
        // Without a level the report keeps the level field with a JSON null but leaves the vehicle
        // field out entirely, so a reader of the report has to handle both forms.
        Assert.Equal(JsonValueKind.Null, report.RootElement.GetProperty("level").ValueKind);
        Assert.False(report.RootElement.TryGetProperty("vehicle", out _), "no vehicle outside a level");
    }

    /// <summary>
    /// Each row gives the file text, the path of the field at fault and a part of the expected
    /// message. The frame limit is 24 * 60 * 60 * 60 = 5184000. It holds per run and for the sum:
    /// two runs of 3000000 pass singly but total 6000000. Two runs of 1073741824 would overflow a
    /// 32-bit sum, so the first is refused on its own size. The key "3" is refused although .NET
    /// enum parsing accepts numeric text, and an unknown field such as steer is an error, not
    /// ignored.
    /// </summary>
    [Theory]
    [InlineData("not json", "$", "an input recording")]
    [InlineData("{\"version\":2,\"runs\":[]}", "version", "1, got 2")]
    [InlineData("{\"version\":1,\"runs\":[{\"frames\":0}]}", "runs[0].frames", "from 1 to 5184000")]
    [InlineData("{\"version\":1,\"runs\":[{\"frames\":2147483647}]}", "runs[0].frames", "from 1 to 5184000 (24 hours at 60 a second)")]
    [InlineData("{\"version\":1,\"runs\":[{\"frames\":1073741824},{\"frames\":1073741824}]}", "runs[0].frames", "from 1 to 5184000")]
    [InlineData("{\"version\":1,\"runs\":[{\"frames\":3000000},{\"frames\":3000000}]}", "runs", "at most 5184000 frames in all")]
    [InlineData("{\"version\":1}", "runs", "a list of at least one run")]
    [InlineData("{\"version\":1,\"runs\":[]}", "runs", "a list of at least one run")]
    [InlineData("{\"version\":1,\"runs\":null}", "runs", "a list of at least one run")]
    [InlineData("{\"version\":1,\"runs\":[{\"keys\":[\"W\",\"Jump\"]}]}", "runs[0].keys[1]", "a key name")]
    [InlineData("{\"version\":1,\"runs\":[{\"keys\":[\"3\"]}]}", "runs[0].keys[0]", "a key name")]
    [InlineData("{\"version\":1,\"runs\":[{\"triggers\":[0,1.5]}]}", "runs[0].triggers[1]", "from 0 to 1")]
    [InlineData("{\"version\":1,\"runs\":[{\"leftStick\":[0]}]}", "runs[0].leftStick", "two numbers")]
    [InlineData("{\"version\":1,\"runs\":[{\"pointerButtons\":[4]}]}", "runs[0].pointerButtons[0]", "0, 1 or 2")]
    [InlineData("{\"version\":1,\"runs\":[{\"steer\":1}]}", "$.runs[0].steer", "an input recording")]
    public void A_bad_recording_is_refused_with_exit_2_naming_file_and_field_and_stores_nothing(string text, string field, string expected)
    {
        using var data = new TempFolder();
        File.WriteAllText(data["bad.json"], text);
        // The stored 7 matches no value that opening level 2 would write. Finding it unchanged at
        // the end shows that the recording was refused before the level choice was saved.
        Cli.Prefs(data.Path, "set", "CarLevelID", "7");

        var run = Cli.Run("--level", "2", "--headless", "--replay", data["bad.json"], "--data-dir", data.Path);

        Assert.Equal(2, run.Code);
        // The message starts with the file's path, then a colon and the field, so the full path
        // and field are matched together.
        Assert.Contains(data["bad.json"] + ": " + field, run.Error, StringComparison.Ordinal);
        Assert.Contains(expected, run.Error, StringComparison.Ordinal);
        Assert.Equal("7", Cli.Prefs(data.Path, "get", "CarLevelID").Out.Trim());
    }

    [Fact]
    public void A_missing_recording_is_refused_with_exit_2()
    {
        using var data = new TempFolder();

        // No level is named here, so the recording has to be read and refused even when the run
        // would not open a level.
        var run = Cli.Run("--headless", "--replay", data["absent.json"], "--data-dir", data.Path);

        Assert.Equal(2, run.Code);
        Assert.Contains(data["absent.json"] + ": cannot be read", run.Error, StringComparison.Ordinal);
    }
}
