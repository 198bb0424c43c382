using Lotwise.Engine.Core;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes;

/// <summary>
/// The one way a run begins, for the window, the headless host and the tests alike: the starting progress a new
/// player gets, the level and driving condition asked for, then the first scene.
/// </summary>
public static class GameStart
{
    /// <summary>
    /// Registers the scenes and opens <paramref name="scene"/> (the start-up scene when null), with level
    /// <paramref name="level"/> (one-based) of the <paramref name="vehicle"/> class stored as the one to play; false when
    /// no scene has that name. With <paramref name="services"/>, the ad, analytics and remote-settings services start
    /// first, whichever scene opens.
    /// </summary>
    public static bool Open(GameHost host, string? scene, int? level = null, string? mode = null, LoadedSettings? services = null, VehicleType vehicle = VehicleType.Car)
    {
        // A player who starts straight into a level gets the same starting progress as one who comes through the menu.
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        PlayerSettings.ApplyAll();
        if (mode is not null)
        {
            ModeSelection.SetModeFlags(mode);
        }

        if (MainLevelScene.Hosts(vehicle))
        {
            // Without a level the bus or truck player goes on from the level stored for them.
            VehicleSelection.vehicleType = vehicle;
            if (level is { } heavyLevel)
            {
                MainLevelScene.StoreLevel(vehicle, heavyLevel);
            }
        }
        else if (level is { } number)
        {
            DayCarScene.StoreLevel(number);
        }

        var start = SceneCatalog.Register(host.Scenes, scene);
        if (start is null)
        {
            return false;
        }

        if (services is not null)
        {
            GameServices.Start(services, ShippedContent.Vehicles, direct: start.Name != SceneCatalog.StartUp);
        }

        host.Scenes.LoadNow(start);
        return true;
    }
}
