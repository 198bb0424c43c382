using Lotwise.Engine.Core;

namespace Lotwise.Engine.Storage;

/// <summary>
/// The saved progress as the game reads and writes it. Every write is durable when it returns, so there is nothing to
/// save later. Until the runner attaches a file store, values live in memory; each new host starts on a fresh one.
/// </summary>
public static class PlayerPrefs
{
    private static IKeyValueStore store = new MemoryKeyValueStore();

    /// <summary>The store behind the facade.</summary>
    public static IKeyValueStore Store => store;

    /// <summary>Makes <paramref name="newStore"/> the store the game uses; the caller keeps ownership of it.</summary>
    public static void Attach(IKeyValueStore newStore) => store = newStore ?? throw new ArgumentNullException(nameof(newStore));

    /// <summary>The integer at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static int GetInt(string key, int defaultValue = 0) => store.GetInt(key, defaultValue);

    /// <summary>Saves an integer.</summary>
    public static void SetInt(string key, int value) => store.Set(key, PrefValue.Of(value));

    /// <summary>The float at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static float GetFloat(string key, float defaultValue = 0f) => store.GetFloat(key, defaultValue);

    /// <summary>Saves a float; NaN or an infinity is refused with a warning and the old value kept.</summary>
    public static void SetFloat(string key, float value)
    {
        if (!float.IsFinite(value))
        {
            Log.Warning($"not saving {value} at '{key}': a saved float must be a finite number");
            return;
        }

        store.Set(key, PrefValue.Of(value));
    }

    /// <summary>The string at <paramref name="key"/>, or <paramref name="defaultValue"/> when absent or of another type.</summary>
    public static string GetString(string key, string defaultValue = "") => store.GetString(key, defaultValue);

    /// <summary>Saves a string.</summary>
    public static void SetString(string key, string value) => store.Set(key, PrefValue.Of(value));

    /// <summary>Whether <paramref name="key"/> holds a value of any type.</summary>
    public static bool HasKey(string key) => store.HasKey(key);

    /// <summary>Removes a key.</summary>
    public static void DeleteKey(string key) => store.DeleteKey(key);

    /// <summary>Removes every key.</summary>
    public static void DeleteAll() => store.Clear();

    /// <summary>Kept for the callers that ask for it: every write is already on disk when it returns.</summary>
    public static void Save()
    {
    }

    /// <summary>Groups the writes until the returned scope is disposed, so that they reach the disk together or not at all.</summary>
    public static PrefsBatch Batch() => new(store);

    [ResetOnHostStart]
    private static void ResetForNewHost() => store = new MemoryKeyValueStore();
}
