/*
 * Runs the program through Cli with bad arguments, with output paths that cannot be written and
 * with an export onto a symbolic link. A refusal must exit with code 2 and a readable message, and
 * an unwritable output must stop the run before any progress is stored. The tests that touch
 * stored data point the program at a TempFolder of their own.
 */
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness;

/// <summary>Command-line values that once slipped through: each is refused before anything runs, in words a player reads.</summary>
public sealed class CommandLineInputTests
{
    /// <summary>
    /// The fourth row passes a single space, which must be refused in the same words as an empty
    /// string.
    /// </summary>
    public static TheoryData<string, string[], string> Refusals => new()
    {
        { "frames not a number", ["--headless", "--frames", "abc"], "--frames expects a number of frames (a whole number), got 'abc'" },
        { "level not a number", ["--headless", "--level", "one"], "--level expects a level number (a whole number), got 'one'" },
        { "empty data folder for a game", ["--headless", "--frames", "1", "--data-dir", ""], "--data-dir expects a folder, got an empty name" },
        { "empty data folder for prefs", ["prefs", "list", "--data-dir", " "], "--data-dir expects a folder, got an empty name" },
        { "a window the size of a wall", ["--headless", "--size", "16384x16384"], "--size: expected 320 to 7680 pixels a side" },
    };

    [Theory]
    [MemberData(nameof(Refusals))]
    public void ABadValueIsRefusedWithExit2AndNoTypeName(string label, string[] args, string message)
    {
        var run = Cli.Run(args);

        Assert.True(run.Code == 2, $"{label}: exit {run.Code}: {run.Error}");
        Assert.Contains(message, run.Error, StringComparison.Ordinal);
        // A "System." in the text would mean that a .NET type name had reached the player.
        Assert.DoesNotContain("System.", run.Error, StringComparison.Ordinal);
    }

    public static TheoryData<string, string> UnwritableOutputs => new()
    {
        { "--report", "a directory" },
        { "--record", "a directory" },
        { "--report", "a read-only folder" },
    };

    [Theory]
    [MemberData(nameof(UnwritableOutputs))]
    public void AnOutputThatCannotBeWrittenStopsTheRunBeforeItStoresItsWin(string option, string where)
    {
        using var data = new TempFolder();
        using var outputs = new TempFolder();
        string target = outputs["out.json"];
        ReadOnlyFolder? locked = null;
        if (where == "a directory")
        {
            // With a directory already sitting at the output path, no file can be opened there.
            Directory.CreateDirectory(target);
        }
        else
        {
            locked = new ReadOnlyFolder(outputs.Path);
        }

        // A using over null does nothing, so the directory case passes straight through. In the
        // other case the lock is disposed before the folder it covers.
        using (locked)
        {
            // Replays the level's own solution, a run that would win and store progress if it were
            // let through. That is what gives the missing database file below its meaning.
            var run = Cli.Run("--headless", "--level", "1", "--replay", LevelAttempt.SolutionPath(LevelCatalog.Folder, 1), option, target, "--data-dir", data.Path);

            Assert.Equal(2, run.Code);
            Assert.Contains($"{option}: {target}", run.Error, StringComparison.Ordinal);
        }

        Assert.False(File.Exists(data[SqliteKeyValueStore.FileName]), "the run went ahead and stored its progress");
    }

    [Fact]
    public void ExportOntoALinkWritesThroughItAndKeepsTheLink()
    {
        using var data = new TempFolder();
        Cli.Prefs(data.Path, "set", "Coins", "7");
        File.WriteAllText(data["backup.json"], "old");
        File.CreateSymbolicLink(data["link.json"], data["backup.json"]);

        Assert.Equal(0, Cli.Prefs(data.Path, "export", data["link.json"]).Code);

        // LinkTarget is null for an ordinary file, so this fails if the export replaced the link.
        // The next check reads the file behind the link to show that the data arrived there.
        Assert.NotNull(new FileInfo(data["link.json"]).LinkTarget);
        Assert.Contains("\"Coins\"", File.ReadAllText(data["backup.json"]), StringComparison.Ordinal);
    }
}
