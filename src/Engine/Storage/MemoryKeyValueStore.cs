namespace Lotwise.Engine.Storage;

/// <summary>A store that lives only as long as the process: the default before a durable store is attached.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, PrefValue> values = new(StringComparer.Ordinal);

    /// <inheritdoc />
    public bool IsPersistent => false;

    /// <inheritdoc />
    public int Count => values.Count;

    /// <inheritdoc />
    public bool TryGet(string key, out PrefValue value) => values.TryGetValue(key, out value);

    /// <inheritdoc />
    public void Set(string key, PrefValue value) => values[key] = value;

    /// <inheritdoc />
    public void DeleteKey(string key) => values.Remove(key);

    /// <inheritdoc />
    public void Clear() => values.Clear();

    /// <inheritdoc />
    public void BeginBatch()
    {
    }

    /// <inheritdoc />
    public void CommitBatch()
    {
    }

    /// <inheritdoc />
    public IReadOnlyList<KeyValuePair<string, PrefValue>> List()
    {
        var list = new List<KeyValuePair<string, PrefValue>>(values);
        list.Sort(static (a, b) => string.CompareOrdinal(a.Key, b.Key));
        return list;
    }

    /// <inheritdoc />
    public void Dispose()
    {
    }
}
