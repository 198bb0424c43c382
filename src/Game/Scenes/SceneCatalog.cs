using Lotwise.Engine.Core;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes.Menu;

namespace Lotwise.Game.Scenes;

/// <summary>Registers every scene of the game in build order and picks the one a run starts in.</summary>
public static class SceneCatalog
{
    /// <summary>Name of the start-up scene.</summary>
    public const string StartUp = StartUpScene.Name;

    /// <summary>Name of the main menu scene.</summary>
    public const string MainMenu = MainMenuScene.Name;

    /// <summary>Registers the scenes; returns the one to start in (<paramref name="requested"/> if given), or null if it is unknown.</summary>
    public static SceneDefinition? Register(SceneDirector scenes, string? requested)
    {
        scenes.Register(0, StartUp, StartUpScene.Build);
        scenes.Register(MainMenuScene.BuildIndex, MainMenu, MainMenuScene.Build);
        scenes.Register(DayCarScene.BuildIndex, DayCarScene.Name, DayCarScene.Build);
        scenes.Register(GarageScene.BuildIndex, GarageScene.Name, GarageScene.Build);
        scenes.Register(90, ShowcaseScene.Name, ShowcaseScene.Build);
        scenes.Register(TestTrackScene.BuildIndex, TestTrackScene.Name, static _ => TestTrackScene.Build(ShippedContent.Vehicles));
        string name = requested ?? StartUp;
        return scenes.Contains(name) ? scenes.Get(name) : null;
    }
}
