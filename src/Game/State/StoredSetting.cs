using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;

namespace Lotwise.Game.State;

/// <summary>Reads one stored setting: an absent key gives the default quietly; a value of the wrong kind or out of range is ignored with a log line and gives the default.</summary>
public static class StoredSetting
{
    /// <summary>The number at <paramref name="key"/> (a whole number counts) within [min, max], else <paramref name="fallback"/>.</summary>
    public static float Number(string key, float min, float max, float fallback)
    {
        if (!PlayerPrefs.Store.TryGet(key, out var value))
        {
            return fallback;
        }

        float number = value.Type switch
        {
            PrefType.Float => value.Float,
            PrefType.Int => value.Int,
            _ => float.NaN,
        };
        if (float.IsFinite(number) && number >= min && number <= max)
        {
            return number;
        }

        Ignored(key, value, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}"), fallback.ToString(CultureInfo.InvariantCulture));
        return fallback;
    }

    /// <summary>The switch at <paramref name="key"/> (1 on, 0 off), else <paramref name="fallback"/>.</summary>
    public static bool Switch(string key, bool fallback)
    {
        if (!PlayerPrefs.Store.TryGet(key, out var value))
        {
            return fallback;
        }

        if (value.Type == PrefType.Int && value.Int is 0 or 1)
        {
            return value.Int == 1;
        }

        Ignored(key, value, "1 (on) or 0 (off)", fallback ? "1" : "0");
        return fallback;
    }

    /// <summary>The text at <paramref name="key"/> when <paramref name="accept"/> takes it, else <paramref name="fallback"/>.</summary>
    public static string Text(string key, Func<string, bool> accept, string expected, string fallback)
    {
        if (!PlayerPrefs.Store.TryGet(key, out var value))
        {
            return fallback;
        }

        if (value.Type == PrefType.String && accept(value.String!))
        {
            return value.String!;
        }

        Ignored(key, value, expected, fallback);
        return fallback;
    }

    /// <summary>Logs a stored value that cannot be used.</summary>
    public static void Ignored(string key, PrefValue value, string expected, string fallback) =>
        Log.Warning($"stored setting {key}: expected {expected}, got {Describe(value)}; using {(fallback.Length == 0 ? "none" : fallback)}");

    private static string Describe(PrefValue value) => value.Type switch
    {
        PrefType.Int => value.Int.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => value.Float.ToString(CultureInfo.InvariantCulture),
        _ => $"\"{value.String}\"",
    };
}
