using Lotwise.Game.Audio;
using Lotwise.Game.Common;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Content.Options;

namespace Lotwise.Game.Content;

/// <summary>
/// The rules, player options, levels, vehicles, menus, settings and garage settings shipped beside the executable, read and validated once per process: every scene
/// that needs them, and every reload of a scene, shares the one copy. Thread-safe, so the start can read them
/// while the window opens.
/// </summary>
public static class ShippedContent
{
    // The car levels are the largest read: their two halves are read side by side, so they are not the last read to finish.
    private static readonly Lazy<LevelDefinition[]> carLevelsLow = new(static () => LevelCatalog.LoadRange(LevelCatalog.Folder, 1, LevelCatalog.Count / 2));
    private static readonly Lazy<LevelDefinition[]> carLevelsHigh = new(static () => LevelCatalog.LoadRange(LevelCatalog.Folder, (LevelCatalog.Count / 2) + 1, LevelCatalog.Count));
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> levels = new(static () => [.. carLevelsLow.Value, .. carLevelsHigh.Value]);
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> busLevels = new(static () => LevelCatalog.LoadAll(VehicleType.Bus));
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> truckLevels = new(static () => LevelCatalog.LoadAll(VehicleType.Truck));
    private static readonly Lazy<VehicleCatalog> vehicles = new(VehicleCatalog.LoadShipped);
    private static readonly Lazy<GarageSettings> garage = new(GarageSettings.LoadShipped);
    private static readonly Lazy<MenuCatalog> menu = new(MenuCatalog.LoadShipped);
    private static readonly Lazy<LoadedSettings> settings = new(GameSettingsFile.LoadShipped);

    /// <summary>Car levels 1 to 20; throws the <see cref="ContentException"/> of the first bad file, again on every call.</summary>
    public static IReadOnlyList<LevelDefinition> Levels => levels.Value;

    /// <summary>The levels of one class (car levels 1 to 20, bus or truck levels 1 to 10); throws as <see cref="Levels"/> does.</summary>
    public static IReadOnlyList<LevelDefinition> LevelsOf(VehicleType kind) => kind switch
    {
        VehicleType.Bus => busLevels.Value,
        VehicleType.Truck => truckLevels.Value,
        _ => levels.Value,
    };

    /// <summary>The vehicle templates; throws the <see cref="ContentException"/> of the first bad file, again on every call.</summary>
    public static VehicleCatalog Vehicles => vehicles.Value;

    /// <summary>The garage's colours, rims, free cars, plate folder and camera; throws the <see cref="ContentException"/> of a bad file, again on every call.</summary>
    public static GarageSettings Garage => garage.Value;

    /// <summary>The menus' content and outside links; throws the <see cref="ContentException"/> of a bad file, again on every call.</summary>
    public static MenuCatalog Menu => menu.Value;

    /// <summary>The services' settings; throws the <see cref="ContentException"/> of a bad file, again on every call.</summary>
    public static LoadedSettings Settings => settings.Value;

    /// <summary>Reads them all now, side by side, so a bad file is found before anything opens; the first bad one in a fixed order is thrown.</summary>
    public static void Load()
    {
        Task[] reads =
        [
            // The menu's check looks its sounds up among the synthesised clips, which the first scene plays too:
            // synthesised beside the menu's read rather than inside it, the longest of the reads.
            Task.Run(static () => _ = ClipLibrary.Shared),
            Task.Run(static () => _ = RulesCatalog.Shipped),
            Task.Run(static () => _ = OptionsCatalog.Shipped),
            Task.Run(static () => _ = Menu),
            Task.Run(static () => _ = Settings),
            Task.Run(static () => _ = carLevelsLow.Value),
            Task.Run(static () => _ = carLevelsHigh.Value),
            Task.Run(static () => _ = LevelsOf(VehicleType.Bus)),
            Task.Run(static () => _ = LevelsOf(VehicleType.Truck)),
            Task.Run(static () => _ = Vehicles),
            Task.Run(static () => _ = Garage),
        ];
        try
        {
            Task.WaitAll(reads);
        }
        catch (AggregateException)
        {
            // Each read keeps its fault and throws it again below, in an order that does not depend on the threads.
        }

        _ = RulesCatalog.Shipped;
        _ = OptionsCatalog.Shipped;
        _ = Menu;
        _ = Settings;
        _ = Levels;
        _ = LevelsOf(VehicleType.Bus);
        _ = LevelsOf(VehicleType.Truck);
        _ = Vehicles;
        _ = Garage;
    }
}
