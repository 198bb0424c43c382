using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Solutions;

/// <summary>
/// Drives each named level with the route follower, records its keys, and keeps the recording as the level's
/// solution only if a replay from a fresh store wins the level cleanly.
/// </summary>
public static class SolutionWriter
{
    private const int MaxFrames = 60 * 180;
    private const int FramesAfterSuccess = 30;

    // Driving styles tried in turn: where in the bay to stop, how fast and how far ahead to look backing up, how far ahead going forward.
    private static readonly (float Offset, float ReverseSpeed, float ReverseLookahead, float Lookahead)[] Styles =
    [
        (-0.3f, 2.2f, 2.4f, 3.2f), (-0.1f, 2.2f, 2.4f, 3.2f), (-0.5f, 2.2f, 2.4f, 3.2f), (0.1f, 2.2f, 2.4f, 3.2f),
        (-0.3f, 1.4f, 2.4f, 3.2f), (0.1f, 1.4f, 2.4f, 3.2f), (-0.3f, 1.4f, 3.2f, 3.2f), (0.1f, 1.4f, 3.2f, 3.2f),
        (-0.3f, 1.0f, 2.0f, 3.2f), (0.1f, 1.0f, 2.0f, 3.2f), (-0.3f, 2.2f, 3.2f, 3.2f), (0.1f, 2.2f, 3.2f, 3.2f),
        (-0.3f, 2.2f, 2.4f, 2.4f), (-0.3f, 2.2f, 2.4f, 4.2f), (-0.3f, 2.2f, 2.4f, 1.8f), (-0.3f, 2.2f, 2.4f, 5f),
    ];

    /// <summary>
    /// Writes solutions for the levels named in <paramref name="args"/> into content/levels of the repository: an
    /// optional class (car, bus or truck; car by default) and level numbers (every level of the class without any).
    /// </summary>
    public static int Run(string[] args)
    {
        var kind = VehicleType.Car;
        if (args.Length > 0 && Enum.TryParse(args[0], ignoreCase: true, out VehicleType named) && !int.TryParse(args[0], out _))
        {
            kind = named;
            args = args[1..];
        }

        string content = Path.Combine(FindRepository(), "content");
        string folder = Path.Combine(content, "levels", LevelCatalog.FolderName(kind));
        var vehicle = VehicleCatalog.Load(content).Of(kind)[0];
        int count = LevelCatalog.CountOf(kind);
        var numbers = args.Length == 0 ? Enumerable.Range(1, count) : args.Select(a => int.Parse(a, CultureInfo.InvariantCulture));
        int failures = 0;
        foreach (int number in numbers)
        {
            var level = LevelCatalog.Load(folder, number, count);
            bool written = false;
            foreach (var (offset, speed, reverseLookahead, lookahead) in Styles)
            {
                var recording = Drive(kind, number, new RouteFollower(level, vehicle, offset, speed, reverseLookahead, lookahead), out string how);
                Console.WriteLine(string.Create(
                    CultureInfo.InvariantCulture,
                    $"level {number} (offset {offset}, reverse {speed} m/s looking {reverseLookahead} m, forward looking {lookahead} m): {how}"));
                if (recording is null)
                {
                    continue;
                }

                string path = LevelAttempt.SolutionPath(folder, number);
                InputRecordingFile.Save(path, recording);
                string check = Replay(kind, InputRecordingFile.Load(path), number);
                Console.WriteLine($"level {number}: replay {check}");
                if (check.StartsWith(LevelRunTracker.SuccessOutcome + " ", StringComparison.Ordinal))
                {
                    written = true;
                    break;
                }

                File.Delete(path);
            }

            failures += written ? 0 : 1;
        }

        return failures == 0 ? 0 : 1;
    }

    private static InputRecording? Drive(VehicleType kind, int number, RouteFollower follower, out string how)
    {
        using var host = new HeadlessHost();
        var recorder = new RecordingInputBackend(follower);
        var tracker = LevelAttempt.Open(host, number, recorder, kind);
        // A car that stands still outside the bay's trigger has missed it: give up after three seconds.
        int parkedFrames = 0;
        host.RunUntil(() => tracker.Decided || (follower.Parked && ++parkedFrames > 180), MaxFrames);
        var car = GameObject.FindWithTag("Player")?.Transform;
        how = Describe(tracker) + (car is null ? "" : string.Create(CultureInfo.InvariantCulture, $" car at {car.Position.X:F2}, {car.Position.Z:F2} yaw {car.EulerAngles.Y:F0}"));
        if (tracker.Outcome != LevelRunTracker.SuccessOutcome || tracker.Bumps > 0)
        {
            return null;
        }

        host.Run(FramesAfterSuccess);
        return recorder.Recording;
    }

    private static string Replay(VehicleType kind, InputRecording recording, int number)
    {
        using var host = new HeadlessHost();
        var tracker = LevelAttempt.Open(host, number, new ReplayInputBackend(recording), kind);
        host.Run(recording.FrameCount);
        return Describe(tracker);
    }

    private static string Describe(LevelRunTracker tracker) => string.Create(
        CultureInfo.InvariantCulture,
        $"{tracker.Outcome} bumps {tracker.Bumps} clock {tracker.Minutes}:{tracker.Seconds:F1} frames {tracker.Frames}");

    private static string FindRepository()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Lotwise.sln")))
        {
            folder = folder.Parent;
        }

        return folder?.FullName ?? throw new DirectoryNotFoundException("run from inside the repository");
    }
}
