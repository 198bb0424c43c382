/*
 * Times the parking judge in two cases, each in a fresh headless host that is disposed before the
 * next. Each pass builds a judge and a separate countdown clock, runs 90 frames, sets the time
 * scale, then measures. The summary line carries the larger bytes-per-frame figure of the two.
 */
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;

namespace Lotwise.Bench;

/// <summary>Frame cost of the parking judge: a timed level counting down, and a paused level held in the bay.</summary>
public static class JudgeBenchmark
{
    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        Console.WriteLine("| case | frame µs | bytes/frame |");
        Console.WriteLine("| --- | ---: | ---: |");
        long worst = 0;
        foreach (var (name, inBay, paused) in new[] { ("countdown running", false, false), ("held in the bay, paused", true, true) })
        {
            using var host = new HeadlessHost();
            var judge = Judge(inBay);
            // The initializer runs before AddComponent is called, so the clock has its label and
            // minutes before it is attached.
            new GameObject("clock").AddComponent(new TimeDown { _text = new GameObject("label").AddComponent<Text>(), minutes = 9f });
            host.Run(90);
            // Set only after the 90 frames, so the paused case is first built up with time
            // running. Both cases assign it, because it is static state.
            Time.TimeScale = paused ? 0f : 1f;
            var (us, bytes) = Measure.Steady(() => host.RunFrame(HeadlessHost.FrameSeconds), warmup: 3600, count: 7200);
            worst = Math.Max(worst, bytes);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"| {name} | {us:F2} | {bytes} |"));
            GC.KeepAlive(judge);
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"judge-frame-alloc-bytes: {worst}"));
        return 0;
    }

    /// <summary>
    /// Only tBack depends on the case; the time limit, clock and widgets are the same in both. The
    /// bay's renderer is added while the initializer runs, so before the manager itself.
    /// </summary>
    private static ParkingManager Judge(bool inBay)
    {
        var bar = new GameObject("bar");
        var bay = new GameObject("Bay") { Tag = LevelTags.Manager };
        return bay.AddComponent(new ParkingManager
        {
            tBack = inBay,
            timeLimit = true,
            minutes = 9f,
            seconds = 59f,
            _text = new GameObject("clock label").AddComponent<Text>(),
            CountDownText = new GameObject("count").AddComponent<Text>(),
            ParkingFillBar = bar,
            parkingFillImage = bar.AddComponent<Image>(),
            ParkRenderer = bay.AddComponent<MeshRenderer>(),
            ParkingPlace = new GameObject("marking"),
        });
    }
}
