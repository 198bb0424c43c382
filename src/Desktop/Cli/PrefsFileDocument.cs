namespace Lotwise.Desktop.Cli;

/// <summary>An export of the saved progress as JSON: a format version and every key with its type and value.</summary>
internal sealed class PrefsFileDocument
{
    public int? Version { get; set; }

    public Dictionary<string, PrefsFileEntry?>? Values { get; set; }
}
