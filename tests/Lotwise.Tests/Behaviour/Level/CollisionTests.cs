/*
 * Drives the vehicle of a built ParkingLevel into cones, parked cars, walls and bay scenery and
 * checks what each contact costs. A cone or parked car ends the level at once, pays the checkpoint
 * bonus and destroys the judge, while wall bumps are counted against a limit and fail the level
 * after a delay. Contacts are made by moving the vehicle and then running the host, since nothing
 * happens until frames pass. Most tests call SettleIn first, because bumps in the opening seconds
 * do not count.
 */
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class CollisionTests
{
    [Fact]
    public void TouchingAConePaysTheCheckpointBonusEndsTheLevelAndOffersNoRevive()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { CheckpointScore = 75 });
        // Starting from 1000 coins shows that the bonus of 75 is added to the balance and does not
        // replace it.
        PlayerPrefs.SetInt(PrefKeys.Coins, 1000);
        level.SettleIn();

        level.MoveVehicle(ParkingLevel.AtCone);
        level.Host.RunSeconds(0.2);

        Assert.Equal(1075, PlayerPrefs.GetInt(PrefKeys.Coins));
        Assert.Equal("Checkpoint Bonus : 75", level.TotalAtFailed.Content);
        Assert.True(level.FailedMenu.ActiveSelf);
        Assert.False(level.RevivePanel.ActiveSelf);
        Assert.False(level.Controller.ActiveSelf);
        Assert.True(level.Vehicle.IsKinematic);
        Assert.True(level.Judge.IsDestroyed);
        Assert.Contains("----level fail ad collision item----", level.Lines);

        // The judge is gone: a second contact, a revive or the bay change nothing and fail nothing.
        level.Results.ReviveFun();
        // Still kinematic means the revive did nothing. The test then releases the vehicle by
        // hand, so that the moves below can make real contacts.
        Assert.True(level.Vehicle.IsKinematic);
        level.Vehicle.IsKinematic = false;
        level.MoveVehicle(ParkingLevel.Start);
        // Longer than the bump cool-down, so a cool-down cannot be what keeps the later contacts
        // from counting.
        level.Host.RunSeconds(3.5);
        level.MoveVehicle(ParkingLevel.AtCone);
        level.Host.RunSeconds(0.5);
        level.MoveVehicle(ParkingLevel.AtParkedCar);
        level.Host.RunSeconds(0.5);
        level.MoveVehicle(ParkingLevel.AtWall);
        level.Host.RunSeconds(0.5);
        level.MoveVehicle(ParkingLevel.InBay);
        level.Host.RunSeconds(2);
        Assert.Equal(1075, PlayerPrefs.GetInt(PrefKeys.Coins));
        // The lights are on until a parked car is hit with a judge present, so finding them on
        // shows that no flashing was started.
        Assert.All(level.HazardLights, light => Assert.True(light.IsOn));
    }

    [Fact]
    public void TouchingAParkedCarShowsTheFailurePanelAndFlashesItsHazardLightsForGood()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { CheckpointScore = 30 });
        level.SettleIn();

        level.MoveVehicle(ParkingLevel.AtParkedCar);
        level.Host.RunSeconds(0.1);
        Assert.True(level.FailedMenu.ActiveSelf);
        Assert.False(level.RevivePanel.ActiveSelf);
        Assert.Equal(30, PlayerPrefs.GetInt(PrefKeys.Coins));
        Assert.Contains("----level fail ad collision item car----", level.Lines);
        Assert.True(level.Judge.IsDestroyed);

        // Six samples a second apart that alternate mean the lights switch once a second and keep
        // doing so. The first is taken about 0.1 seconds after the contact, away from the moments
        // of switching.
        var states = new List<bool>();
        for (int i = 0; i < 6; i++)
        {
            states.Add(level.HazardLights[0].IsOn);
            level.Host.RunSeconds(1);
        }

        Assert.Equal([false, true, false, true, false, true], states);
        Assert.Equal(level.HazardLights[0].IsOn, level.HazardLights[1].IsOn);
    }

    [Fact]
    public void TheBumpBeyondTheLimitFailsTheLevelOneSecondLaterThroughTheMarkers()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = 2 });
        level.SettleIn();
        // Two hits allow one harmless bump: the first hides marker 0 and shows marker 1, the
        // second hides marker 1 and fails the level.
        Assert.Equal(1, level.Hits.maxCollisionCount);

        Bump(level);
        Assert.False(level.Markers[0].ActiveSelf);
        Assert.True(level.Markers[1].ActiveSelf);
        // Waits out the cool-down; a bump any sooner might be swallowed as part of the first.
        level.Host.RunSeconds(3.1);

        Bump(level);
        Assert.False(level.Markers[1].ActiveSelf);
        Assert.False(level.RevivePanel.ActiveSelf);
        // Bump itself takes 0.2 seconds, so this reaches 0.9 seconds after the hit and the next
        // wait 1.1, on either side of the one-second delay.
        level.Host.RunSeconds(0.7);
        Assert.False(level.RevivePanel.ActiveSelf);
        level.Host.RunSeconds(0.2);

        Assert.True(level.RevivePanel.ActiveSelf);
        Assert.True(level.Judge.HasFailed);
        Assert.False(level.Judge.Enabled);
        Assert.Equal("00:00", level.Clock.Content);
        Assert.True(level.Vehicle.IsKinematic);
        Assert.False(level.Controller.ActiveSelf);
        Assert.False(level.SteeringWheel.ActiveSelf);
    }

    [Theory]
    [InlineData(1.0, 1)]
    [InlineData(3.5, 2)]
    public void BumpsDuringTheCoolDownCountOnce(double secondsApart, int counted)
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = 5 });
        level.SettleIn();
        Bump(level);
        // The 0.2 seconds that Bump takes are subtracted so that the two contacts lie secondsApart
        // from each other: for 1.0 the wait is 0.8.
        level.Host.RunSeconds(secondsApart - 0.2);
        Bump(level);

        Assert.Equal(counted, level.Hits.collisionCount);
        // crashNum runs down from NumOfHits as collisionCount runs up, so one counted bump of five
        // leaves 4.
        Assert.Equal(5 - counted, level.Hits.crashNum);
    }

    [Fact]
    public void BumpsInTheFirstSecondsWithTheBackInTheBayOrOnBaySceneryCountNothing()
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { NumOfHits = 5 });
        level.Host.RunSeconds(1);
        Bump(level);
        Assert.Equal(0, level.Hits.collisionCount);

        level.Host.RunSeconds(3);
        // Set by hand, since the vehicle is nowhere near the bay. It is cleared again below, or it
        // would hide what the scenery case is meant to show.
        level.Judge.tBack = true;
        Bump(level);
        Assert.Equal(0, level.Hits.collisionCount);
        level.Judge.tBack = false;

        // A solid box from -6 to -5 in Z. With the opening seconds over and tBack false, the
        // Parking tag is what keeps this contact from counting.
        PhysicsScene.StaticBox(new(0f, 1f, -5.5f), new(4f, 2f, 1f), LevelTags.Parking);
        level.MoveVehicle(new(0f, 1f, -7.9f));
        level.Host.RunSeconds(0.2);
        Assert.Equal(0, level.Hits.collisionCount);
    }

    [Fact]
    public void CollisionHandlersWithoutAJudgeDoNothing()
    {
        using var level = ParkingLevel.Build();
        level.SettleIn();
        RemoveJudge(level);

        Bump(level);
        level.MoveVehicle(ParkingLevel.AtCone);
        level.Host.RunSeconds(0.3);
        level.MoveVehicle(ParkingLevel.AtParkedCar);
        level.Host.RunSeconds(1.5);

        Assert.Equal(0, level.Hits.collisionCount);
        Assert.False(level.FailedMenu.ActiveSelf);
        Assert.All(level.HazardLights, light => Assert.True(light.IsOn));
    }

    /// <summary>
    /// Touches the wall for 0.1 seconds and returns to the start for another 0.1. Moving away
    /// matters: the next call then makes a new contact instead of prolonging the old one.
    /// </summary>
    private static void Bump(ParkingLevel level)
    {
        level.MoveVehicle(ParkingLevel.AtWall);
        level.Host.RunSeconds(0.1);
        level.MoveVehicle(ParkingLevel.Start);
        level.Host.RunSeconds(0.1);
    }

    /// <summary>
    /// The frame after Destroy lets the removal take effect before the caller makes its contacts.
    /// </summary>
    private static void RemoveJudge(ParkingLevel level)
    {
        Lotwise.Engine.Core.GameObject.Destroy(level.Judge);
        level.Host.Run(1);
    }
}
