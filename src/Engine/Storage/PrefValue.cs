using System.Globalization;

namespace Lotwise.Engine.Storage;

/// <summary>One saved value together with its type.</summary>
public readonly record struct PrefValue
{
    private PrefValue(PrefType type, int intValue, float floatValue, string? stringValue)
    {
        Type = type;
        Int = intValue;
        Float = floatValue;
        String = stringValue;
    }

    /// <summary>The type the value was saved as.</summary>
    public PrefType Type { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Int"/>.</summary>
    public int Int { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.Float"/>.</summary>
    public float Float { get; }

    /// <summary>The value when <see cref="Type"/> is <see cref="PrefType.String"/>.</summary>
    public string? String { get; }

    /// <summary>An integer value.</summary>
    public static PrefValue Of(int value) => new(PrefType.Int, value, 0f, null);

    /// <summary>A float value; it must be finite, because a store cannot keep NaN or infinities.</summary>
    public static PrefValue Of(float value) =>
        float.IsFinite(value) ? new(PrefType.Float, 0, value, null) : throw new ArgumentOutOfRangeException(nameof(value), value, "a saved float must be finite");

    /// <summary>A string value.</summary>
    public static PrefValue Of(string value) => new(PrefType.String, 0, 0f, value ?? throw new ArgumentNullException(nameof(value)));

    /// <summary>The name of a type as the command line and the export file write it: int, float or string.</summary>
    public static string TypeName(PrefType type) => type switch
    {
        PrefType.Int => "int",
        PrefType.Float => "float",
        _ => "string",
    };

    /// <summary>Reads a type name written by <see cref="TypeName"/>.</summary>
    public static bool TryParseTypeName(string? name, out PrefType type)
    {
        switch (name)
        {
            case "int":
                type = PrefType.Int;
                return true;
            case "float":
                type = PrefType.Float;
                return true;
            case "string":
                type = PrefType.String;
                return true;
            default:
                type = default;
                return false;
        }
    }

    /// <summary>Reads <paramref name="text"/> as a value of <paramref name="type"/> (invariant culture; floats must be finite).</summary>
    public static bool TryParse(PrefType type, string text, out PrefValue value)
    {
        switch (type)
        {
            case PrefType.Int when int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int i):
                value = Of(i);
                return true;
            case PrefType.Float when float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out float f) && float.IsFinite(f):
                value = Of(f);
                return true;
            case PrefType.String:
                value = Of(text);
                return true;
            default:
                value = default;
                return false;
        }
    }

    /// <summary>The value as invariant text; floats in their shortest form that reads back exactly.</summary>
    public override string ToString() => Type switch
    {
        PrefType.Int => Int.ToString(CultureInfo.InvariantCulture),
        PrefType.Float => Float.ToString("R", CultureInfo.InvariantCulture),
        _ => String ?? string.Empty,
    };
}
