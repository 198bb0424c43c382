/*
 * Replays the recorded solution of each catalogued level for cars, buses and trucks, starting from
 * an empty preference store. The replay feeds the level frame by frame while the tracker follows
 * outcome, bumps, coins and time. The results are then compared with the award rules and the
 * stored progress, and finally the Continue button is pressed. The store has to be attached before
 * the level is opened, because the level and the checks both go through the static PlayerPrefs.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class SolutionReplayTests
{
    /// <summary>
    /// Rows come from the catalogue counts, so a level added there is tested at once and needs a
    /// recorded solution, or loading it fails.
    /// </summary>
    public static TheoryData<VehicleType, int> Levels()
    {
        var levels = new TheoryData<VehicleType, int>();
        foreach (var kind in new[] { VehicleType.Car, VehicleType.Bus, VehicleType.Truck })
        {
            for (int number = 1; number <= LevelCatalog.CountOf(kind); number++)
            {
                levels.Add(kind, number);
            }
        }

        return levels;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_recorded_solution_wins_the_level_from_a_new_players_store(VehicleType kind, int number)
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.FolderOf(kind), number));
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using var host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        var replay = new ReplayInputBackend(recording);
        var tracker = LevelAttempt.Open(host, number, replay, kind);
        // Read after opening, so whatever balance a new player starts with drops out of the
        // comparison below.
        int coinsBefore = PlayerPrefs.GetInt("Coins");

        host.RunUntil(() => replay.Finished, recording.FrameCount + 1);

        Assert.Equal((LevelRunTracker.SuccessOutcome, 0), (tracker.Outcome, tracker.Bumps));
        int award = RulesCatalog.Shipped.Award.Award(number, 0);
        Assert.Equal(award, tracker.Coins);
        Assert.Equal(coinsBefore + award, PlayerPrefs.GetInt("Coins"));

        // Each class opens its own next level, which its level select reads.
        Assert.Equal(number + 1, PlayerPrefs.GetInt(PrefKeys.LevelNum(kind)));

        // Each class keeps its best times under its own keys.
        Assert.Equal(tracker.Minutes, PlayerPrefs.GetFloat(PrefKeys.Minutes(kind, number - 1)));
        Assert.Equal(tracker.Seconds, PlayerPrefs.GetFloat(PrefKeys.Seconds(kind, number - 1)));

        var judge = ParkingManager.instance!;
        Assert.Equal(kind, judge.vType);
        Assert.True(host.RunUntil(() => judge.FinishMenu!.ActiveInHierarchy, 60 * 5));
        judge.FinishMenu!.Transform.Find("Panel/Continue")!.GameObject.GetComponent<Button>()!.OnClick.Invoke();
        host.Run(2);
        // Level numbers count from 1 and stored ids from 0, so the number is already the next id:
        // level 3 stores 3, which is level 4. For the last level the remainder is 0, the first
        // level again.
        Assert.Equal(number % LevelCatalog.CountOf(kind), PlayerPrefs.GetInt(PrefKeys.LevelId(kind)));
    }
}
