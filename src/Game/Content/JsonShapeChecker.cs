using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Lotwise.Game.Content;

/// <summary>
/// Checks a parsed JSON document against the generated metadata of its record type before it is
/// deserialised, so a missing, unknown or mistyped field is reported by its own path.
/// </summary>
internal sealed class JsonShapeChecker
{
    private readonly Dictionary<Type, JsonTypeInfo> infos = [];
    private readonly Dictionary<JsonTypeInfo, Dictionary<string, JsonPropertyInfo>> members = [];

    /// <summary>Throws a <see cref="ContentException"/> for the first field that does not fit; <paramref name="path"/> is where the element sits in its file.</summary>
    public static void Check(JsonElement element, JsonTypeInfo info, string file, string path = "") =>
        new JsonShapeChecker().CheckValue(element, info, file, path);

    private void CheckValue(JsonElement element, JsonTypeInfo info, string file, string path)
    {
        var type = Nullable.GetUnderlyingType(info.Type) ?? info.Type;

        // A raw element is read by its own reader, which checks it.
        if (type == typeof(JsonElement))
        {
            return;
        }

        switch (info.Kind)
        {
            case JsonTypeInfoKind.Object:
                CheckObject(element, info, file, path);
                break;
            case JsonTypeInfoKind.Enumerable:
                if (element.ValueKind != JsonValueKind.Array)
                {
                    throw Mismatch(file, path, "a list", element);
                }

                var itemInfo = InfoOf(info, info.ElementType!);
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    CheckValue(item, itemInfo, file, $"{path}[{index}]");
                    index++;
                }

                break;
            default:
                CheckScalar(element, type, file, path);
                break;
        }
    }

    private void CheckObject(JsonElement element, JsonTypeInfo info, string file, string path)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw Mismatch(file, path, "an object", element);
        }

        foreach (var member in element.EnumerateObject())
        {
            var property = MembersOf(info).GetValueOrDefault(member.Name) ?? throw new ContentException(
                file, Join(path, member.Name), $"unknown field; expected one of {string.Join(", ", Names(info))}");
            if (member.Value.ValueKind == JsonValueKind.Null && !property.IsRequired)
            {
                continue;
            }

            CheckValue(member.Value, InfoOf(info, property.PropertyType), file, Join(path, member.Name));
        }

        foreach (var property in info.Properties)
        {
            if (property.IsRequired && !element.TryGetProperty(property.Name, out _))
            {
                var expected = Describe(InfoOf(info, property.PropertyType));
                throw new ContentException(file, Join(path, property.Name), $"missing; expected {expected}");
            }
        }
    }

    private static void CheckScalar(JsonElement element, Type type, string file, string path)
    {
        bool fits = element.ValueKind switch
        {
            JsonValueKind.Number when type == typeof(int) => element.TryGetInt32(out _),
            JsonValueKind.Number => type == typeof(float) || type == typeof(double),
            JsonValueKind.String => type == typeof(string),
            JsonValueKind.True or JsonValueKind.False => type == typeof(bool),
            _ => false,
        };
        if (!fits)
        {
            throw Mismatch(file, path, DescribeScalar(type), element);
        }
    }

    private JsonTypeInfo InfoOf(JsonTypeInfo owner, Type type)
    {
        if (!infos.TryGetValue(type, out var info))
        {
            info = owner.Options.GetTypeInfo(type);
            infos.Add(type, info);
        }

        return info;
    }

    private Dictionary<string, JsonPropertyInfo> MembersOf(JsonTypeInfo info)
    {
        if (!members.TryGetValue(info, out var byName))
        {
            byName = new Dictionary<string, JsonPropertyInfo>(StringComparer.Ordinal);
            foreach (var property in info.Properties)
            {
                byName.Add(property.Name, property);
            }

            members.Add(info, byName);
        }

        return byName;
    }

    private static IEnumerable<string> Names(JsonTypeInfo info)
    {
        foreach (var property in info.Properties)
        {
            yield return property.Name;
        }
    }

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

    private static string Describe(JsonTypeInfo info) => info.Kind switch
    {
        JsonTypeInfoKind.Object => $"an object with {string.Join(", ", RequiredNames(info))}",
        JsonTypeInfoKind.Enumerable => "a list",
        _ => DescribeScalar(Nullable.GetUnderlyingType(info.Type) ?? info.Type),
    };

    private static string DescribeScalar(Type type) =>
        type == typeof(int) ? "a whole number"
        : type == typeof(float) || type == typeof(double) ? "a number"
        : type == typeof(bool) ? "true or false"
        : "a text";

    private static ContentException Mismatch(string file, string path, string expected, JsonElement actual) =>
        new(file, path, $"expected {expected}, got {Show(actual)}");

    private static string Show(JsonElement value) => value.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "a list",
        JsonValueKind.String => $"\"{value.GetString()}\"",
        JsonValueKind.Null => "null",
        _ => value.GetRawText(),
    };

    private static string Join(string path, string name) => path.Length == 0 ? name : $"{path}.{name}";
}
