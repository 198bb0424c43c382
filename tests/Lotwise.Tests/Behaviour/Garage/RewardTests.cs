/*
 * Checks what the end of a level gives the player: a free car at certain levels, and the balance
 * on the finish panel. The tests open the day level with seeded preferences and call the judge,
 * ParkingManager, directly instead of parking the car. A granted car is stored as owned, selected
 * at once, and announced on the reward panel.
 */
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class RewardTests
{
    /// <summary>
    /// Levels 1, 3 and 5 give cars 1, 2 and 3. A car already owned is not given again, and CarID
    /// then stays at the seeded 0.
    /// </summary>
    [Theory]
    [InlineData("level 1, first time", 1, "", true, 1, 1)]
    [InlineData("level 3, first time", 3, "", true, 2, 2)]
    [InlineData("level 3, car 2 already bought", 3, "Car2", false, 0, 0)]
    [InlineData("level 5, first time", 5, "", true, 3, 3)]
    [InlineData("level 7, car 4 already given", 7, "Car4", false, 0, 0)]
    [InlineData("level 2 has no free car", 2, "", false, 0, 0)]
    [InlineData("level 20 has no free car", 20, "", false, 0, 0)]
    public void The_judges_finish_step_gives_each_free_car_once(string label, int level, string owned, bool granted, int rewardNo, int carId)
    {
        // The stored level counts from 0, so level 3 is seeded as 2.
        var prefs = new List<(string, int)> { ("CarLevelID", level - 1), ("CarID", 0) };
        if (owned.Length > 0)
        {
            prefs.Add((owned, 3));
        }

        using var run = LevelSceneRun.Open("day", null, [.. prefs]);
        var panel = GamePlayUI.instance!.rewardPanel!;
        Assert.NotNull(RewardProgression.instance);

        ParkingManager.instance!.LevelFinishDelay();

        Assert.True(granted == panel.ActiveSelf, label);
        Assert.Equal(carId, PlayerPrefs.GetInt("CarID"));
        if (!granted)
        {
            return;
        }

        Assert.Equal(3, PlayerPrefs.GetInt("Car" + carId));
        Assert.Equal(1, PlayerPrefs.GetInt("rewardPref" + rewardNo));
        var reward = panel.GetComponent<RewardPanel>()!;
        Assert.Equal(rewardNo, reward.rewardNo);
        for (int i = 0; i < reward.rewardImages.Length; i++)
        {
            // Reward numbers start at 1 and images at 0, so reward 2 lights image 1 and leaves the
            // others dark.
            Assert.Equal(i == rewardNo - 1, reward.rewardImages[i].ActiveSelf);
        }

        Assert.Equal(LevelStuff.instance!.rewardStatement, reward.descriptionText!.Content);
        // Asking again straight after the grant finds nothing, which keeps the same car from being
        // given twice.
        Assert.False(RewardProgression.instance!.CheckAnyRewardProgression());
    }

    [Fact]
    public void The_finish_panel_shows_the_balance_with_the_award_in()
    {
        using var run = LevelSceneRun.Open("day", null, ("Coins", 120));
        var judge = ParkingManager.instance!;
        judge.FinishMenu!.SetActive(true);
        run.Host.Run(1);
        Assert.Equal("Total Score : 120", judge.FinishMenu.Transform.Find("Panel/Balance")!.GameObject.GetComponent<Engine.UI.Text>()!.Content);
    }
}
