/*
 * Plays out failure, revive and pause in the shipped level scene instead of a purpose-built one.
 * Each test opens a run with chosen stored preferences, takes the judge from its static instance,
 * causes one event and advances simulated time until the outcome shows. Under finds the level's
 * components and Place sets the car down on an obstacle. The static instances belong to the scene
 * that was opened last, so they are read after LevelSceneRun.Open.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

/// <summary>The level's rules in the real car levels' scene, with the vehicle placed by hand.</summary>
public sealed class RealLevelRulesTests
{
    [Fact]
    public void TouchingAConeOnLevelSixEndsTheLevelWithTheFailurePanel()
    {
        // CarLevelID counts from 0, so 5 opens level six. The 500 coins are the balance that the
        // bonus is added to.
        using var run = LevelSceneRun.Open(prefs: [(PrefKeys.CarLevelID, 5), (PrefKeys.Coins, 500)]);
        var judge = ParkingManager.instance!;
        run.Host.RunSeconds(3.2);
        var cone = Under<CollisionItem>()[0];
        var course = CheckpointManager.instance!;
        course.checkpointScore = 120;

        // No checkpoint may be passed on the way, so the bonus paid is exactly the one set here.
        foreach (var checkpoint in course.checkpoints)
        {
            checkpoint.SetActive(false);
        }

        Place(run, cone.Transform.Position);
        // The judge is destroyed once the failure is settled, so its end serves as the signal that
        // the panels can be checked. The limit of 30 is in frames.
        Assert.True(run.Host.RunUntil(() => judge.IsDestroyed, 30));

        Assert.True(judge.FailedMenu!.ActiveInHierarchy);
        Assert.False(judge.revivePanel!.ActiveInHierarchy);
        Assert.True(run.Player.GetComponentInParent<Rigidbody>()!.IsKinematic);
        Assert.Equal("Checkpoint Bonus : 120", judge.totalScoreAtFailed!.Content);
        // 500 stored coins plus the bonus of 120 make 620, so the checkpoint bonus is paid even
        // though the level was lost.
        Assert.Equal(620, PlayerPrefs.GetInt(PrefKeys.Coins));
    }

    [Fact]
    public void TouchingAParkedCarOnLevelOneSetsOffItsHazardLights()
    {
        using var run = LevelSceneRun.Open(prefs: [(PrefKeys.CarLevelID, 0)]);
        var judge = ParkingManager.instance!;
        run.Host.RunSeconds(3.2);
        var parked = Under<CollisionItemCar>()[0];
        Assert.NotEmpty(parked.AlarmLights);
        // The lamp's state is remembered instead of assumed, because the checks below compare
        // against it: changed just after the touch, and back again one second later as the lights
        // blink. A different blink period would upset the second check.
        bool before = parked.AlarmLights[0].IsOn;

        Place(run, parked.Transform.Position);
        Assert.True(run.Host.RunUntil(() => judge.IsDestroyed, 30));
        Assert.True(judge.FailedMenu!.ActiveInHierarchy);
        Assert.NotEqual(before, parked.AlarmLights[0].IsOn);
        run.Host.RunSeconds(1);
        Assert.Equal(before, parked.AlarmLights[0].IsOn);
    }

    [Fact]
    public void RunningOutOfTimeOnATimedLevelOffersARevive()
    {
        using var run = LevelSceneRun.Open(prefs: [(PrefKeys.CarLevelID, 7)]);
        var judge = ParkingManager.instance!;
        Assert.True(judge.timeLimit);
        Assert.True(judge.TimeDownMenu!.ActiveInHierarchy);
        // The clock is cut to two seconds so that it runs out well within the limit of four
        // seconds at 60 frames each.
        judge.minutes = 0f;
        judge.seconds = 2f;
        Assert.True(run.Host.RunUntil(() => judge.HasFailed, 60 * 4));

        Assert.Equal("00:00", judge._text!.Content);
        Assert.True(judge.revivePanel!.ActiveInHierarchy);
        run.Host.RunSeconds(0.5);
        Success.instance!.ReviveFun();
        Assert.False(judge.revivePanel.ActiveInHierarchy);
        run.Host.RunSeconds(1);
        // The revive sets the clock to 03:59, and one second of play takes it to 03:58.
        Assert.Equal("03:58", judge._text.Content);
    }

    [Fact]
    public void PauseInTheLevelHoldsItsClock()
    {
        using var run = LevelSceneRun.Open(prefs: [(PrefKeys.CarLevelID, 7)]);
        var judge = ParkingManager.instance!;
        run.Host.RunSeconds(1);
        var pause = Under<PauseMen>(scene: true)[0];
        pause.Pause();
        // Read after the pause, so a tick just before it cannot make the comparison fail.
        string shown = judge._text!.Content;
        run.Host.RunSeconds(5);
        Assert.Equal(shown, judge._text.Content);
        pause.Resume();
        run.Host.RunSeconds(2);
        Assert.NotEqual(shown, judge._text.Content);
    }

    /// <summary>
    /// Searches the current level's subtree, or with scene set the components on the LevelResults
    /// object itself. An empty result fails the test here, which lets callers take element 0.
    /// </summary>
    private static List<T> Under<T>(bool scene = false) where T : class
    {
        var found = new List<T>();
        if (scene)
        {
            GameObject.Find("LevelResults")!.GetComponents(found);
        }
        else
        {
            LevelStuff.instance!.GameObject.GetComponentsInChildren(found);
        }

        Assert.NotEmpty(found);
        return found;
    }

    /// <summary>
    /// The rigidbody sits on the player object or above it, so it is looked up through the parents.
    /// Speed is cleared so the car does not carry on past the target, and the body is woken so that
    /// the physics step handles it even if it had come to rest.
    /// </summary>
    private static void Place(LevelSceneRun run, Vector3 where)
    {
        var body = run.Player.GetComponentInParent<Rigidbody>()!;
        body.MovePosition(where + new Vector3(0f, 0.3f, 0f));
        body.Velocity = Vector3.Zero;
        body.WakeUp();
    }
}
