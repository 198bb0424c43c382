using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;
using Lotwise.Game.State;

namespace Lotwise.Bench;

/// <summary>
/// The hardest car level, traffic included, and the hardest truck level, trailer backed into its dock, replayed headless
/// from their recorded solutions with the ad, analytics and remote-settings services live, the rear view on and the ghost of
/// the warm-up's win driving beside the car: simulation speed and bytes allocated per frame while driving.
/// </summary>
public static class LevelReplayBenchmark
{
    private const int Level = 20;
    private const int TruckLevel = 10;
    private const int WarmupFrames = 60 * 5;
    private const int Rounds = 5;
    private const double WarmupSeconds = 6.0;

    // The finish and the frames after it build panels and texts once; the steady state is the drive before it.
    private const int FinishFrames = 120;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine("| level | round | outcome | ghost | frames | simulated s | wall s | sim speed | bytes/frame |");
        Console.WriteLine("| --- | ---: | --- | --- | ---: | ---: | ---: | ---: | ---: |");
        var (carSpeed, carBytes) = Measure(VehicleType.Car, Level);
        var (truckSpeed, truckBytes) = Measure(VehicleType.Truck, TruckLevel);
        Console.WriteLine(string.Create(inv, $"level-sim-speed: {carSpeed:F0}x; level-frame-alloc-bytes: {Math.Max(carBytes, truckBytes)}; truck-sim-speed: {truckSpeed:F0}x"));
        return 0;
    }

    private static (double BestSpeed, long WorstBytes) Measure(VehicleType kind, int level)
    {
        var inv = CultureInfo.InvariantCulture;
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.FolderOf(kind), level));
        int measured = recording.FrameCount - WarmupFrames - FinishFrames;
        Bench.Measure.WarmUp(() => Replay(kind, level, recording), WarmupSeconds);
        double best = 0;
        long worst = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            using var host = new HeadlessHost();
            LiveServices.Start();
            var tracker = LevelAttempt.Open(host, level, new ReplayInputBackend(recording), kind);

            // The rear view on, as a bus or truck has it, so its frames while reversing are measured too.
            PlayerPrefs.SetInt(PrefKeys.RearView, 1);
            var (microseconds, perFrame) = Bench.Measure.Steady(() => host.Run(1), WarmupFrames, measured);

            // The warm-up won the level into the services' data folder, so each round races that run's ghost.
            string ghost = ParkingManager.instance?.GetComponent<GhostCar>()?.Copy is { Root.ActiveSelf: true } ? "shown" : "none";
            host.Run(FinishFrames);
            double simulated = measured * HeadlessHost.FrameSeconds;
            double wall = microseconds * measured / 1e6;
            double speed = simulated / wall;
            best = Math.Max(best, speed);
            worst = Math.Max(worst, perFrame);

            Console.WriteLine(string.Create(inv,
                $"| {kind} {level} | {round} | {tracker.Outcome} | {ghost} | {measured} | {simulated:F1} | {wall:F3} | {speed:F0}x | {perFrame} |"));
        }

        return (best, worst);
    }

    private static void Replay(VehicleType kind, int level, InputRecording recording)
    {
        using var host = new HeadlessHost();
        LiveServices.Start();
        LevelAttempt.Open(host, level, new ReplayInputBackend(recording), kind);
        host.Run(recording.FrameCount);
    }
}
