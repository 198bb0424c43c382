using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Audio;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;

namespace Lotwise.Game.Scenes;

/// <summary>The car levels' scene: the level loader, which builds the level it switches on with its bay's judge, and the level interface.</summary>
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
    public static DayCarSceneParts Build(IReadOnlyList<LevelDefinition> levels, VehicleCatalog vehicles, GarageSettings garage)
    {
        PhysicsWorld.Attach(GameHost.Current!);
        // The whole look is set here, so a scene before (the garage's haze) leaves nothing behind.
        RenderSettings.Reset();
        RenderSettings.Skybox = RenderSettings.DaySky();
        RenderSettings.AmbientLight = new Color(0.52f, 0.56f, 0.62f);
        var sun = SceneProps.Sun(new Vector3(50f, -35f, 0f)).GameObject;

        // The loader is created first so that it switches the level on before the interface starts.
        var loaderObject = new GameObject("LevelLoader");
        var loader = loaderObject.AddComponent(new LevelLoader { vehicleType = VehicleType.Car });
        var hud = LevelHudBuilder.Build();
        var driver = DriverControlsBuilder.Attach(hud, ClipLibrary.Shared);
        hud.Panels.PauseScheme.OnClick.AddListener(driver.SwitchControl);
        loader.levelText = hud.LevelText;
        var dressing = VehicleDressing.ForPlayer(garage);
        loader.Cars = PlayerVehicles.Prefabs(vehicles.Cars, dressing);
        new GameObject("RewardProgression").AddComponent(new RewardProgression { freeCars = garage.FreeCars!, carCount = vehicles.Cars.Count });
        RewardPanelBuilder.Fill(hud.Panels, vehicles.Cars, garage, dressing.Colors);

        var sounds = ClipLibrary.Shared;
        var roots = new LevelRootBuilder(vehicles.Cars, sounds, new LevelMaterials(), sun);
        var parts = new LevelParts?[levels.Count];
        loader.Levels = new GameObject?[levels.Count];
        loader.LevelBuilder = index =>
        {
            var level = roots.Build(levels[index], loaderObject.Transform);
            LevelWiring.AttachJudge(level, levels[index], hud, sounds);
            parts[index] = level;
            return level.Root;
        };
        LevelWiring.AttachResults(hud);
        GameplayCameras.Attach(hud.Camera);
        if (SoundManager.instance is { IsDestroyed: false } music)
        {
            music.ChangeBackgroundMusic(music.levelMusic);
        }

        return new DayCarSceneParts(loader, hud, parts, sounds);
    }
}
