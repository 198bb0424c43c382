/*
 * Checks that the SQLite store keeps values, types, batches and deletions on disk. The usual
 * pattern is to write inside a using block, which closes the store, and then open the same path
 * again, so what is read comes from the file and not from memory.
 */
using Lotwise.Engine.Storage;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Storage;

public sealed class SqliteStoreTests : IDisposable
{
    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    private string StorePath => data[SqliteKeyValueStore.FileName];

    /// <summary>
    /// Edge values for each type: the int limits, a fraction with no exact binary form, the largest
    /// float, the negative float nearest zero, the empty string, and text with quotes, a newline
    /// and non-ASCII characters.
    /// </summary>
    public static TheoryData<PrefValue> Values => new()
    {
        PrefValue.Of(int.MinValue),
        PrefValue.Of(int.MaxValue),
        PrefValue.Of(0.1f),
        PrefValue.Of(float.MaxValue),
        PrefValue.Of(-float.Epsilon),
        PrefValue.Of(string.Empty),
        PrefValue.Of("{\"NumOfHits\": 3}\n\u00e9\u6f22"),
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void AValueReadsBackExactlyWithItsTypeAfterReopening(PrefValue value)
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.Set("key", value);
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        Assert.True(reopened.TryGet("key", out var read));
        Assert.Equal(value, read);
    }

    [Fact]
    public void AKeyReadAsAnotherTypeGivesTheDefault()
    {
        using IKeyValueStore store = SqliteKeyValueStore.Open(StorePath);
        store.Set("Coins", PrefValue.Of(1400));
        store.Set("CarMinutes3", PrefValue.Of(1.5f));
        // The text 12 looks like a number but is still a string: reads as int or float give the
        // caller's default, with no conversion in any direction.
        store.Set("OmnicoachV207", PrefValue.Of("12"));

        Assert.Equal((7f, "d"), (store.GetFloat("Coins", 7f), store.GetString("Coins", "d")));
        Assert.Equal((7, "d"), (store.GetInt("CarMinutes3", 7), store.GetString("CarMinutes3", "d")));
        Assert.Equal((7, 7f), (store.GetInt("OmnicoachV207", 7), store.GetFloat("OmnicoachV207", 7f)));
        Assert.Equal((1400, 1.5f, "12"), (store.GetInt("Coins", 0), store.GetFloat("CarMinutes3", 0f), store.GetString("OmnicoachV207", "")));
    }

    [Fact]
    public void ABatchReachesTheDiskWholeOrNotAtAll()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            // Batches nest, so each BeginBatch needs its own CommitBatch; a and b are both kept
            // once the outer one commits.
            store.BeginBatch();
            store.Set("a", PrefValue.Of(1));
            store.BeginBatch();
            store.Set("b", PrefValue.Of(2));
            store.CommitBatch();
            store.CommitBatch();

            // Closed before its commit, as a crash would leave it.
            store.BeginBatch();
            store.Set("a", PrefValue.Of(10));
            store.Set("c", PrefValue.Of(3));
            // The open batch is visible to the store that wrote it, although it is not committed.
            Assert.True(store.TryGet("c", out _));
        }

        using var reopened = SqliteKeyValueStore.Open(StorePath);
        // After reopening, a is back to 1 rather than 10 and c is gone, while the committed pair
        // remains.
        Assert.Equal(["a=1", "b=2"], reopened.List().Select(e => $"{e.Key}={e.Value}"));
    }

    [Fact]
    public void DeletesAndClearsAreDurable()
    {
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            store.Set("a", PrefValue.Of(1));
            store.Set("b", PrefValue.Of(2));
            store.DeleteKey("a");
        }

        // Reopened between the delete and the clear, so each is checked from disk on its own.
        using (var store = SqliteKeyValueStore.Open(StorePath))
        {
            Assert.Equal(["b"], store.List().Select(e => e.Key));
            store.Clear();
        }

        using var cleared = SqliteKeyValueStore.Open(StorePath);
        Assert.Equal(0, cleared.Count);
    }
}
