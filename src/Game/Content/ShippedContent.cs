namespace Lotwise.Game.Content;

/// <summary>
/// The levels, vehicles and garage settings shipped beside the executable, read and validated once per process: every scene
/// that needs them, and every reload of a scene, shares the one copy. Thread-safe, so the start can read them
/// while the window opens.
/// </summary>
public static class ShippedContent
{
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> levels = new(LevelCatalog.LoadAll);
    private static readonly Lazy<VehicleCatalog> vehicles = new(VehicleCatalog.LoadShipped);
    private static readonly Lazy<GarageSettings> garage = new(GarageSettings.LoadShipped);

    /// <summary>Car levels 1 to 20; throws the <see cref="ContentException"/> of the first bad file, again on every call.</summary>
    public static IReadOnlyList<LevelDefinition> Levels => levels.Value;

    /// <summary>The vehicle templates; throws the <see cref="ContentException"/> of the first bad file, again on every call.</summary>
    public static VehicleCatalog Vehicles => vehicles.Value;

    /// <summary>The garage's colours, rims, free cars, plate folder and camera; throws the <see cref="ContentException"/> of a bad file, again on every call.</summary>
    public static GarageSettings Garage => garage.Value;

    /// <summary>Reads them all now, so a bad file is found before anything opens.</summary>
    public static void Load()
    {
        _ = Levels;
        _ = Vehicles;
        _ = Garage;
    }
}
