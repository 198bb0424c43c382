/*
 * Walks a JSON tree and the type metadata side by side and throws at the first place where they
 * disagree. CheckValue picks the test by the kind of the type; lists and objects call back into it
 * for their items and fields, so the walk goes depth first. Two names travel along: path, with
 * real indexes, is for messages, and pattern, with empty brackets, looks up the allowed range. The
 * metadata caches and the set of seen names belong to the instance, and SawNull stays true once
 * set, for the caller to read after Check.
 */
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lotwise.Game.Content;

/// <summary>
/// Checks a parsed JSON document against the generated metadata of its record type before it is
/// deserialised, so a missing, unknown, repeated or mistyped field, a number out of its range, a list too long
/// or a text too long is reported by its own path.
/// </summary>
internal sealed class JsonShapeChecker(FieldRanges ranges, string file)
{
    /// <summary>The longest text any field may hold.</summary>
    public const int MaxTextLength = 200;

    /// <summary>
    /// Keyed by type alone, so one instance must serve only metadata that comes from the same
    /// serializer options.
    /// </summary>
    private readonly Dictionary<Type, JsonTypeInfo> infos = [];
    private readonly Dictionary<JsonTypeInfo, Dictionary<string, JsonPropertyInfo>> members = [];
    /// <summary>
    /// One set is shared by every nested object; this works because CheckObject is done with it
    /// before it descends.
    /// </summary>
    private readonly HashSet<string> seen = new(StringComparer.Ordinal);

    /// <summary>Whether a field left out by writing null was met; such fields are removed before the values are read.</summary>
    public bool SawNull { get; private set; }

    /// <summary>Throws a <see cref="ContentException"/> for the first field that does not fit.</summary>
    public void Check(JsonElement element, JsonTypeInfo info) => CheckValue(element, info, "", "");

    /// <summary>
    /// For the third traffic car's first path point, path is "traffic[2].path[0].x" while pattern
    /// is "traffic[].path[].x", which lets one range entry cover all items.
    /// </summary>
    private void CheckValue(JsonElement element, JsonTypeInfo info, string path, string pattern)
    {
        // Unwraps int? to int, so that the type comparisons in CheckScalar also work for nullable
        // fields.
        var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;
        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                CheckObject(element, info, path, pattern);
                break;
            case JsonTypeInfoKind.Enumerable:
                if (element.ValueKind != JsonValueKind.Array)
                {
                    throw Mismatch(file, path, "a list", element);
                }

                // The count is tested before any item is visited, so an overlong list fails at
                // once under its own path. For a list the range means the number of items:
                // "checkpoints" with 1 to 50 rejects an empty list.
                int count = element.GetArrayLength();
                if (ranges.Find(pattern) is { } allowed && !allowed.Holds(count))
                {
                    throw new ContentException(file, path, $"expected a list of {allowed.DescribeCount()}, got {count}");
                }

                var itemInfo = InfoOf(info, info.ElementType!);
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    CheckValue(item, itemInfo, $"{path}[{index}]", pattern + "[]");
                    index++;
                }

                break;
            default:
                CheckScalar(element, type, path, pattern);
                break;
        }
    }

    private void CheckObject(JsonElement element, JsonTypeInfo info, string path, string pattern)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(file, path, "an object", element);
        }

        // Repeats are looked for in a pass of their own, before any value is checked. Checking a
        // value can enter a nested object, which clears this same set, so merging the two loops
        // would lose the names already seen.
        seen.Clear();
        foreach (var member in element.EnumerateObject())
        {
            // A repeated field would silently keep its last value.
            if (!seen.Add(member.Name))
            {
                throw new ContentException(file, Join(path, member.Name), "expected each field once, but it is given twice");
            }
        }

        foreach (var member in element.EnumerateObject())
        {
            // Names match by exact case. This runs before the search for missing fields, so a
            // misspelt required field is reported as unknown, with the known names listed, and not
            // as missing.
            var property = MembersOf(info).GetValueOrDefault(member.Name) ?? throw new ContentException(
                file, Join(path, member.Name), $"expected one of the known fields ({string.Join(", ", Names(info))}); this one is unknown");
            // Null stands for "left out" only where the field is optional. A null in a required
            // field goes on to CheckValue and fails there with "got null".
            if (member.Value.ValueKind == JsonValueKind.Null && !property.IsRequired)
            {
                SawNull = true;
                continue;
            }

            CheckValue(member.Value, InfoOf(info, property.PropertyType), Join(path, member.Name), Join(pattern, member.Name));
        }

        // Reached only when every field that is present has passed, so what remains is to find
        // required ones that are absent.
        foreach (var property in info.Properties)
        {
            if (property.IsRequired && !element.TryGetProperty(property.Name, out _))
            {
                var expected = Describe(InfoOf(info, property.PropertyType));
                throw new ContentException(file, Join(path, property.Name), $"missing; expected {expected}");
            }
        }
    }

    private void CheckScalar(JsonElement element, Type type, string path, string pattern)
    {
        // A number for an int field commits to the first arm: 3 fits, while 2.5 or 3000000000
        // makes TryGetInt32 return false and is a mismatch. In the same way a string for an enum
        // field is judged only by the enum's names. Null, objects and lists never fit a scalar.
        bool fits = element.ValueKind switch
        {
            JsonValueKind.Number when type == typeof(int) => element.TryGetInt32(out _),
            JsonValueKind.Number => type == typeof(float) || type == typeof(double),
            JsonValueKind.String when type.IsEnum => IsEnumName(type, element.GetString()!),
            JsonValueKind.String => type == typeof(string),
            JsonValueKind.True or JsonValueKind.False => type == typeof(bool),
            _ => false,
        };
        if (!fits)
        {
            throw Mismatch(file, path, DescribeScalar(type), element);
        }

        // The limit is inclusive: 200 characters pass and 201 fail.
        if (element.ValueKind == JsonValueKind.String && element.GetString()!.Length > MaxTextLength)
        {
            throw new ContentException(file, path, $"expected a text of at most {MaxTextLength} characters, got {element.GetString()!.Length}");
        }

        // The range is looked up only once the type fits, so GetDouble is called on a real number.
        // A field without an entry in the table is not limited here.
        if (element.ValueKind == JsonValueKind.Number && ranges.Find(pattern) is { } range && !range.Holds(element.GetDouble()))
        {
            throw new ContentException(file, path, $"expected {range.Describe()}, got {element.GetRawText()}");
        }
    }

    /// <summary>
    /// Compares names instead of parsing, because Enum.TryParse would also accept digits such as
    /// "1". Case is ignored, unlike in field names.
    /// </summary>
    private static bool IsEnumName(Type type, string name)
    {
        foreach (string known in Enum.GetNames(type))
        {
            if (string.Equals(known, name, StringComparison.OrdinalIgnoreCase))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Asks the owner's options, so nested types resolve through the same serializer context as the
    /// root.
    /// </summary>
    private JsonTypeInfo InfoOf(JsonTypeInfo owner, Type type)
    {
        if (!infos.TryGetValue(type, out var info))
        {
            info = owner.Options.GetTypeInfo(type);
            infos.Add(type, info);
        }

        return info;
    }

    /// <summary>
    /// Built once per type and then reused, which matters for long lists whose items share one
    /// type.
    /// </summary>
    private Dictionary<string, JsonPropertyInfo> MembersOf(JsonTypeInfo info)
    {
        if (!members.TryGetValue(info, out var byName))
        {
            byName = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
            foreach (var property in info.Properties)
            {
                if (IsRead(property))
                {
                    byName.Add(property.Name, property);
                }
            }

            members.Add(info, byName);
        }

        return byName;
    }

    private static IEnumerable<string> Names(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (IsRead(property))
            {
                yield return property.Name;
            }
        }
    }

    /// <summary>Whether a file may give the property: one computed from others (ignored, without a setter) it may not.</summary>
    internal static bool IsRead(JsonPropertyInfo property) => property.Set is not null;

    private static IEnumerable<string> RequiredNames(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            if (property.IsRequired)
            {
                yield return property.Name;
            }
        }
    }

    /// <summary>
    /// Words the "missing" message. An object names its required fields, so the reader learns what
    /// to write inside it as well.
    /// </summary>
    private static string Describe(JsonTypeInfo info) => info.Kind switch
    {
        JsonTypeInfoKind.Object => $"an object with {string.Join(", ", RequiredNames(info))}",
        JsonTypeInfoKind.Enumerable => "a list",
        _ => DescribeScalar(Nullable.GetUnderlyingType(info.Type) ?? info.Type),
    };

    private static string DescribeScalar(Type type) =>
        type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}"
        : type == typeof(int) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(bool) ? "true or false"
        : "a text";

    private static ContentException Mismatch(string file, string path, string expected, JsonElement actual) =>
        new(file, path, $"expected {expected}, got {Show(actual)}");

    /// <summary>
    /// Keeps messages short: a string of up to 40 characters is quoted, a longer one is given by
    /// its length, and numbers and booleans appear as written in the file.
    /// </summary>
    private static string Show(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => value.GetString()!.Length <= 40 ? $"\"{value.GetString()}\"" : $"a text of {value.GetString()!.Length} characters",
        JsonValueKind.Null => "null",
        _ => value.GetRawText(),
    };

    /// <summary>
    /// Builds both path and pattern. The root has an empty path, so "lot" gets no leading dot, and
    /// "size" below it becomes "lot.size".
    /// </summary>
    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
