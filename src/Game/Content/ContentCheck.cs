using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Content;

/// <summary>Field checks for one content file; each failure throws a <see cref="ContentException"/> naming the file and field.</summary>
public readonly struct ContentCheck(string file)
{
    /// <summary>The file being checked.</summary>
    public string File { get; } = file;

    /// <summary>Fails on <paramref name="field"/>.</summary>
    public ContentException Fail(string field, string expected) => new(File, field, "expected " + expected);

    /// <summary>Requires a present object.</summary>
    public T Present<T>(T? value, string field, string what) where T : class =>
        value ?? throw Fail(field, what);

    /// <summary>Requires a non-empty text.</summary>
    public string Text(string? value, string field) =>
        string.IsNullOrWhiteSpace(value) ? throw Fail(field, "a non-empty text") : value;

    /// <summary>Requires a finite number within [min, max].</summary>
    public float Range(float value, string field, float min, float max)
    {
        if (!float.IsFinite(value) || value < min || value > max)
        {
            throw Fail(field, string.Create(CultureInfo.InvariantCulture, $"a number from {min} to {max}, not {value}"));
        }

        return value;
    }

    /// <summary>Requires an array of three finite numbers.</summary>
    public Vector3 Vector(float[]? value, string field)
    {
        if (value is not { Length: 3 } || !float.IsFinite(value[0]) || !float.IsFinite(value[1]) || !float.IsFinite(value[2]))
        {
            throw Fail(field, "three numbers [x, y, z]");
        }

        return new Vector3(value[0], value[1], value[2]);
    }

    /// <summary>Requires a colour "#RRGGBB" (or "#RRGGBBAA").</summary>
    public Color Colour(string? value, string field) =>
        Color.TryParseHex(value, out var color)
            ? color
            : throw Fail(field, $"a colour \"#RRGGBB\", not {(value is null ? "nothing" : $"\"{value}\"")}");

    /// <summary>Requires a defined value of an enumeration.</summary>
    public T Defined<T>(T value, string field) where T : struct, Enum =>
        Enum.IsDefined(value) ? value : throw Fail(field, $"one of {string.Join(", ", Enum.GetNames<T>())}");
}
