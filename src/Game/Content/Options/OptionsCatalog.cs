namespace Lotwise.Game.Content.Options;

/// <summary>Reads and validates content/options.json; the shipped file is read once and shared.</summary>
public static class OptionsCatalog
{
    /// <summary>The options file's name under the content folder.</summary>
    public const string FileName = "options.json";

    private static readonly Lazy<PlayerOptions> shipped = new(static () => Load(Path.Combine(AppContext.BaseDirectory, "content")));

    /// <summary>The options shipped beside the executable, read and checked on first use; a bad file throws a <see cref="ContentException"/>.</summary>
    public static PlayerOptions Shipped => shipped.Value;

    /// <summary>Reads the options under <paramref name="contentRoot"/>.</summary>
    public static PlayerOptions Load(string contentRoot) =>
        Checked(ContentDocument.Read(Path.Combine(contentRoot, FileName), FileName, OptionsJsonContext.Default.PlayerOptions, OptionsFieldRanges.Table, "options"), FileName);

    /// <summary>Parses and checks options text; <paramref name="file"/> names it in messages.</summary>
    public static PlayerOptions Parse(string text, string file) =>
        Checked(ContentDocument.Parse(text, file, OptionsJsonContext.Default.PlayerOptions, OptionsFieldRanges.Table, "options"), file);

    private static PlayerOptions Checked(PlayerOptions options, string file)
    {
        OptionsValidator.Validate(options, file);
        return options;
    }
}
