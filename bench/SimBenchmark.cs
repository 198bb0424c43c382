using System.Diagnostics;
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Game.Scenes;
using Lotwise.Game.Vehicle;

namespace Lotwise.Bench;

/// <summary>Headless simulation speed: the test track (300 static colliders, 50 loose cones) with one car driving its lap.</summary>
public static class SimBenchmark
{
    private const double WarmupSeconds = 3.0;
    private const int MeasuredFrames = 60 * 120;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        using var host = new HeadlessHost();
        var start = SceneCatalog.Register(host.Scenes, TestTrackScene.Name)!;
        host.Scenes.LoadNow(start);
        var driver = GameObject.FindWithTag(VehicleFactory.PlayerTag)!.GetComponent<ScriptedDriver>()!;
        // The lap repeats, so warming up on it leaves the car driving when the measurement starts.
        Measure.WarmUp(() => host.Run(60), WarmupSeconds);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        // Timestamps rather than a Stopwatch object, so the measurement itself allocates nothing.
        long before = GC.GetAllocatedBytesForCurrentThread();
        long started = Stopwatch.GetTimestamp();
        host.Run(MeasuredFrames);
        var wall = Stopwatch.GetElapsedTime(started);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        double simSeconds = MeasuredFrames * HeadlessHost.FrameSeconds;
        long ticks = (long)Math.Round(simSeconds / Time.FixedStep);
        double speed = simSeconds / wall.TotalSeconds;
        // Rounded up, so that any allocation at all shows.
        long perTick = (allocated + ticks - 1) / ticks;
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| scene | static colliders | cones | physics ticks | simulated s | wall s | waypoints reached | bytes/tick |");
        Console.WriteLine("| --- | ---: | ---: | ---: | ---: | ---: | ---: | ---: |");
        Console.WriteLine(string.Create(inv, $"| {TestTrackScene.Name} | {TestTrackScene.StaticColliders} | {TestTrackScene.Cones} | {ticks} | {simSeconds:F1} | {wall.TotalSeconds:F3} | {driver.Reached} | {perTick} |"));
        Console.WriteLine(string.Create(inv, $"sim-speed: {speed:F0}x; tick-alloc-bytes: {perTick}"));
        return 0;
    }
}
