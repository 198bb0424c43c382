/*
 * Checks what becomes of a stored ghost run that can no longer be used. The refusal test plays a
 * winning solution so that a good ghost is written, spoils that file with one entry of the damage
 * table, and opens the level again. It then expects no ghost, one log line and unchanged bytes.
 * The second test puts a broken file in place first and wins over it.
 */
using Lotwise.Engine.Input;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness;

public sealed class GhostFileTests
{
    private const int Level = 2;

    public static TheoryData<string> Faults => [.. Damage.Keys];

    /// <summary>
    /// The keys double as the theory's data, so a new entry becomes a test case by itself.
    /// </summary>
    private static readonly Dictionary<string, Func<string, string>> Damage = new()
    {
        ["driven on another version of the level"] = text => Replace(text, "\"fingerprint\":\"", "\"fingerprint\":\"0"),
        ["cut off half way"] = text => text[..(text.Length / 2)],
        ["not a recording at all"] = _ => "GIF89a this is no ghost",
        ["input only, no poses"] = text => text[..text.IndexOf(",\n\"poses\"", StringComparison.Ordinal)] + "}\n",
        ["poses of another physics step"] = text => Replace(text, "\"step\":0.02", "\"step\":0.0166"),
        ["a row one number short"] = text =>
        {
            // Points just past the opening brackets of the first row; the number there is dropped
            // together with its comma, so "[[1,2,3]" would become "[[2,3]".
            int first = text.IndexOf("\"frames\":[[", StringComparison.Ordinal) + "\"frames\":[[".Length;
            return text[..first] + text[(text.IndexOf(',', first) + 1)..];
        },
        ["a vehicle the class does not have"] = text => Replace(text, "\"vehicle\":0", "\"vehicle\":7"),
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_ghost_that_no_longer_replays_is_refused_with_one_line_shows_nothing_and_stays_on_disk(string fault)
    {
        var solution = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));
        using var runs = new GhostAttempts();
        string path = runs.GhostPath(Level);
        runs.Play(Level, solution);
        Assert.True(runs.Recorder.Kept);
        File.WriteAllText(path, Damage[fault](File.ReadAllText(path)));
        byte[] damaged = File.ReadAllBytes(path);

        // Capturing starts after the winning run, so the single line expected below can only come
        // from reopening the level.
        using var log = new LogCapture();
        // The run only has to load the level. Replaying the solution again would win and move the
        // damaged file aside, as the next test shows.
        runs.Open(Level, new ReplayInputBackend(new InputRecording { Runs = [new InputRun { Frames = 120 }] }));
        runs.Host.Run(120);

        Assert.Null(runs.Recorder.Stored);
        Assert.Null(runs.Ghost.Copy);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith("ghost refused, left as it is: " + path, line);
        Assert.Equal(damaged, File.ReadAllBytes(path));
    }

    [Fact]
    public void A_win_over_a_refused_ghost_moves_it_aside_and_keeps_the_new_run()
    {
        var solution = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));
        using var runs = new GhostAttempts();
        string path = runs.GhostPath(Level);
        // No run has been kept yet, so the ghost's folder may not exist.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, "{\"version\":1,\"runs\":[");
        runs.Play(Level, solution);

        Assert.True(runs.Recorder.Kept);
        Assert.NotNull(InputRecordingFile.Load(path).Poses);
        var aside = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(path)!, "car-02.json.refused-*"));
        Assert.Equal("{\"version\":1,\"runs\":[", File.ReadAllText(aside));
    }

    private static string Replace(string text, string what, string with)
    {
        int at = text.IndexOf(what, StringComparison.Ordinal);
        // Turns a changed file format into a readable failure; with at = -1 the slice below would
        // only throw a range error.
        Assert.True(at >= 0, $"the ghost file has no {what}");
        return text[..at] + with + text[(at + what.Length)..];
    }
}
