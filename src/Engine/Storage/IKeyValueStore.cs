namespace Lotwise.Engine.Storage;

/// <summary>A store of typed values under string keys; a key read as another type than it holds gives the default.</summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>Whether writes reach the disk; false for a memory store or after a write has failed.</summary>
    bool IsPersistent { get; }

    /// <summary>The number of saved keys.</summary>
    int Count { get; }

    /// <summary>Finds the value saved under <paramref name="key"/>.</summary>
    bool TryGet(string key, out PrefValue value);

    /// <summary>Saves <paramref name="value"/> under <paramref name="key"/>, replacing any value and type it held.</summary>
    void Set(string key, PrefValue value);

    /// <summary>Removes a key; a missing key is ignored.</summary>
    void DeleteKey(string key);

    /// <summary>Removes every key.</summary>
    void Clear();

    /// <summary>Starts a group of writes that reach the disk together or not at all; groups may nest.</summary>
    void BeginBatch();

    /// <summary>Ends the group started by the matching <see cref="BeginBatch"/>; the outermost one commits.</summary>
    void CommitBatch();

    /// <summary>Every key with its value, sorted by key (ordinal).</summary>
    IReadOnlyList<KeyValuePair<string, PrefValue>> List();

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    bool HasKey(string key) => TryGet(key, out _);

    /// <summary>The integer at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    int GetInt(string key, int defaultValue) => TryGet(key, out var v) && v.Type == PrefType.Int ? v.Int : defaultValue;

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    float GetFloat(string key, float defaultValue) => TryGet(key, out var v) && v.Type == PrefType.Float ? v.Float : defaultValue;

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    string GetString(string key, string defaultValue) => TryGet(key, out var v) && v.Type == PrefType.String ? v.String! : defaultValue;
}
