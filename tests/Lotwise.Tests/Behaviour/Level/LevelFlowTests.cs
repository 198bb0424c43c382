/*
 * Takes the first car level from a parked vehicle to the finish panel, then through the Continue
 * button into level 2. The vehicle is put in the bay by code, so the hold, award, unlock and scene
 * change are covered without any driving.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class LevelFlowTests
{
    [Fact]
    public void Parking_in_the_bay_shows_the_finish_panel_and_Continue_opens_the_next_level()
    {
        using var run = LevelSceneRun.Open(prefs: [("CarLevelID", 0), ("CarLevelNum", 1), ("Coins", 100)]);
        var judge = ParkingManager.instance!;
        ParkInBay(run);

        Assert.True(run.Host.RunUntil(() => judge.FinishMenu!.ActiveInHierarchy, 60 * 5));
        // Level 1 without bumps pays 50 * 1 + 30 = 80, which brings the 100 stored coins to 180.
        Assert.Equal("50 * 1", judge.finishScoreText!.Content);
        Assert.Equal("30", judge.finishCollisionScoreText!.Content);
        Assert.Equal("80", judge.totalScoreAtSuccess!.Content);
        Assert.Equal(180, PlayerPrefs.GetInt("Coins"));
        Assert.Equal(2, PlayerPrefs.GetInt("CarLevelNum"));
        Assert.False(judge.Controller!.ActiveSelf);

        judge.FinishMenu!.Transform.Find("Panel/Continue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        // LevelLoader.instance is read again on each poll because opening the next level replaces
        // it, and the pattern also copes with null in between.
        Assert.True(run.Host.RunUntil(() => LevelLoader.instance is { currentLevelNo: 2 }, 30));
        Assert.Equal(1, PlayerPrefs.GetInt("CarLevelID"));
        Assert.Equal("Level 2", LevelLoader.instance!.levelText!.Content);
    }

    private static void ParkInBay(LevelSceneRun run)
    {
        var bay = LevelStuff.instance!.parkingSpawnPoint!.Transform;
        var car = run.Player.GetComponent<Rigidbody>()!;
        run.Host.RunSeconds(1.2);
        car.MovePosition(bay.Position + new Vector3(0f, 0.3f, 0f));
        car.MoveRotation(bay.Rotation);
        // Left-over speed could carry the vehicle out of the bay before the hold is complete.
        car.Velocity = Vector3.Zero;
    }
}
