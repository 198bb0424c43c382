using System.Diagnostics;
using System.Globalization;
using Lotwise.Game.Content;

namespace Lotwise.Bench;

/// <summary>Cost of reading and checking the twenty car levels, which the game does once at start.</summary>
public static class LevelsBenchmark
{
    /// <summary>Runs the benchmark and prints its summary line.</summary>
    public static int Run()
    {
        // The game pays the first, cold load at start; the steady figures show the work itself.
        var cold = Stopwatch.StartNew();
        int sink = LevelCatalog.LoadAll().Count;
        cold.Stop();
        var all = Measure.Steady(() => sink += LevelCatalog.LoadAll().Count, warmup: 5, count: 30);
        var one = Measure.Steady(() => sink += LevelCatalog.Load(LevelCatalog.Folder, 20).Number, warmup: 20, count: 200);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"levels-first-load-ms: {cold.Elapsed.TotalMilliseconds:F1}; levels-load-all-ms: {all.Microseconds / 1000:F2}; levels-load-all-kib: {all.BytesPerCall / 1024}; level-20-ms: {one.Microseconds / 1000:F2}; checksum {sink % 7}"));
        return 0;
    }
}
