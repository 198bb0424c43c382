/*
 * Fills a small disk from a shell script, runs the game's commands on a data folder there, and
 * then judges the files the script left behind. Both loops of the first test walk the Commands
 * table, one to write the script and one to check it, and they meet through a ".err" and a ".rc"
 * file per entry in a separate results folder. The second test needs no disk: it hands the log a
 * stream whose writes throw, inside this process.
 */
using System.Text;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Storage;

/// <summary>A full disk never crashes a command: each says so once, exits with what happened to its own work, and the store stays whole.</summary>
public sealed class FullDiskTests
{
    // Command, its exit code on a full disk, and what it must say.
    private static readonly (string Name, string Args, int Code, string Says)[] Commands =
    [
        ("list", "prefs list", 0, ""),
        ("set", "prefs set Coins 5", 1, "cannot be written; nothing was changed"),
        ("win", "--headless --level 1 --replay SOLUTION --report RESULTS/report.json", 0, "saved progress in"),
    ];

    [TinyDiskFact]
    public void OnAFullDiskEveryCommandEndsWithItsOwnExitCodeAndTheStoreKeepsItsValues()
    {
        using var results = new TempFolder();
        string solution = LevelAttempt.SolutionPath(LevelCatalog.Folder, 1);
        var script = new StringBuilder();
        // A value must be stored while there is still room, as the final read compares against it.
        // Exit code 96 makes a failed setup show up as such in the check on the script's own code.
        script.AppendLine("$GAME prefs set Coins 1400 --data-dir \"$DISK\" >/dev/null 2>&1 || exit 96");
        // With no count given, dd copies zeros until a write fails for want of space. Its failing
        // exit status is not tested, so the script carries on with the disk full.
        script.AppendLine("dd if=/dev/zero of=\"$DISK/filler\" bs=4096 2>/dev/null");
        foreach (var (name, args, _, _) in Commands)
        {
            string line = args.Replace("SOLUTION", solution, StringComparison.Ordinal).Replace("RESULTS", results.Path, StringComparison.Ordinal);
            // The exit code has to be echoed straight after the command, because $? holds only the
            // status of the last one. Both captures go to the results folder, so the full disk
            // cannot swallow them.
            script.AppendLine($"$GAME {line} --data-dir \"$DISK\" >/dev/null 2>'{results[name + ".err"]}'; echo $? >'{results[name + ".rc"]}'");
        }

        // The filler goes before the value is read back, so the last command runs with space
        // available again.
        script.AppendLine("rm \"$DISK/filler\"");
        script.AppendLine($"$GAME prefs get Coins --data-dir \"$DISK\" >'{results["after.out"]}'");

        var (code, output) = TinyDisk.Run(256, script.ToString());

        Assert.True(code == 0, $"the script stopped with {code}: {output}");
        foreach (var (name, _, expected, says) in Commands)
        {
            string error = File.ReadAllText(results[name + ".err"]);
            Assert.True(expected.ToString() == File.ReadAllText(results[name + ".rc"]).Trim(), $"{name}: {error}");
            Assert.Contains(says, error, StringComparison.Ordinal);
            Assert.DoesNotContain("Unhandled", error, StringComparison.Ordinal);
            // Whole lines are compared, and empty ones are dropped first so that blank lines do
            // not count as a repeat.
            var lines = error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
            Assert.True(lines.Length == lines.Distinct().Count(), $"{name} said something twice: {error}");
        }

        Assert.Contains("\"outcome\": \"success\"", File.ReadAllText(results["report.json"]), StringComparison.Ordinal);
        // Still 1400 and not 5: the refused "set" left the earlier value in place.
        Assert.Equal("1400", File.ReadAllText(results["after.out"]).Trim());
    }

    [Fact]
    public void ALogFileThatStopsTakingLinesIsSaidOnceAndClosesQuietly()
    {
        using var data = new TempFolder();
        var (oldError, error) = (Console.Error, new StringWriter());
        Console.SetError(error);
        try
        {
            // The inner block disposes the log before the assertion, so anything said while
            // closing would also land in the captured text and break the exact match.
            using (new LogFile(data["lotwise.log"], new FullStream()))
            {
                Log.Info("one");
                // The second line also meets a failing stream, yet the expected text holds a
                // single warning.
                Log.Warning("two");
            }
        }
        finally
        {
            Console.SetError(oldError);
        }

        Assert.Equal($"warning: the log file {data["lotwise.log"]} can no longer be written (No space left on device); later lines are not kept", error.ToString().Trim());
    }

    /// <summary>A file on a full disk: every write fails.</summary>
    private sealed class FullStream : MemoryStream
    {
        /// <summary>
        /// Both overloads throw, so the failure comes whether the caller writes an array or a span.
        /// The message reappears in brackets in the expected warning.
        /// </summary>
        public override void Write(byte[] buffer, int offset, int count) => throw new IOException("No space left on device");

        public override void Write(ReadOnlySpan<byte> buffer) => throw new IOException("No space left on device");
    }
}
