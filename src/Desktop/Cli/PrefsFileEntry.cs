using System.Text.Json;

namespace Lotwise.Desktop.Cli;

/// <summary>One exported value: its type name and the value as JSON (a number or a string).</summary>
internal sealed class PrefsFileEntry
{
    public string? Type { get; set; }

    public JsonElement? Value { get; set; }
}
