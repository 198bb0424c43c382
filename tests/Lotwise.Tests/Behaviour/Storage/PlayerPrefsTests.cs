/*
 * Checks which store the static PlayerPrefs writes to as hosts come and go, and which values it
 * refuses.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Storage;

public sealed class PlayerPrefsTests
{
    [Fact]
    public void EachNewHostStartsOnAFreshMemoryStore()
    {
        using var data = new TempFolder();
        using var store = PrefsStore.Open(data.Path);
        using (new HeadlessHost())
        {
            PlayerPrefs.Attach(store);
            PlayerPrefs.SetInt("Coins", 5);
        }

        // Creating a host swaps the attached disk store for an empty memory one, so one run's
        // values cannot leak into the next; the disk store itself keeps its 5.
        using var next = new HeadlessHost();
        Assert.IsType<MemoryKeyValueStore>(PlayerPrefs.Store);
        Assert.False(PlayerPrefs.HasKey("Coins"));
        Assert.Equal(5, store.GetInt("Coins", 0));
    }

    [Fact]
    public void ANonFiniteFloatIsRefusedAndTheOldValueKept()
    {
        using var host = new HeadlessHost();
        using var log = new LogCapture();
        PlayerPrefs.SetFloat("CarSeconds0", 12.5f);
        PlayerPrefs.SetFloat("CarSeconds0", float.NaN);
        PlayerPrefs.SetFloat("CarSeconds0", float.PositiveInfinity);

        Assert.Equal(12.5f, PlayerPrefs.GetFloat("CarSeconds0"));
        // One log line for each refused write, NaN and infinity.
        Assert.Equal(2, log.Lines.Count);
    }
}
