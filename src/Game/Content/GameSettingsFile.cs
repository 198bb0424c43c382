using System.Text.Json;
using Lotwise.Game.Services;

namespace Lotwise.Game.Content;

/// <summary>Reads and checks content/settings.json.</summary>
public static class GameSettingsFile
{
    /// <summary>The file's name under the content folder.</summary>
    public const string FileName = "settings.json";

    /// <summary>The settings shipped beside the executable.</summary>
    public static LoadedSettings LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Reads <paramref name="contentRoot"/>/settings.json; an unusable file throws a <see cref="ContentException"/>.</summary>
    public static LoadedSettings Load(string contentRoot)
    {
        return Parse(ContentJson.ReadText(Path.Combine(contentRoot, FileName), FileName, "settings file"), FileName);
    }

    /// <summary>Parses settings text; <paramref name="file"/> names it in messages.</summary>
    public static LoadedSettings Parse(string text, string file)
    {
        using (var document = ContentJson.Parse(text, file))
        {
            var info = SettingsJsonContext.Default.GameSettings;
            JsonShapeChecker.Check(document.RootElement, info, file);
            var settings = document.RootElement.Deserialize(info) ?? throw new ContentException(file, "", "expected a settings object");
            var check = new ContentCheck(file);
            var remote = check.Present(settings.RemoteSettings, "remoteSettings", "the remote settings source");
            const string startingPath = "remoteSettings.startingValues";
            if (remote.StartingValues.ValueKind != JsonValueKind.Object)
            {
                throw check.Fail(startingPath, "an object with the remote settings' starting values");
            }

            var recordInfo = ServerGameDataJsonContext.Default.ServerGameData;
            JsonShapeChecker.Check(remote.StartingValues, recordInfo, file, startingPath);
            var starting = remote.StartingValues.Deserialize(recordInfo) ?? throw check.Fail(startingPath, "an object");
            SettingsValidator.Validate(settings, starting, file);
            return new LoadedSettings(settings, starting);
        }
    }
}
