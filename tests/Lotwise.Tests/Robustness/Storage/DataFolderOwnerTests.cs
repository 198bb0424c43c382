/*
 * Starts real games on a data folder and tries other commands against it. The main test waits
 * until the first game has stored its coins, runs each row of SecondCommands, and then lets the
 * game finish and checks its winnings. Reading commands must succeed during the run and changing
 * ones must fail. Two further tests cover a killed game and a second game in a window.
 */
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

/// <summary>One game owns a data folder: a second game and every change of the saved progress are refused while it runs.</summary>
public sealed class DataFolderOwnerTests
{
    // Long enough that the first game is still driving while every second command has its go.
    private const string LongRun = "30000";

    private static string Solution(int number) => LevelAttempt.SolutionPath(LevelCatalog.Folder, number);

    /// <summary>
    /// Each row holds a label, the arguments, the expected exit code and a part of the error text.
    /// A refused game exits with 2, a refused prefs command with 1. IMPORT and EXPORT stand for
    /// paths that are known only once the test has its folders.
    /// </summary>
    public static TheoryData<string, string[], int, string> SecondCommands => new()
    {
        { "a second game", ["--headless", "--level", "1", "--frames", "10"], 2, "another game is already running on the data folder" },
        { "prefs set", ["prefs", "set", "Coins", "99999"], 1, "a game is running on the data folder" },
        { "prefs reset", ["prefs", "reset"], 1, "a game is running on the data folder" },
        { "prefs import", ["prefs", "import", "IMPORT"], 1, "a game is running on the data folder" },
        { "prefs list", ["prefs", "list"], 0, "" },
        { "prefs get", ["prefs", "get", "Coins"], 0, "" },
        { "prefs export", ["prefs", "export", "EXPORT"], 0, "" },
    };

    [Fact]
    public void WhileAGameRunsASecondGameAndEveryChangeAreRefusedAndItsWinIsKeptWhole()
    {
        using var data = new TempFolder();
        using var other = new TempFolder();
        // The import file is made by a real export from another folder, so it is valid and only
        // the running game can be the reason for refusing it.
        Cli.Prefs(other.Path, "set", "Coins", "5");
        Cli.Prefs(other.Path, "export", other["import.json"]);
        using var first = GameProcess.Start("--headless", "--level", "1", "--replay", Solution(1), "--frames", LongRun, "--data-dir", data.Path);
        // Reading is allowed beside a running game, so this can be repeated until the first game
        // has created its store.
        Assert.True(first.WaitFor(() => Cli.Prefs(data.Path, "get", "Coins").Code == 0), "the first game never stored its starting coins");

        foreach (var row in SecondCommands)
        {
            var (label, args, code, message) = ((string)row[0], (string[])row[1], (int)row[2], (string)row[3]);
            string[] resolved = [.. args.Select(a => a == "IMPORT" ? other["import.json"] : a == "EXPORT" ? data["export.json"] : a), "--data-dir", data.Path];
            var result = Cli.Run(resolved);
            Assert.True(code == result.Code, $"{label}: exit {result.Code}, expected {code}; {result.Error}");
            Assert.Contains(message, result.Error, StringComparison.Ordinal);
            if (code != 0)
            {
                Assert.Single(result.Error.Trim().Split('\n'));
            }
        }

        // If the first game had already ended, the folder would be free and the results above
        // would say nothing about the lock.
        Assert.False(first.HasExited, "the first game finished before the second commands were tried; make its run longer");
        var (exit, _) = first.Finish();

        Assert.Equal(0, exit);
        // The start of 1400 plus 80 from the win. A set that slipped through would have brought in
        // 99999, and an import 5.
        Assert.Equal("1480", Cli.Prefs(data.Path, "get", "Coins").Out.Trim());
    }

    [Fact]
    public void AKilledGameLeavesNoLockBehind()
    {
        using var data = new TempFolder();
        using (var game = GameProcess.Start("--headless", "--level", "1", "--frames", LongRun, "--data-dir", data.Path))
        {
            // The store file shows that the game is past its start and in possession of the
            // folder; killing it earlier would prove nothing.
            Assert.True(game.WaitFor(() => File.Exists(data[SqliteKeyValueStore.FileName])), "the game never opened its store");
            game.Kill();
        }

        // Taken by the test itself: a lock left over from the killed game would show as a state
        // other than Held.
        using var owner = DataFolderLock.Take(data.Path);
        Assert.Equal(DataFolderLockState.Held, owner.State);
    }

    [WindowFact]
    public void ASecondGameInAWindowSaysSoOnScreenAndExits2()
    {
        using var data = new TempFolder();
        // The test plays the part of the first game by holding the lock for the whole window run.
        using var owner = DataFolderLock.Take(data.Path);
        Assert.Equal(DataFolderLockState.Held, owner.State);

        var run = WindowRun.Run("--data-dir", data.Path, "--frames", "5", "--screenshot", data["busy.png"]);

        Assert.Equal(2, run.Code);
        Assert.Contains($"another game is already running on the data folder {data.Path}", run.Error, StringComparison.Ordinal);
        Assert.True(new FileInfo(data["busy.png"]).Length > 0, "the dialog was not drawn");
        // A missing store file shows that the lock is checked before the store is opened.
        Assert.False(File.Exists(data[SqliteKeyValueStore.FileName]), "the refused game opened the store");
    }
}
