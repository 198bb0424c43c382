/*
 * Converts between the store's list of values and a JSON file that holds a version and, for each
 * key, a type name and a value. Write builds the document and puts the finished file in place in
 * one move. TryRead deserializes a file, then Check validates it and fills the list, stopping at
 * the first fault. After a failure that list may hold the entries read before the fault, so
 * callers must not use it. ToJson and TryFromJson mirror each other and have to change together.
 */
using System.Globalization;
using System.Text.Json;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;

namespace Lotwise.Desktop.Cli;

/// <summary>Writes and reads the JSON export of the saved progress, keeping each value's type.</summary>
internal static class PrefsFile
{
    /// <summary>The only format version there is.</summary>
    public const int Version = 1;

    /// <summary>Writes <paramref name="values"/> to <paramref name="path"/> through a temporary file, so a failed export leaves no half file.</summary>
    public static void Write(string path, IReadOnlyList<KeyValuePair<string, PrefValue>> values)
    {
        var document = new PrefsFileDocument { Version = Version, Values = [] };
        foreach (var (key, value) in values)
        {
            document.Values[key] = new PrefsFileEntry { Type = PrefValue.TypeName(value.Type), Value = ToJson(value) };
        }

        // Written where a link points, so a link to a backup on another disk stays a link.
        string full = Path.GetFullPath(path);
        // LinkTarget is null for a path that is not a link. A chain of links is followed to its
        // end, because the move below would otherwise replace the link itself.
        if (new FileInfo(full).LinkTarget is not null && File.ResolveLinkTarget(full, returnFinalTarget: true) is { } target)
        {
            full = target.FullName;
        }

        // Looked at after links are resolved, so the check is on the real target. It throws
        // IOException because that is what the export command catches and reports.
        if (FileKind.Describe(full) is { } kind)
        {
            throw new IOException($"{full} is {kind}, not a file");
        }

        // The temporary file sits beside the target, so the move is a rename within one folder. If
        // writing it fails, an earlier export is still whole.
        string temporary = full + ".tmp";
        File.WriteAllText(temporary, JsonSerializer.Serialize(document, PrefsJsonContext.Default.PrefsFileDocument) + "\n");
        File.Move(temporary, full, overwrite: true);
    }

    /// <summary>Reads and checks a whole export; on any problem returns false and <paramref name="problem"/> says where and what.</summary>
    public static bool TryRead(string path, out List<KeyValuePair<string, PrefValue>> values, out string problem)
    {
        values = [];
        // Asked before reading, since reading something that is not a plain file might fail oddly
        // or not end.
        if (FileKind.Describe(path) is { } kind)
        {
            problem = $"{path} is {kind}, not an export file";
            return false;
        }

        PrefsFileDocument? document;
        try
        {
            // A missing file surfaces as an IOException. Bad syntax, unknown or repeated fields
            // and fields of the wrong JSON type surface as a JsonException.
            document = JsonSerializer.Deserialize(File.ReadAllBytes(path), PrefsJsonContext.Default.PrefsFileDocument);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"cannot read {path}: {e.Message}";
            return false;
        }
        catch (JsonException e)
        {
            problem = $"{path} is not a valid export: {e.Message}";
            return false;
        }

        // Check gives null for a good document, which becomes an empty problem; a fault is never
        // empty because the path is put before it.
        problem = Check(document, values) is { } fault ? $"{path}: {fault}" : string.Empty;
        return problem.Length == 0;
    }

    /// <summary>
    /// Returns the first fault, or null if there is none, and adds each entry to the list as soon
    /// as it passes.
    /// </summary>
    private static string? Check(PrefsFileDocument? document, List<KeyValuePair<string, PrefValue>> values)
    {
        // A file that holds just the JSON word null deserializes without an exception and ends up
        // here.
        if (document is null)
        {
            return "expected an object with \"version\" and \"values\"";
        }

        if (document.Version is not { } version)
        {
            return "\"version\" is missing";
        }

        // Tested before the entries, so a file of another version is reported as that and not as a
        // faulty value.
        if (version != Version)
        {
            return $"version {version} is not supported (expected {Version})";
        }

        if (document.Values is null)
        {
            return "\"values\" is missing";
        }

        foreach (var (key, entry) in document.Values)
        {
            // The key is written as a JSON string, so quotes and control characters in it come out
            // escaped in the message.
            string where = $"values[{JsonSerializer.Serialize(key, PrefsJsonContext.Default.String)}]";
            if (key.Length == 0)
            {
                return $"{where}: a key must not be empty";
            }

            if (entry is null)
            {
                return $"{where}: expected an object with \"type\" and \"value\"";
            }

            if (entry.Type is null)
            {
                return $"{where}.type is missing";
            }

            if (!PrefValue.TryParseTypeName(entry.Type, out var type))
            {
                return $"{where}.type: \"{entry.Type}\" is not a type (expected int, float or string)";
            }

            // An absent value and an explicit JSON null get the same answer.
            if (entry.Value is not { } json || json.ValueKind == JsonValueKind.Null)
            {
                return $"{where}.value is missing";
            }

            if (!TryFromJson(type, json, out var value))
            {
                return $"{where}.value: expected {Expected(type)}, found {Shorten(json.GetRawText())}";
            }

            values.Add(new(key, value));
        }

        return null;
    }

    private static JsonElement ToJson(PrefValue value) => value.Type switch
    {
        PrefType.Int => JsonSerializer.SerializeToElement(value.Int, PrefsJsonContext.Default.Int32),
        PrefType.Float => JsonSerializer.SerializeToElement(value.Float, PrefsJsonContext.Default.Single),
        _ => JsonSerializer.SerializeToElement(value.String!, PrefsJsonContext.Default.String),
    };

    private static bool TryFromJson(PrefType type, JsonElement json, out PrefValue value)
    {
        // The kind is tested first because the TryGet methods throw on an element that is not a
        // number. There is no conversion between kinds: "5" in quotes is refused for an int, as
        // are 1.5 and 2147483648. IsFinite turns away numbers too large for a float, such as 1e39.
        value = default;
        switch (type)
        {
            case PrefType.Int when json.ValueKind == JsonValueKind.Number && json.TryGetInt32(out int i):
                value = PrefValue.Of(i);
                return true;
            case PrefType.Float when json.ValueKind == JsonValueKind.Number && json.TryGetSingle(out float f) && float.IsFinite(f):
                value = PrefValue.Of(f);
                return true;
            case PrefType.String when json.ValueKind == JsonValueKind.String:
                value = PrefValue.Of(json.GetString()!);
                return true;
            default:
                return false;
        }
    }

    private static string Expected(PrefType type) => type switch
    {
        PrefType.Int => string.Create(CultureInfo.InvariantCulture, $"a whole number from {int.MinValue} to {int.MaxValue}"),
        PrefType.Float => "a finite number within the range of a 32-bit float",
        _ => "a string",
    };

    /// <summary>
    /// Text of 40 characters is kept whole; 41 characters become the first 40 plus three dots, so a
    /// huge value cannot flood the message.
    /// </summary>
    private static string Shorten(string raw) => raw.Length <= 40 ? raw : string.Concat(raw.AsSpan(0, 40), "...");
}
