using System.Diagnostics;
using System.Runtime.InteropServices;
using Lotwise.Game.Content;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness;

/// <summary>
/// The shipped car levels are read in parallel parts at start; whichever part a thread finishes first, the start
/// stops on the lowest broken level, as a reading in play order would.
/// </summary>
public sealed class ShippedLevelsStartTests
{
    [Theory]
    [InlineData("a broken level in each half: the lower one is named", new[] { 3, 15 }, 3)]
    [InlineData("a broken level in the upper half only", new[] { 15 }, 15)]
    [InlineData("the last level broken", new[] { LevelCatalog.Count }, LevelCatalog.Count)]
    public void TheStartStopsOnTheLowestBrokenCarLevel(string label, int[] broken, int named)
    {
        using var game = new TempFolder();
        CopyGame(game.Path);
        foreach (int number in broken)
        {
            File.WriteAllText(Path.Combine(game.Path, "content", "levels", "car", LevelCatalog.FileName(number)), "{ \"number\": ");
        }

        var start = new ProcessStartInfo("dotnet");
        foreach (string arg in (string[])[game["lotwise.dll"], "--headless", "--frames", "1", "--data-dir", game["data"]])
        {
            start.ArgumentList.Add(arg);
        }

        var (code, _, error) = ChildProcess.Run(start, label);

        Assert.True(code == 2, $"{label}: exit {code}: {error}");
        Assert.Contains(LevelCatalog.FileName(named), error, StringComparison.Ordinal);
        Assert.Single(error.Trim().Split('\n'));
    }

    /// <summary>The game's files beside the tests, with a content folder of its own to break and only this machine's native libraries.</summary>
    private static void CopyGame(string to)
    {
        string from = AppContext.BaseDirectory;
        foreach (string file in Directory.GetFiles(from))
        {
            File.Copy(file, Path.Combine(to, Path.GetFileName(file)));
        }

        string natives = Path.Combine("runtimes", RuntimeInformation.RuntimeIdentifier);
        foreach (string folder in (string[])["content", natives])
        {
            foreach (string file in Directory.GetFiles(Path.Combine(from, folder), "*", SearchOption.AllDirectories))
            {
                string target = Path.Combine(to, Path.GetRelativePath(from, file));
                Directory.CreateDirectory(Path.GetDirectoryName(target)!);
                File.Copy(file, target);
            }
        }
    }
}
