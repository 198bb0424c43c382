using Lotwise.Engine.Platform;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;

namespace Lotwise.Bench;

/// <summary>The game's services started as on a direct way in, over a temporary data folder, with the banner switched on so its view is drawn while driving.</summary>
internal static class LiveServices
{
    private static readonly string Folder = Directory.CreateTempSubdirectory("lotwise-bench-").FullName;

    /// <summary>Starts the services in the running host.</summary>
    public static void Start()
    {
        Application.PersistentDataPath = Folder;
        var settings = GameSettingsFile.LoadShipped();
        settings.StartingValues.ShowBanner = 1;
        GameServices.Start(settings, VehicleCatalog.LoadShipped(), direct: true);
    }
}
