namespace Lotwise.Game.Content.Options;

/// <summary>What each number of content/options.json may be and how many items each list may hold.</summary>
public static class OptionsFieldRanges
{
    /// <summary>The ranges of the options file.</summary>
    public static readonly FieldRanges Table = new(new Dictionary<string, FieldRange>(StringComparer.Ordinal)
    {
        ["volumes.music"] = new(0, 1),
        ["volumes.effects"] = new(0, 1),
        ["volumes.engine"] = new(0, 1),
        ["volumeStep"] = new(0.01, 0.5),
        ["hudScale.initial"] = new(0.5, 2),
        ["hudScale.min"] = new(0.5, 2),
        ["hudScale.max"] = new(0.5, 2),
        ["hudScale.step"] = new(0.01, 0.5),
        ["windowSizes"] = new(1, 12),
        ["presets"] = new(1, 6),
        ["presets[].shadowMapSize"] = new(256, 4096, "texels"),
        ["presets[].renderScale"] = new(0.5, 1),
        ["bindings"] = new(1, 40),
        ["bindings[].keys"] = new(0, 2),
    });
}
