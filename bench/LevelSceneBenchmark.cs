using System.Diagnostics;
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>The car levels' scene: time to build it with the level it opens, then frame cost and allocation while a car drives that level's route.</summary>
public static class LevelSceneBenchmark
{
    private const int WarmupFrames = 60 * 5;
    private const int MeasuredFrames = 60 * 120;
    private static readonly int[] Levels = [1, 13, 20];

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| level | build ms | objects | frames | simulated s | wall s | sim speed | bytes allocated | bytes/frame |");
        Console.WriteLine("| ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        long worst = 0;
        foreach (int number in Levels)
        {
            using var host = new HeadlessHost();
            DayCarScene.StoreLevel(number);

            // One load only: the follow camera's reload on a first visit would replace the driven car.
            PlayerPrefs.SetInt(SmoothFollow.LoadedKey, 3);
            SceneCatalog.Register(host.Scenes, DayCarScene.Name);
            var build = Stopwatch.StartNew();
            host.Scenes.LoadNow(host.Scenes.Get(DayCarScene.BuildIndex));
            host.Run(1);
            build.Stop();

            RouteDrive.Start(number);
            host.Run(WarmupFrames);

            GC.Collect();
            GC.WaitForPendingFinalizers();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var watch = Stopwatch.StartNew();
            host.Run(MeasuredFrames);
            watch.Stop();
            long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

            // Rounded up, so that any allocation at all shows.
            long perFrame = (allocated + MeasuredFrames - 1) / MeasuredFrames;
            worst = Math.Max(worst, perFrame);
            double simulated = MeasuredFrames * HeadlessHost.FrameSeconds;
            Console.WriteLine(string.Create(inv,
                $"| {number} | {build.Elapsed.TotalMilliseconds:F0} | {host.ObjectCount} | {MeasuredFrames} | {simulated:F1} | {watch.Elapsed.TotalSeconds:F3} | {simulated / watch.Elapsed.TotalSeconds:F0}x | {allocated} | {perFrame} |"));
        }

        Console.WriteLine(string.Create(inv, $"level-frame-alloc-bytes: {worst}"));
        return 0;
    }
}
