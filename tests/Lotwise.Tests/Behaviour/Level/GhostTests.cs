using System.Numerics;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class GhostTests
{
    private const int Level = 2;

    private static InputRecording Solution() => InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));

    [Fact]
    public void A_won_run_becomes_the_ghost_that_the_next_attempt_drives_pose_for_pose_beside_the_same_drive()
    {
        var solution = Solution();
        using var runs = new GhostAttempts();
        runs.Play(Level, solution);
        Assert.Equal(LevelRunTracker.SuccessOutcome, runs.Tracker.Outcome);
        Assert.True(runs.Recorder.Kept);
        var recorded = runs.Recorder.Poses!;

        // The stored poses are the recorded ones, number for number, beside the input that drove them.
        var stored = InputRecordingFile.Load(runs.GhostPath(Level));
        Assert.True(stored.FrameCount > 0);
        Assert.Equal(recorded.Count, stored.Poses!.Frames.Length);
        for (int i = 0; i < recorded.Count; i++)
        {
            Assert.Equal(recorded.Position(i, 0), new Vector3(stored.Poses.Frames[i][0], stored.Poses.Frames[i][1], stored.Poses.Frames[i][2]));
        }

        byte[] bytes = File.ReadAllBytes(runs.GhostPath(Level));

        // The same drive again: every frame the ghost stands where the player's own car is drawn.
        runs.Open(Level, new ReplayInputBackend(solution));
        int compared = 0;
        for (int frame = 0; frame <= solution.FrameCount && !runs.Tracker.Decided; frame++)
        {
            runs.Host.Run(1);

            // Until the finish froze the car where the recording ends.
            if (runs.Ghost.Copy is { } copy && runs.Recorder.Clock < recorded.Count)
            {
                var body = runs.Player;
                Assert.True(new Vector3Comparer(1e-5f).Equals(body.InterpolatedPosition, copy.Root.Transform.Position), $"frame {frame} of {solution.FrameCount}, clock {runs.Recorder.Clock} of {recorded.Count}: {body.InterpolatedPosition} {copy.Root.Transform.Position} {body.IsKinematic}");
                Assert.True(Quaternion.Dot(body.InterpolatedRotation, copy.Root.Transform.Rotation) > 0.99999f, $"frame {frame}: ghost turned away from the drive");
                compared++;
            }
        }

        Assert.True(compared > recorded.Count / 2, $"the ghost was compared on {compared} frames only");
        Assert.All(copyRenderers(), r => Assert.True(r.Fade < 1f && !r.CastShadows));
        runs.Host.Run(2);

        // As good as the stored run is not better: the file stays as it was.
        Assert.False(runs.Recorder.Kept);
        Assert.Equal(bytes, File.ReadAllBytes(runs.GhostPath(Level)));

        List<MeshRenderer> copyRenderers()
        {
            var list = new List<MeshRenderer>();
            runs.Ghost.Copy!.Root.GetComponentsInChildren(list);
            Assert.NotEmpty(list);
            return list;
        }
    }

    [Fact]
    public void Only_a_faster_win_replaces_the_stored_ghost()
    {
        var solution = Solution();
        using var runs = new GhostAttempts();
        string path = runs.GhostPath(Level);
        runs.Play(Level, solution);
        Assert.True(runs.Recorder.Kept);
        float driven = Notes(path)[GhostStore.ElapsedNote];

        // A stored run quicker than this drive stays; one slower than it is replaced by it.
        SetElapsed(path, driven - 1f);
        byte[] quicker = File.ReadAllBytes(path);
        runs.Play(Level, solution);
        Assert.Equal(LevelRunTracker.SuccessOutcome, runs.Tracker.Outcome);
        Assert.False(runs.Recorder.Kept);
        Assert.Equal(quicker, File.ReadAllBytes(path));

        SetElapsed(path, driven + 1f);
        runs.Play(Level, solution);
        Assert.True(runs.Recorder.Kept);
        Assert.Equal(driven, Notes(path)[GhostStore.ElapsedNote]);
    }

    private static void SetElapsed(string path, float seconds)
    {
        var recording = InputRecordingFile.Load(path);
        recording.Poses!.Notes![GhostStore.ElapsedNote] = seconds;
        InputRecordingFile.Save(path, recording);
    }

    [Theory]
    [InlineData("more time left on the clock", true, 0f, 40f, 0f, 30f, true)]
    [InlineData("a minute more outweighs the seconds", true, 1f, 2f, 0f, 58f, true)]
    [InlineData("as much time left", true, 0f, 30f, 0f, 30f, false)]
    [InlineData("less time left", true, 0f, 20f, 0f, 30f, false)]
    [InlineData("untimed and quicker", false, 10f, 0f, 12f, 0f, true)]
    [InlineData("untimed and as quick", false, 12f, 0f, 12f, 0f, false)]
    [InlineData("untimed and slower", false, 14f, 0f, 12f, 0f, false)]
    public void A_run_is_better_by_the_levels_own_best(string label, bool timed, float first, float second, float storedFirst, float storedSecond, bool better)
    {
        // Timed: minutes and seconds left; untimed: the seconds taken in the first pair.
        var run = timed ? new GhostResult(0, 30f, true, first, second) : new GhostResult(0, first, false, 0f, 0f);
        var stored = timed ? new GhostResult(0, 10f, true, storedFirst, storedSecond) : new GhostResult(0, storedFirst, false, 0f, 0f);
        Assert.True(run.Beats(stored) == better, label);
    }

    private static Dictionary<string, float> Notes(string path) => InputRecordingFile.Load(path).Poses!.Notes!;
}
