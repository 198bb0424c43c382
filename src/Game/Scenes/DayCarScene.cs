using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes.Garage;

namespace Lotwise.Game.Scenes;

/// <summary>The car levels' scene.</summary>
public static class DayCarScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Day_Car";

    /// <summary>The scene's build index.</summary>
    public const int BuildIndex = 3;

    /// <summary>Stores car level <paramref name="number"/> (1-based) as the one the scene opens.</summary>
    public static void StoreLevel(int number) => PlayerPrefs.SetInt("CarLevelID", number - 1);

    /// <summary>Builds the scene from the shipped levels and vehicles.</summary>
    public static void Build(Scene scene) => Build(ShippedContent.Levels, ShippedContent.Vehicles, ShippedContent.Garage);

    /// <summary>Builds the scene from <paramref name="levels"/>, the cars of <paramref name="vehicles"/> and the garage's choices.</summary>
    public static LevelSceneParts Build(IReadOnlyList<LevelDefinition> levels, VehicleCatalog vehicles, GarageSettings garage) =>
        LevelSceneBuilder.Build(VehicleType.Car, levels, vehicles, garage, Name);
}
