using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Audio;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Options;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Scenes.Levels;
using Lotwise.Game.Scenes.Menu;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes;

/// <summary>Builds a level scene of one vehicle class: the level loader, which builds the level it switches on with its bay's judge, and the level interface.</summary>
public static class LevelSceneBuilder
{
    /// <summary>
    /// Builds the scene of <paramref name="kind"/> from <paramref name="levels"/>, spawning that class's vehicles of
    /// <paramref name="vehicles"/> dressed in the <paramref name="garage"/> choices; Continue on the finish panel loads
    /// <paramref name="sceneName"/> again.
    /// </summary>
    public static LevelSceneParts Build(VehicleType kind, IReadOnlyList<LevelDefinition> levels, VehicleCatalog vehicles, GarageSettings garage, string sceneName)
    {
        PhysicsWorld.Attach(GameHost.Current!);

        // The whole look is set here, so a scene before (the garage's haze) leaves nothing behind.
        RenderSettings.Reset();
        RenderSettings.Skybox = RenderSettings.DaySky();
        RenderSettings.AmbientLight = new Color(0.52f, 0.56f, 0.62f);
        var sun = SceneProps.Sun(new Vector3(50f, -35f, 0f)).GameObject;

        // The loader is created first so that it switches the level on before the interface starts.
        var loaderObject = new GameObject("LevelLoader");
        var loader = loaderObject.AddComponent(new LevelLoader { vehicleType = kind });
        var hud = LevelHudBuilder.Build();
        var driver = DriverControlsBuilder.Attach(hud, ClipLibrary.Shared);
        ControlSelectionBuilder.Build(hud.Canvas.Transform, hud.Panels.PauseScheme, driver);
        var settings = SettingsPanelBuilder.Build(OptionsCatalog.Shipped);
        settings.driver = driver;
        settings.vehicle = kind;
        hud.Panels.PauseSettings.OnClick.AddListener(settings.Open);
        driver.GameObject.GetComponent<KeyboardDriving>()!.settingsPanel = settings.GameObject;
        TutorialBuilder.AddLists(hud, levels);
        var ghostHud = GhostHudBuilder.Build(hud);
        loader.levelText = hud.LevelText;
        var dressing = VehicleDressing.ForPlayer(garage);
        loader.Cars = PlayerVehicles.Prefabs(vehicles.Of(kind), dressing, kind);
        if (kind == VehicleType.Car)
        {
            // Free cars are progress rewards of the car levels.
            new GameObject("RewardProgression").AddComponent(new RewardProgression { freeCars = garage.FreeCars!, carCount = vehicles.Cars.Count });
            RewardPanelBuilder.Fill(hud.Panels, vehicles.Cars, garage, dressing.Colors);
        }

        var sounds = ClipLibrary.Shared;
        var roots = new LevelRootBuilder(vehicles.Cars, sounds, new LevelMaterials(), sun);
        var parts = new LevelParts?[levels.Count];
        loader.Levels = new GameObject?[levels.Count];
        loader.LevelBuilder = index =>
        {
            var level = roots.Build(levels[index], loaderObject.Transform);
            LevelWiring.AttachJudge(level, levels[index], hud, sounds, kind);
            LevelClockBuilder.Attach(level, levels[index], hud);
            LevelWiring.AttachGhost(level, levels[index], vehicles.Of(kind), ghostHud, kind);
            parts[index] = level;
            return level.Root;
        };
        LevelWiring.AttachResults(hud, sceneName, kind);
        // A bus or a truck with its trailer is far longer than a car: the main camera follows from where its own chase view sits.
        var chase = vehicles.Of(kind)[0].Cameras![0].Position!;
        var cameras = kind == VehicleType.Car
            ? GameplayCameras.Attach(hud.Camera)
            : GameplayCameras.Attach(hud.Camera, -chase[2], chase[1] - GameplayCameras.FollowOffset.Y);
        driver.GetComponent<Vehicle.KeyboardDriving>()!.freeLook = cameras.GetComponent<CM_CamHandling>();

        if (SoundManager.instance is { IsDestroyed: false } music)
        {
            music.ChangeBackgroundMusic(music.levelMusic);
        }

        return new LevelSceneParts(loader, hud, parts, sounds);
    }
}
