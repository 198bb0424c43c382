using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;

namespace Lotwise.Game.Level;

/// <summary>Reads a stored list index and falls back to the first entry when it points outside the list.</summary>
internal static class StoredIndex
{
    /// <summary>The index stored at <paramref name="key"/>, or 0 (logged, and stored when <paramref name="storeFallback"/>) when it is not below <paramref name="count"/>.</summary>
    public static int Read(string key, int count, bool storeFallback)
    {
        int stored = PlayerPrefs.GetInt(key, 0);
        if (stored >= 0 && stored < count)
        {
            return stored;
        }

        Log.Warning($"stored \"{key}\" = {stored} is outside the {count} entries of this scene; using 0 instead");
        if (storeFallback)
        {
            PlayerPrefs.SetInt(key, 0);
        }

        return 0;
    }
}
