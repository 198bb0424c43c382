namespace Lotwise.Game.Content;

/// <summary>Reads and checks content/settings.json.</summary>
public static class GameSettingsFile
{
    /// <summary>The file's name under the content folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings shipped beside the executable.</summary>
    public static LoadedSettings LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Reads <paramref name="contentRoot"/>/settings.json; an unusable file throws a <see cref="ContentException"/>.</summary>
    public static LoadedSettings Load(string contentRoot) =>
        Checked(ContentDocument.Read(Path.Combine(contentRoot, FileName), FileName, SettingsJsonContext.Default.GameSettings, SettingsFieldRanges.Table, "settings"), FileName);

    /// <summary>Parses settings text; <paramref name="file"/> names it in messages.</summary>
    public static LoadedSettings Parse(string text, string file) =>
        Checked(ContentDocument.Parse(text, file, SettingsJsonContext.Default.GameSettings, SettingsFieldRanges.Table, "settings"), file);

    private static LoadedSettings Checked(GameSettings settings, string file)
    {
        SettingsValidator.Validate(settings, file);
        return new LoadedSettings(settings, settings.RemoteSettings!.StartingValues!);
    }
}
