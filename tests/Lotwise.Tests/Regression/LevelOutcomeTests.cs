/*
 * Plays short parking levels headless and drives them into a win and a failure close together, to
 * see that the first outcome stands. Each test settles the level, moves the vehicle by hand, waits
 * for the judge and then runs two more seconds, so that a late second outcome has time to appear.
 */
using Lotwise.Engine.Storage;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Regression;

/// <summary>A level ends once: a win is never followed by a failure, nor a failure by a win.</summary>
public sealed class LevelOutcomeTests
{
    [Fact]
    public void AFailureStillPendingFromTheLastBumpDoesNotUndoAWin()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = 1 });
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.AtWall);
        // With one hit allowed, the bump starts a failure, but three frames are too few for it to
        // land before the car is moved into the bay.
        level.Host.Run(3);
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 55));
        level.Host.RunSeconds(2);

        Assert.False(level.Judge.HasFailed);
        Assert.False(level.RevivePanel.ActiveSelf);
        Assert.Equal(65, PlayerPrefs.GetInt(PrefKeys.Coins));
    }

    [Fact]
    public void RunningOutOfTimeWhileHoldingInTheBayWinsNothingLater()
    {
        // The time limit is short enough to run out while the car is still being held in the bay.
        using var level = ParkingLevel.Build(options: new LevelOptions { Timed = true, Seconds = 3.5f });
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFailed, 30));
        level.Host.RunSeconds(2);

        Assert.False(level.Judge.HasFinished);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.Coins));
        Assert.True(level.RevivePanel.ActiveSelf);
    }

    [Fact]
    public void BumpsAfterTheLevelFailedDoNotFailItAgain()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = 1 });
        level.SettleIn();
        level.Judge.TimeFailed();
        // Declining the revive closes its panel and leads to the failed menu, so a panel that is
        // open at the end could only come from a second failure.
        level.Results.NoRevive();
        // A kinematic body is not pushed by contacts, so the vehicle is made dynamic again to give
        // the bump a real chance to register.
        level.Vehicle.IsKinematic = false;
        level.MoveVehicle(ParkingLevel.AtWall);
        level.Host.RunSeconds(2);

        Assert.Equal(0, level.Hits.collisionCount);
        Assert.False(level.RevivePanel.ActiveSelf);
        Assert.True(level.FailedMenu.ActiveSelf);
    }
}
