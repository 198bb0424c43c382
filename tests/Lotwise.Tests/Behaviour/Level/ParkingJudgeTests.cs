/*
 * Tests the parking judge in a scene built by ParkingLevel, from entering the bay to the award,
 * the unlocks and the finish menu. A typical test builds the level, lets it settle, moves the
 * vehicle to a fixed spot such as InBay or AtWall, and runs the host until a flag on the judge
 * changes. tBack is true while the back marker is in the bay, and HasFinished follows an unbroken
 * hold of a little over half a second. Prefs that a case depends on are set before the vehicle
 * enters the bay.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;
using Lotwise.Tests.Support;
using RenderColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ParkingJudgeTests
{
    [Fact]
    public void HoldingTheBackMarkerInTheBayForAFullHoldSucceedsExactlyOnce()
    {
        using var level = ParkingLevel.Build(level: 1);
        level.SettleIn();
        PlayerPrefs.SetInt(PrefKeys.Coins, 100);

        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.tBack, 10));
        Assert.Equal(new RenderColor(0f, 1f, 0f, 1f), level.BayRenderer.Material.Color);
        Assert.True(level.FillBar.ActiveSelf);
        Assert.True(level.CountDownText.GameObject.ActiveSelf);

        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 40));
        // The vehicle stays in the bay for five more seconds, which gives a second award the
        // chance to show. Coins of 180, not 260, and a single log line prove there was one.
        level.Host.RunSeconds(5);

        Assert.Equal(180, PlayerPrefs.GetInt(PrefKeys.Coins));
        Assert.Single(level.Lines, "Level1Completed");
        Assert.True(level.Vehicle.IsKinematic);
        Assert.False(level.Controller.ActiveSelf);
        Assert.False(level.SteeringWheel.ActiveSelf);
        Assert.False(level.FillBar.ActiveSelf);
        Assert.True(level.FinishMenu.ActiveSelf);
    }

    [Fact]
    public void ABriefVisitFillsPartOfTheBarButWinsNothing()
    {
        using var level = ParkingLevel.Build();
        level.SettleIn();

        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.tBack, 10));
        level.Host.RunSeconds(0.3);
        level.MoveVehicle(ParkingLevel.Start);
        Assert.True(level.Host.RunUntil(() => !level.Judge.tBack, 10));
        float gathered = level.Fill.FillAmount;
        level.Host.RunSeconds(2);

        Assert.False(level.Judge.HasFinished);
        // A third of a second fills two thirds of the bar, so 0.3 s fills about 0.6. The range
        // leaves room for the frames it takes to enter and leave the bay.
        Assert.InRange(gathered, 0.55f, 0.7f);
        // Leaving the bay freezes the bar where it was. It neither drains nor disappears over the
        // next two seconds.
        Assert.Equal(gathered, level.Fill.FillAmount);
        Assert.True(level.FillBar.ActiveSelf);
        Assert.Equal(RenderColor.White, level.BayRenderer.Material.Color);
        Assert.Equal(0, PlayerPrefs.GetInt(PrefKeys.Coins));

        // A new unbroken hold starts its own full wait.
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.tBack, 10));
        // If the 0.3 s from the first visit still counted, the judge would finish within this half
        // second. It must do so only in the 0.2 s after it.
        level.Host.RunSeconds(0.5);
        Assert.False(level.Judge.HasFinished);
        level.Host.RunSeconds(0.2);
        Assert.True(level.Judge.HasFinished);
    }

    /// <summary>
    /// Level 3 with one bump pays 150 + 30 - 15 = 165. With three bumps the collision part is 30 -
    /// 45 = -15, so it may go negative and cut into the level's 50.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 165, "50 * 3", "15")]
    [InlineData(1, 0, 80, "50 * 1", "30")]
    [InlineData(1, 3, 35, "50 * 1", "-15")]
    public void TheAwardIsFiftyPerLevelPlusThirtyLessFifteenPerCountedBump(int levelNo, int bumps, int award, string formula, string collisionScore)
    {
        // Five allowed hits leave room for three bumps without failing the level before it can be
        // scored.
        using var level = ParkingLevel.Build(levelNo, new LevelOptions { NumOfHits = 5 });
        level.SettleIn();
        for (int i = 0; i < bumps; i++)
        {
            level.MoveVehicle(ParkingLevel.AtWall);
            level.Host.RunSeconds(0.2);
            level.MoveVehicle(ParkingLevel.Start);
            // The touches are kept more than three seconds apart so that each counts as a bump of
            // its own, which the count below confirms.
            level.Host.RunSeconds(3.1);
        }

        Assert.Equal(bumps, level.Hits.collisionCount);
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));

        Assert.Equal(formula, level.FinishScore.Content);
        Assert.Equal(collisionScore, level.FinishCollisionScore.Content);
        Assert.Equal(award.ToString(System.Globalization.CultureInfo.InvariantCulture), level.TotalAtSuccess.Content);
        Assert.Equal(award, level.Judge.totalScoreAtFinish);
        Assert.Equal(award, PlayerPrefs.GetInt(PrefKeys.Coins));
    }

    /// <summary>
    /// The first column is an index and the second a level number. Index 4 is level 5, the highest
    /// unlocked, so level 6 opens; index 2 is level 3, already passed, so 5 stays.
    /// </summary>
    [Theory]
    [InlineData(4, 5, 6)]
    [InlineData(2, 5, 5)]
    [InlineData(0, 1, 2)]
    public void OnlyFinishingTheHighestUnlockedLevelOpensTheNext(int levelIndex, int unlocked, int expected)
    {
        using var level = ParkingLevel.Build(levelIndex + 1);
        PlayerPrefs.SetInt(PrefKeys.CarLevelNum, unlocked);
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));

        Assert.Equal(expected, PlayerPrefs.GetInt(PrefKeys.CarLevelNum));
    }

    /// <summary>
    /// Minutes decide before seconds: 1:50 left does not beat 2:30 although 50 is more than 30,
    /// while 3:05 does. The last row starts from 0:00, which any time left beats.
    /// </summary>
    [Theory]
    [InlineData(2f, 30f, 2f, 45f, 2f, 45f)]
    [InlineData(2f, 30f, 1f, 50f, 2f, 30f)]
    [InlineData(2f, 30f, 3f, 5f, 3f, 5f)]
    [InlineData(0f, 0f, 0f, 59f, 0f, 59f)]
    public void TheBestTimeIsTheMostTimeEverLeftOnTheClock(float storedM, float storedS, float leftM, float leftS, float bestM, float bestS)
    {
        using var level = ParkingLevel.Build(level: 4);
        PlayerPrefs.SetFloat(PrefKeys.CarMinutes(3), storedM);
        PlayerPrefs.SetFloat(PrefKeys.CarSeconds(3), storedS);
        level.SettleIn();
        // The time left is set on the judge just before parking, and must reach the prefs
        // unchanged by the hold.
        level.Judge.minutes = leftM;
        level.Judge.seconds = leftS;
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));

        Assert.Equal(bestM, PlayerPrefs.GetFloat(PrefKeys.CarMinutes(3)));
        Assert.Equal(bestS, PlayerPrefs.GetFloat(PrefKeys.CarSeconds(3)));
        Assert.Equal(level.Judge.ReadBestTime(), level.BestTime.Content);
        Assert.StartsWith("CurrentTime : ", level.CurrentTime.Content, StringComparison.Ordinal);
    }

    /// <summary>
    /// Finishing level 4 raises the stored mode to 1, level 10 to 2 and level 15 to 3. A player
    /// already at mode 2 who finishes level 4 again is not set back and sees no announcement, and
    /// level 5 opens nothing.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 2, "Rain Mode Unlocked")]
    [InlineData(4, 0, 1, "Night Mode Unlocked")]
    [InlineData(15, 2, 3, "Snow Mode Unlocked")]
    [InlineData(4, 2, 2, null)]
    [InlineData(5, 0, 0, null)]
    public void LevelsFourTenAndFifteenOpenTheNextDrivingCondition(int levelNo, int storedMode, int expectedMode, string? announced)
    {
        using var level = ParkingLevel.Build(levelNo);
        GameData.SetModePref(storedMode);
        level.SettleIn();
        level.MoveVehicle(ParkingLevel.InBay);
        Assert.True(level.Host.RunUntil(() => level.Judge.HasFinished, 60));
        // About 3 s after the finish the new mode is already stored but only the finish menu
        // shows. By 4.7 s the mode panel has taken its place, and only if a mode was opened.
        level.Host.RunSeconds(3.1);
        Assert.Equal(expectedMode, GameData.GetModePref());
        Assert.True(level.FinishMenu.ActiveSelf);
        Assert.False(level.ModePanelObject.ActiveSelf);

        level.Host.RunSeconds(1.6);
        Assert.Equal(announced is not null, level.ModePanelObject.ActiveSelf);
        Assert.Equal(announced is null, level.FinishMenu.ActiveSelf);
        if (announced is not null)
        {
            Assert.Equal(announced, level.ModeText.Content);
        }
    }

    /// <summary>
    /// A reverse bay's marking moves by a fixed local offset once about a second has passed, while
    /// a forward bay's stays at zero.
    /// </summary>
    [Theory]
    [InlineData(true, -2f, -0.04f, 0.22f)]
    [InlineData(false, 0f, 0f, 0f)]
    public void AReverseBayShiftsItsMarkingASecondAfterTheStart(bool reverse, float x, float y, float z)
    {
        using var level = ParkingLevel.Build(options: new LevelOptions { Reverse = reverse });
        var marking = level.Judge.ParkingPlace!.Transform;
        // SettleIn is not called, so this check sees the marking before the test has run any time.
        Assert.Equal(System.Numerics.Vector3.Zero, marking.LocalPosition);
        level.Host.RunSeconds(1.1);
        Assert.Equal(new System.Numerics.Vector3(x, y, z), marking.LocalPosition);
    }
}
