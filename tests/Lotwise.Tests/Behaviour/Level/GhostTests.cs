/*
 * Tests the ghost of a won run, from recording and storing it to racing it and watching it as a
 * replay. GhostAttempts opens or plays attempts, and its Recorder, Ghost and Tracker are read as
 * the attempt goes on. The recorded solution supplies a win that can be repeated exactly, which is
 * why poses, files and times can be compared without much tolerance. The order of attempts
 * matters: the first win writes the ghost file, and later attempts drive beside it or try to
 * replace it. The last theory tests the ranking alone, without a host.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class GhostTests
{
    private const int Level = 2;

    private static InputRecording Solution() => InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, Level));

    [Theory]
    [InlineData("a car", VehicleType.Car, Level)]
    [InlineData("a truck and its trailer", VehicleType.Truck, 1)]
    public void A_won_run_becomes_the_ghost_that_the_next_attempt_drives_pose_for_pose_beside_the_same_drive(string label, VehicleType kind, int level)
    {
        // The truck row takes its level from the truck's own folder, so its number 1 is not the
        // car's level 1.
        var solution = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.FolderOf(kind), level));
        using var runs = new GhostAttempts(kind);
        runs.Play(level, solution);
        Assert.True(runs.Tracker.Outcome == LevelRunTracker.SuccessOutcome, label);
        Assert.True(runs.Recorder.Kept);
        // Held in a local because runs.Recorder answers for the new attempt once the level is
        // opened again below.
        var recorded = runs.Recorder.Poses!;

        // The stored poses are the recorded ones, number for number, beside the input that drove them.
        var stored = InputRecordingFile.Load(runs.GhostPath(level));
        Assert.True(stored.FrameCount > 0);
        Assert.Equal(recorded.Count, stored.Poses!.Frames.Length);
        for (int i = 0; i < recorded.Count; i++)
        {
            // Compared without tolerance, so saving and loading must not round. The first three
            // numbers of a stored frame are the position of body 0, the vehicle itself.
            Assert.Equal(recorded.Position(i, 0), new Vector3(stored.Poses.Frames[i][0], stored.Poses.Frames[i][1], stored.Poses.Frames[i][2]));
        }

        // Taken before the second drive, to prove at the end that an equal run leaves the file
        // untouched byte for byte.
        byte[] bytes = File.ReadAllBytes(runs.GhostPath(level));

        // The same drive again: every frame the ghost stands where the player's own car is drawn.
        runs.Open(level, new ReplayInputBackend(solution));
        int compared = 0;
        for (int frame = 0; frame <= solution.FrameCount && !runs.Tracker.Decided; frame++)
        {
            runs.Host.Run(1);

            // Until the finish froze the car where the recording ends.
            if (runs.Ghost.Copy is { } copy && runs.Recorder.Clock < recorded.Count)
            {
                var body = runs.Player;
                // The interpolated pose is where the car is drawn, which can lie between two
                // physics steps; comparing the raw body position would show a false gap.
                Assert.True(new Vector3Comparer(1e-5f).Equals(body.InterpolatedPosition, copy.Root.Transform.Position), $"frame {frame} of {solution.FrameCount}, clock {runs.Recorder.Clock} of {recorded.Count}: {body.InterpolatedPosition} {copy.Root.Transform.Position} {body.IsKinematic}");
                // The dot product of two rotations is the cosine of half the angle between them,
                // so 0.99999 allows about half a degree.
                Assert.True(Quaternion.Dot(body.InterpolatedRotation, copy.Root.Transform.Rotation) > 0.99999f, $"frame {frame}: ghost turned away from the drive");
                if (runs.Trailer is { } trailer)
                {
                    Assert.True(new Vector3Comparer(1e-4f).Equals(trailer.InterpolatedPosition, copy.Trailer!.Transform.Position), $"frame {frame}: the ghost's trailer is off the trailer's path");
                }

                compared++;
            }
        }

        // Without this the loop would also pass if the ghost never appeared, since frames without
        // a copy are skipped.
        Assert.True(compared > recorded.Count / 2, $"the ghost was compared on {compared} frames only");
        Assert.Equal(kind == VehicleType.Truck, runs.Ghost.Copy!.Trailer is not null);
        // See-through, without a shadow, drawn with the player's own meshes rather than copies of them.
        var own = new List<MeshRenderer>();
        runs.Player.GameObject.GetComponentsInChildren(own);
        Assert.All(copyRenderers(), r => Assert.True(r.Fade < 1f && !r.CastShadows && own.Exists(o => ReferenceEquals(o.Mesh, r.Mesh)), $"{r.GameObject.Name} is not a faded, shadowless use of a player's mesh"));
        runs.Host.Run(2);

        // As good as the stored run is not better: the file stays as it was.
        Assert.False(runs.Recorder.Kept);
        Assert.Equal(bytes, File.ReadAllBytes(runs.GhostPath(level)));

        // The list is checked for being non-empty because Assert.All passes on an empty one.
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
        // The time this drive really took, read from the file. Both edits below are made relative
        // to it, so the test does not depend on how long the solution is.
        float driven = Notes(path)[GhostStore.ElapsedNote];

        // A stored run quicker than this drive stays; one slower than it is replaced by it.
        SetElapsed(path, driven - 1f);
        // Read after the edit, so the comparison below is with the altered file and not with the
        // first recording.
        byte[] quicker = File.ReadAllBytes(path);
        runs.Play(Level, solution);
        Assert.Equal(LevelRunTracker.SuccessOutcome, runs.Tracker.Outcome);
        Assert.False(runs.Recorder.Kept);
        Assert.Equal(quicker, File.ReadAllBytes(path));

        SetElapsed(path, driven + 1f);
        runs.Play(Level, solution);
        Assert.True(runs.Recorder.Kept);
        // The note is back to exactly the first time, so the file was rewritten, and the same
        // input took the same time again.
        Assert.Equal(driven, Notes(path)[GhostStore.ElapsedNote]);
    }

    /// <summary>
    /// Rewrites only the elapsed note and leaves input and poses alone, so one recorded drive can
    /// pose as a quicker or slower one. The file must already hold poses with notes.
    /// </summary>
    private static void SetElapsed(string path, float seconds)
    {
        var recording = InputRecordingFile.Load(path);
        recording.Poses!.Notes![GhostStore.ElapsedNote] = seconds;
        InputRecordingFile.Save(path, recording);
    }

    [Fact]
    public void Watch_replay_plays_the_won_run_from_memory_under_the_orbit_camera_and_returns_to_the_finish_panel()
    {
        var solution = Solution();
        var script = new ScriptedInputBackend();
        using var runs = new GhostAttempts();
        // The solution drives the car to the win, after which the script supplies the clicks and
        // keys.
        runs.Open(Level, new ReplayThenScript(new ReplayInputBackend(solution), script));
        Assert.True(runs.Host.RunUntil(() => GameObject.Find("WatchReplay") is not null, solution.FrameCount + 600));
        var finish = ParkingManager.instance!.FinishMenu!;
        var replay = GameObject.Find("GamePlayCanvas")!.GetComponent<RunReplay>()!;
        var player = runs.Player;
        var parked = player.Transform.Position;
        // The renderers are collected before the replay starts, so the same ones can be checked as
        // hidden during it and shown again after it.
        var own = new List<MeshRenderer>();
        player.GameObject.GetComponentsInChildren(own);

        Click(GameObject.Find("WatchReplay")!.GetComponent<RectTransform>()!.ScreenRect.Center);
        Assert.True(replay.Watching);
        Assert.False(finish.ActiveSelf);
        Assert.All(own, r => Assert.False(r.Enabled));
        Assert.Same(replay.orbit!.GetComponent<Camera>(), Camera.Main);
        Assert.Same(replay.Copy!.Root.Transform, replay.orbit.target);
        // The run can't be longer than its input, at 60 frames to the second.
        Assert.InRange(replay.Duration, 10f, solution.FrameCount / 60f);

        runs.Host.Run(30);
        // Thirty frames are half a second; the margin covers the frames spent on the click.
        Assert.InRange(replay.Time, 0.4f, 0.6f);
        Press(KeyCode.Space);
        float paused = replay.Time;
        runs.Host.Run(10);
        Assert.False(replay.Playing);
        Assert.Equal(paused, replay.Time);
        Press(KeyCode.RightArrow);
        Press(KeyCode.RightArrow);
        Press(KeyCode.LeftArrow);
        // Two steps forward and one back leave one fixed step, which shows that the arrow keys
        // move a paused replay by single steps.
        Assert.Equal(paused + Time.FixedStep, replay.Time, 4);

        // The end of the bar is the end of the run: the car where it parked.
        var bar = GameObject.Find("Scrubber")!.GetComponent<RectTransform>()!.ScreenRect;
        // One pixel inside the right edge, so the click still lands on the bar. That is slightly
        // before the end, hence the 1% allowed in time and the 5 cm in position.
        Click(new Vector2(bar.X + bar.Width - 1f, bar.Center.Y));
        Assert.InRange(replay.Time, replay.Duration * 0.99f, replay.Duration);
        Assert.True(new Vector3Comparer(0.05f).Equals(parked, replay.Copy.Root.Transform.Position), $"the replay ends at {replay.Copy.Root.Transform.Position}, the car parked at {parked}");

        Press(KeyCode.Escape);
        Assert.False(replay.Watching);
        Assert.True(finish.ActiveSelf);
        Assert.All(own, r => Assert.True(r.Enabled));
        Assert.False(replay.orbit.GetComponent<Camera>()!.Enabled);

        // The key is held for one frame and released for one, so pressing the same key twice in a
        // row counts as two presses.
        void Press(KeyCode key)
        {
            script.Press(key);
            runs.Host.Run(1);
            script.Release(key);
            runs.Host.Run(1);
        }

        void Click(Vector2 at)
        {
            script.PointerDown(at);
            runs.Host.Run(1);
            script.PointerUp(at);
            runs.Host.Run(2);
        }
    }

    /// <summary>
    /// In the timed rows each pair is minutes and seconds left. 1:02 beats 0:58 although 2 is less
    /// than 58, so minutes must be weighed first. A tie is not better, which keeps the older run.
    /// </summary>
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
        // The timed rows give the stored run 10 where the run has 30, the place that holds the
        // time taken in untimed rows. Ranking timed runs by that number would fail the first two
        // rows.
        var stored = timed ? new GhostResult(0, 10f, true, storedFirst, storedSecond) : new GhostResult(0, storedFirst, false, 0f, 0f);
        Assert.True(run.Beats(stored) == better, label);
    }

    /// <summary>
    /// Loads the file anew on each call, so it shows what is on disk at that moment.
    /// </summary>
    private static Dictionary<string, float> Notes(string path) => InputRecordingFile.Load(path).Poses!.Notes!;
}
