namespace Lotwise.Engine.Storage;

/// <summary>A group of writes that is committed as one when disposed; made by <see cref="PlayerPrefs.Batch"/>.</summary>
public readonly struct PrefsBatch : IDisposable
{
    private readonly IKeyValueStore? store;

    internal PrefsBatch(IKeyValueStore store)
    {
        this.store = store;
        store.BeginBatch();
    }

    /// <summary>Commits the group.</summary>
    public void Dispose() => store?.CommitBatch();
}
