using System.Diagnostics;
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Scenes;
using Lotwise.Game.Vehicle;

namespace Lotwise.Bench;

/// <summary>
/// Headless simulation speed: the test track (300 static colliders, 50 loose cones) with one car driving its
/// lap; and the cost of the game's physics tick against the same bodies stepped in a bare physics world.
/// </summary>
public static class SimBenchmark
{
    private const double WarmupSeconds = 3.0;
    private const int MeasuredFrames = 60 * 120;
    private const int OverheadRounds = 15;
    private const int OverheadTicks = 200;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        using var host = new HeadlessHost();
        var timer = new TickTimer();
        host.AddSystem(timer.Start);
        var start = SceneCatalog.Register(host.Scenes, TestTrackScene.Name)!;
        host.Scenes.LoadNow(start);
        host.AddSystem(timer.End);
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

        var (game, bare, overhead) = Overhead(host, timer);
        Console.WriteLine("| physics tick | µs (median of rounds) |");
        Console.WriteLine("| --- | ---: |");
        Console.WriteLine(string.Create(inv, $"| game | {game:F1} |"));
        Console.WriteLine(string.Create(inv, $"| bare library, same bodies | {bare:F1} |"));
        Console.WriteLine(string.Create(inv, $"physics-overhead: {overhead:F2}"));
        return 0;
    }

    /// <summary>
    /// The game's physics tick (colliders synced, wheels, two library substeps, poses written back, contacts
    /// reported) inside the driven lap, against a copy of its bodies stepped by the library alone. They run in
    /// alternate rounds of a few hundred ticks, each world warm in the cache in its own round; before each bare
    /// step its moving bodies are put where the game's are, so the same bodies are awake and moving.
    /// </summary>
    private static (double Game, double Bare, double Ratio) Overhead(HeadlessHost host, TickTimer timer)
    {
        using var bare = new BarePhysics(PhysicsWorld.Current!.Jitter);
        var game = new double[OverheadRounds];
        var plain = new double[OverheadRounds];
        var ratios = new double[OverheadRounds];
        for (int round = 0; round < OverheadRounds; round++)
        {
            timer.Reset();
            while (timer.Ticks < OverheadTicks)
            {
                host.Run(1);
            }

            game[round] = timer.Microseconds / timer.Ticks;
            long elapsed = 0;
            for (int i = 0; i < timer.Ticks; i++)
            {
                bare.Follow();
                long started = Stopwatch.GetTimestamp();
                bare.World.Step(Time.FixedStep, multiThread: false);
                elapsed += Stopwatch.GetTimestamp() - started;
            }

            plain[round] = elapsed * 1e6 / Stopwatch.Frequency / timer.Ticks;

            // Each round's pair ran seconds apart, so their ratio is the figure least moved by other work on the machine.
            ratios[round] = game[round] / plain[round];
        }

        Array.Sort(game);
        Array.Sort(plain);
        Array.Sort(ratios);
        return (game[OverheadRounds / 2], plain[OverheadRounds / 2], ratios[OverheadRounds / 2]);
    }
}
