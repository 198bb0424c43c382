using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Storage;

public sealed class FirstRunTests : IDisposable
{
    // The first-run values, and the rewarded-level mark the start-up scene clears on every start.
    private static readonly string[] FirstRunLines =
    [
        "AmbientSound=int:3", "Bus0=int:3", "BusLevelNum=int:1", "Car0=int:3", "CarLevelNum=int:1", "Coins=int:1400",
        "Controll=int:1", "FirstRun=int:3", "RewardedLevel=int:0", "Sea=int:3", "Truck0=int:3", "TruckLevelNum=int:1",
    ];

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    [Fact]
    public void AFreshDataFolderHoldsExactlyTheFirstRunValuesAfterOneRun()
    {
        Assert.Equal(0, Start());
        Assert.Equal(FirstRunLines, Saved());
    }

    [Fact]
    public void LaterStartsKeepWhatIsStoredEvenAfterAnEdit()
    {
        Start();
        Start();
        Assert.Equal(FirstRunLines, Saved());

        Assert.Equal(0, Cli.Prefs(data.Path, "set", "Coins", "5").Code);
        Start();
        Assert.Equal(FirstRunLines.Select(l => l == "Coins=int:1400" ? "Coins=int:5" : l), Saved());
    }

    [Fact]
    public void StartingStraightIntoALevelGivesTheSameStartingProgress()
    {
        Assert.Equal(0, Cli.Run("--headless", "--frames", "10", "--level", "1", "--data-dir", data.Path).Code);
        var saved = Saved();
        Assert.Contains("Coins=int:1400", saved);
        Assert.Contains("FirstRun=int:3", saved);
        Assert.Contains("Controll=int:1", saved);
    }

    private int Start() => Cli.Run("--headless", "--frames", "10", "--data-dir", data.Path).Code;

    // The remote settings text is saved when the run's fetch lands, which a ten-frame run may or may not reach; it is not progress.
    private string[] Saved()
    {
        using var store = SqliteKeyValueStore.Open(data[SqliteKeyValueStore.FileName]);
        return [.. store.List().Where(e => e.Key != "OmnicoachV207").Select(e => $"{e.Key}={PrefValue.TypeName(e.Value.Type)}:{e.Value}")];
    }
}
