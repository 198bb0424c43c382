/*
 * Opens level scenes, lets the host advance simulated time, then reads the scene's objects to
 * check the on-screen clocks and the switch to tilt steering. The stored CarLevelID is an index
 * from 0 while clock chips carry the level number, so index 8 shows LevelClock9. Objects are
 * reached through static lookups such as GameObject.Find and ParkingManager.instance, so a level
 * must be open before a lookup.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class LevelClockAndControlChoiceTests
{
    [Fact]
    public void A_level_asking_for_the_stand_alone_countdown_shows_it_and_fails_once_through_the_judge_when_it_runs_out()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 8));
        var judge = ParkingManager.instance!;
        var countdown = judge.GetComponent<TimeDown>()!;
        // With the judge's own limit off, the failure below is not its clock running out but the
        // TimeDown component's.
        Assert.False(judge.timeLimit);
        level.Host.RunSeconds(1.5);
        var chip = GameObject.Find("LevelClock9")!;
        // 2:00 reads 1:59 on its first tick, so 1.5 s later it shows 1:57.
        Assert.Equal("1:57", chip.Transform.Find("Clock")!.GameObject.GetComponent<Text>()!.Content);

        // Half a second is put on the clock instead of simulating two minutes. The full second
        // that follows runs past zero, so the text must hold at 0:00 and not go negative.
        countdown.minutes = 0f;
        countdown.seconds = 0.5f;
        level.Host.RunSeconds(1);
        Assert.True(judge.HasFailed);
        Assert.Equal("0:00", countdown._text!.Content);
    }

    [Fact]
    public void An_untimed_level_asking_for_a_stopwatch_shows_the_time_since_it_started_and_no_other_level_shows_it()
    {
        using (var level = LevelSceneRun.Open("day", ("CarLevelID", 1)))
        {
            var chip = GameObject.Find("LevelClock2")!;
            level.Host.RunSeconds(1.5);
            Assert.StartsWith("00 : 01 : ", chip.Transform.Find("Clock")!.GameObject.GetComponent<Text>()!.Content);
        }

        // The first run is disposed at the end of its block, so its chip is not still on screen
        // when this lookup expects null.
        using (var level = LevelSceneRun.Open("day", ("CarLevelID", 2)))
        {
            level.Host.Run(5);
            Assert.Null(GameObject.Find("LevelClock2"));
        }
    }

    [Fact]
    public void The_stopwatch_stops_at_the_finish_and_sits_under_the_finish_panel()
    {
        // LevelAttempt and SolutionPath take the level number, 2, where the CarLevelID above takes
        // the index, 1. Both lead to LevelClock2.
        var recording = Lotwise.Engine.Input.InputRecordingFile.Load(LevelAttempt.SolutionPath(Lotwise.Game.Content.LevelCatalog.Folder, 2));
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        var tracker = LevelAttempt.Open(host, 2, new Lotwise.Engine.Input.ReplayInputBackend(recording));
        // The limit is one frame more than the recording, so a replay that never reaches a
        // decision fails here instead of running on.
        Assert.True(host.RunUntil(() => tracker.Decided, recording.FrameCount + 1));
        var chip = GameObject.Find("LevelClock2")!;
        var label = chip.Transform.Find("Clock")!.GameObject.GetComponent<Text>()!;
        string atFinish = label.Content;
        host.RunSeconds(3);

        Assert.Equal(atFinish, label.Content);
        Assert.Equal("Gauges", chip.Transform.Parent!.GameObject.Name);
    }

    [Fact]
    public void Tilt_steering_chosen_from_the_pause_menu_is_stored_and_steers_at_once()
    {
        using var level = LevelSceneRun.Open("day", ("CarLevelID", 4));
        level.Host.RunSeconds(0.5);
        Click("PauseMenu/Panel/Scheme");
        var panel = GameObject.Find("ControlSelection")!;
        Assert.True(panel.ActiveSelf);
        Click("ControlSelection/Panel/Tilt (, and .)");
        // A single frame is run, so a scheme that took effect only later or after a reload would
        // fail the checks below.
        level.Host.Run(1);

        Assert.Equal(CarInput.TiltScheme, PlayerPrefs.GetInt(CarInput.SchemeKey));
        Assert.Equal(CarInput.TiltScheme, GameObject.Find("GamePlayCanvas")!.GetComponentInChildren<CarInput>(includeInactive: true)!.controllType);
        Assert.False(panel.ActiveSelf);
    }

    /// <summary>
    /// Invokes the button's handler directly, so pointer position and visibility play no part. The
    /// path is relative to GamePlayCanvas, and a wrong one throws with the path in the message.
    /// </summary>
    private static void Click(string path)
    {
        var canvas = GameObject.Find("GamePlayCanvas")!.Transform;
        var button = canvas.Find(path) ?? throw new InvalidOperationException($"no {path}");
        button.GameObject.GetComponent<Button>()!.OnClick.Invoke();
    }
}
