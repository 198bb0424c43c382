using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.Json.Serialization.Metadata;
using System.Text.Unicode;

namespace Lotwise.Game.Content;

/// <summary>
/// Reads one JSON content file into its record: UTF-8 text, well-formed, every field of the right shape and within
/// its range, and a field written as null read the same as one left out.
/// </summary>
internal static class ContentDocument
{
    // A noncharacter, which no content text holds.
    private const string BadBytesMark = "\uFFFF";

    private static readonly JsonDocumentOptions Options = new()
    {
        CommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>Reads the file at <paramref name="path"/>, named <paramref name="file"/> in messages.</summary>
    public static T Read<T>(string path, string file, JsonTypeInfo<T> info, FieldRanges ranges, string what)
        where T : class
    {
        byte[] bytes;
        try
        {
            // A FIFO or a device would block or never end.
            if (Engine.Platform.FileKind.Describe(path) is { } kind)
            {
                throw new IOException($"it is {kind}");
            }

            bytes = File.ReadAllBytes(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new ContentException(file, "", $"expected a readable {what} file ({ex.Message})");
        }

        return Parse(bytes, file, info, ranges, what);
    }

    /// <summary>Reads content from its bytes.</summary>
    public static T Parse<T>(ReadOnlySpan<byte> bytes, string file, JsonTypeInfo<T> info, FieldRanges ranges, string what)
        where T : class
    {
        ReadOnlySpan<byte> bom = [0xEF, 0xBB, 0xBF];
        if (bytes.StartsWith(bom))
        {
            bytes = bytes[bom.Length..];
        }

        // Read as text, a broken byte would become a replacement character without a word.
        if (!Utf8.IsValid(bytes))
        {
            throw new ContentException(file, FieldWithBadBytes(bytes), $"expected UTF-8 text; line {LineOfFirstBadByte(bytes)} holds bytes that are not UTF-8");
        }

        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(bytes.ToArray(), Options);
        }
        catch (JsonException ex)
        {
            throw new ContentException(
                file,
                "",
                $"expected well-formed JSON; it breaks at line {ex.LineNumber + 1}, byte {ex.BytePositionInLine + 1}");
        }

        using (document)
        {
            var checker = new JsonShapeChecker(ranges, file);
            checker.Check(document.RootElement, info);
            T? value;
            if (checker.SawNull)
            {
                var node = JsonNode.Parse(document.RootElement.GetRawText())!;
                DropNulls(node);
                value = node.Deserialize(info);
            }
            else
            {
                value = document.RootElement.Deserialize(info);
            }

            return value ?? throw new ContentException(file, "", $"expected a {what} object");
        }
    }

    /// <summary>Content as text, for tests and tools that build it in memory.</summary>
    public static T Parse<T>(string text, string file, JsonTypeInfo<T> info, FieldRanges ranges, string what)
        where T : class => Parse(Encoding.UTF8.GetBytes(text), file, info, ranges, what);

    // The checker has refused nulls wherever a value is required, so every null left is a field left out.
    private static void DropNulls(JsonNode node)
    {
        switch (node)
        {
            case JsonObject obj:
                List<string>? empty = null;
                foreach (var (name, child) in obj)
                {
                    if (child is null)
                    {
                        (empty ??= []).Add(name);
                    }
                    else
                    {
                        DropNulls(child);
                    }
                }

                foreach (string name in empty ?? [])
                {
                    obj.Remove(name);
                }

                break;
            case JsonArray list:
                foreach (var item in list)
                {
                    if (item is not null)
                    {
                        DropNulls(item);
                    }
                }

                break;
        }
    }

    // Decoded with a mark in place of each broken sequence, the file still parses, and the mark shows the field.
    private static string FieldWithBadBytes(ReadOnlySpan<byte> bytes)
    {
        var marking = Encoding.GetEncoding("utf-8", EncoderFallback.ReplacementFallback, new DecoderReplacementFallback(BadBytesMark));
        try
        {
            using var document = JsonDocument.Parse(marking.GetString(bytes), Options);
            return FieldHolding(document.RootElement, "") ?? "";
        }
        catch (JsonException)
        {
            return "";
        }
    }

    private static string? FieldHolding(JsonElement element, string path)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Object:
                foreach (var member in element.EnumerateObject())
                {
                    string at = path.Length == 0 ? member.Name : $"{path}.{member.Name}";
                    if (member.Name.Contains(BadBytesMark, StringComparison.Ordinal))
                    {
                        return at;
                    }

                    if (FieldHolding(member.Value, at) is { } found)
                    {
                        return found;
                    }
                }

                return null;
            case JsonValueKind.Array:
                int index = 0;
                foreach (var item in element.EnumerateArray())
                {
                    if (FieldHolding(item, $"{path}[{index++}]") is { } found)
                    {
                        return found;
                    }
                }

                return null;
            case JsonValueKind.String:
                return element.GetString()!.Contains(BadBytesMark, StringComparison.Ordinal) ? path : null;
            default:
                return null;
        }
    }

    private static int LineOfFirstBadByte(ReadOnlySpan<byte> bytes)
    {
        int line = 1;
        int start = 0;
        for (int i = 0; i <= bytes.Length; i++)
        {
            if (i == bytes.Length || bytes[i] == (byte)'\n')
            {
                if (!Utf8.IsValid(bytes[start..i]))
                {
                    return line;
                }

                line++;
                start = i + 1;
            }
        }

        return line;
    }
}
