/*
 * Checks the mode and reward helpers against the raw preference keys they write, so a renamed key
 * or changed encoding that would orphan saved progress fails here. Each test gets its own host.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Tests.Behaviour.State;

public sealed class GameDataTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void ModeOperationsStoreTheModeAndOneMarkPerRewardedMode()
    {
        Assert.Equal(0, GameData.GetModePref());
        GameData.SetModePref(2);
        GameData.SetModeNumPref(3);

        // SetModeNumPref(3) puts the mode in the key name and stores the mark 1, not 3; mode 1,
        // never marked, reads 0.
        Assert.Equal((2, 1, 0), (PlayerPrefs.GetInt("modePref"), PlayerPrefs.GetInt("modeNumPref3"), GameData.GetModeNumPref(1)));
        Assert.Equal(1, GameData.GetModeNumPref(3));
    }

    [Theory]
    [InlineData(true, 1, true)]
    [InlineData(false, 0, false)]
    public void RewardProgressionStoresOneOrZero(bool granted, int stored, bool readBack)
    {
        GameData.SetRewardProgression(2, granted);
        Assert.Equal((stored, readBack), (PlayerPrefs.GetInt("rewardPref2"), GameData.GetRewardProgression(2)));
    }

    [Fact]
    public void OnlyAMarkOfExactlyOneCountsAsGranted()
    {
        PlayerPrefs.SetInt("rewardPref4", 3);
        Assert.False(GameData.GetRewardProgression(4));
    }
}
