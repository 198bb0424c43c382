using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.State;

namespace Lotwise.Game.Scenes;

/// <summary>
/// The bus and truck levels' scene, by day and by night: the garage sends a bus or truck here by name, with the class in
/// <see cref="VehicleSelection"/>, and the scene opens the level stored at "BusLevelID" or "TruckLevelID".
/// </summary>
public static class MainLevelScene
{
    /// <summary>The day scene's name.</summary>
    public const string Name = "MainLevel";

    /// <summary>The night scene's name.</summary>
    public const string NightName = "MainLevelNight";

    /// <summary>The day scene's build index.</summary>
    public const int BuildIndex = 4;

    /// <summary>The night scene's build index.</summary>
    public const int NightBuildIndex = 5;

    /// <summary>Whether <paramref name="kind"/> plays in this scene (buses and trucks do; cars have their own).</summary>
    public static bool Hosts(VehicleType kind) => kind is VehicleType.Bus or VehicleType.Truck;

    /// <summary>Chooses <paramref name="kind"/> and stores its level <paramref name="number"/> (1-based) as the one the scene opens.</summary>
    public static void StoreLevel(VehicleType kind, int number)
    {
        VehicleSelection.vehicleType = kind;
        PlayerPrefs.SetInt(PrefKeys.LevelId(kind), number - 1);
    }

    /// <summary>Builds the day scene for the chosen class from the shipped levels and vehicles.</summary>
    public static void BuildDay(Scene scene) => Build(night: false);

    /// <summary>Builds the night scene for the chosen class from the shipped levels and vehicles.</summary>
    public static void BuildNight(Scene scene) => Build(night: true);

    /// <summary>Builds the scene of <paramref name="kind"/> from <paramref name="levels"/>, <paramref name="vehicles"/> and the <paramref name="garage"/> choices, by night when <paramref name="night"/>.</summary>
    public static LevelSceneParts Build(VehicleType kind, IReadOnlyList<LevelDefinition> levels, VehicleCatalog vehicles, GarageSettings garage, bool night)
    {
        // The garage's night switch picks the scene, so the scene sets the condition rather than the car levels' mode choice.
        ModeSelection.SetModeFlags(night ? "night" : "day");
        return LevelSceneBuilder.Build(kind, levels, vehicles, garage, night ? NightName : Name);
    }

    private static void Build(bool night)
    {
        var kind = VehicleSelection.vehicleType;
        if (!Hosts(kind))
        {
            Log.Warning($"the {kind} class has no levels in {Name}; opening the bus levels");
            kind = VehicleType.Bus;
        }

        Build(kind, ShippedContent.LevelsOf(kind), ShippedContent.Vehicles, ShippedContent.Garage, night);
    }
}
