using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Game.Content;
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.State;

namespace Lotwise.Bench;

/// <summary>The hardest level, traffic included, replayed headless from its recorded solution with the ad, analytics and remote-settings services live and the rear view on: simulation speed and bytes allocated per frame while driving.</summary>
public static class LevelReplayBenchmark
{
    private const int Level = 20;
    private const int WarmupFrames = 60 * 5;
    private const int Rounds = 5;
    private const double WarmupSeconds = 6.0;

    // The finish and the frames after it build panels and texts once; the steady state is the drive before it.
    private const int FinishFrames = 120;

    /// <summary>Runs the benchmark and prints its table and summary line.</summary>
    public static int Run()
    {
        var inv = CultureInfo.InvariantCulture;
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));
        int measured = recording.FrameCount - WarmupFrames - FinishFrames;
        Console.WriteLine("| round | outcome | frames | simulated s | wall s | sim speed | bytes/frame |");
        Console.WriteLine("| ---: | --- | ---: | ---: | ---: | ---: | ---: |");
        Measure.WarmUp(() => Replay(recording), WarmupSeconds);
        double best = 0;
        long worst = 0;
        for (int round = 1; round <= Rounds; round++)
        {
            using var host = new HeadlessHost();
            LiveServices.Start();
            var tracker = LevelAttempt.Open(host, Level, new ReplayInputBackend(recording));

            // The rear view on, as a bus or truck has it, so its frames while reversing are measured too.
            PlayerPrefs.SetInt(PrefKeys.RearView, 1);
            var (microseconds, perFrame) = Measure.Steady(() => host.Run(1), WarmupFrames, measured);
            host.Run(FinishFrames);
            double simulated = measured * HeadlessHost.FrameSeconds;
            double wall = microseconds * measured / 1e6;
            double speed = simulated / wall;
            best = Math.Max(best, speed);
            worst = Math.Max(worst, perFrame);

            Console.WriteLine(string.Create(inv,
                $"| {round} | {tracker.Outcome} | {measured} | {simulated:F1} | {wall:F3} | {speed:F0}x | {perFrame} |"));
        }

        Console.WriteLine(string.Create(inv, $"level-sim-speed: {best:F0}x; level-frame-alloc-bytes: {worst}"));
        return 0;
    }

    private static void Replay(InputRecording recording)
    {
        using var host = new HeadlessHost();
        LiveServices.Start();
        LevelAttempt.Open(host, Level, new ReplayInputBackend(recording));
        host.Run(recording.FrameCount);
    }
}
