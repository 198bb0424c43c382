using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Gives a free car for finishing certain levels, once per car, and announces it on the reward panel.</summary>
public sealed class RewardProgression : Component
{
    /// <summary>The reward progression of the running scene, or null.</summary>
    public static RewardProgression? instance;

    /// <summary>The free cars; entry n − 1 is reward n.</summary>
    public FreeCar[] freeCars = [];

    /// <summary>How many car templates the scene has; a row naming a car beyond them never fires.</summary>
    public int carCount;

    /// <summary>Grants the free car of the level just finished, if it has one the player does not own; true when one was granted.</summary>
    public bool CheckAnyRewardProgression()
    {
        int level = LevelLoader.instance is { IsDestroyed: false } loader ? loader.currentLevelNo : 0;
        for (int i = 0; i < freeCars.Length; i++)
        {
            var row = freeCars[i];
            if (row.Level != level)
            {
                continue;
            }

            if (row.Car >= carCount)
            {
                Log.Warning($"the free car of level {level} is car {row.Car}, but there are only {carCount} cars; no car is given");
                return false;
            }

            string key = PrefKeys.Owned(VehicleType.Car, row.Car);
            if (PlayerPrefs.GetInt(key) == 3)
            {
                return false;
            }

            int rewardNo = i + 1;
            using (PlayerPrefs.Batch())
            {
                GameData.SetRewardProgression(rewardNo, true);
                PlayerPrefs.SetInt(key, 3);
                PlayerPrefs.SetInt(PrefKeys.SelectedVehicle(VehicleType.Car), row.Car);
            }

            Show(rewardNo);
            return true;
        }

        return false;
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private static void Show(int rewardNo)
    {
        if (GamePlayUI.instance is not { IsDestroyed: false, rewardPanel: { } panel })
        {
            return;
        }

        if (panel.GetComponent<RewardPanel>() is { } reward)
        {
            reward.rewardNo = rewardNo;
        }

        panel.SetActive(true);
    }
}
