using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Scenes;

public sealed class PlacedComponentsTests
{
    // Components that no scene of this build places yet, each with the reason; the list only ever shrinks.
    private static readonly Dictionary<string, string> NotYetPlaced = new()
    {
        // The bus and truck levels' scene spawns buses and trucks with their trailers; no car level has one.
        ["Trailer"] = "bus and truck levels",
        ["EasySuspension"] = "bus and truck levels: on the buses and the trailers",

        // The start-up scene places its terms gate only when the menu content switches the gate on.
        ["UserConsentManager"] = "start-up scene, terms gate",

        // The garage's own scene, with its camera and tabs, is being built.
        ["GarageCamera"] = "garage scene",
        ["GarageTabs"] = "garage scene",
    };

    [Fact]
    public void Every_game_component_is_placed_by_a_scene_the_player_can_reach()
    {
        var placed = new HashSet<string>();
        // The level scene builds only the level it opens, so it is opened at every level.
        var opens = new List<(string Scene, int? Level)> { (SceneCatalog.StartUp, null), (SceneCatalog.MainMenu, null), (ShowcaseScene.Name, null), (TestTrackScene.Name, null) };
        for (int number = 1; number <= LevelCatalog.Count; number++)
        {
            opens.Add((DayCarScene.Name, number));
        }

        foreach (var (scene, level) in opens)
        {
            // Through the game's one start path, services included, as a run of the game opens the scene.
            using var data = new TempFolder();
            using var host = new HeadlessHost();
            using var store = PrefsStore.Open(data.Path);
            PlayerPrefs.Attach(store);
            Assert.True(GameStart.Open(host, scene, level, services: GameSettingsFile.LoadShipped()));
            Collect(placed);
            host.Run(30);
            Collect(placed);
        }

        // A second game on a taken data folder shows only its own screen, registered apart from the catalogue.
        using (var host = new HeadlessHost())
        {
            host.Scenes.Register(FolderBusyScene.BuildIndex, FolderBusyScene.Name, _ => FolderBusyScene.Build("data"));
            host.Scenes.LoadNow(host.Scenes.Get(FolderBusyScene.Name));
            host.Run(2);
            Collect(placed);
        }

        var components = typeof(DayCarScene).Assembly.GetTypes()
            .Where(t => t.IsSubclassOf(typeof(Component)) && !t.IsAbstract)
            .Select(t => t.Name);
        var missing = components.Where(name => !placed.Contains(name) && !NotYetPlaced.ContainsKey(name)).Order().ToList();
        Assert.True(missing.Count == 0, "not placed: " + string.Join(", ", missing));
        var nowPlaced = NotYetPlaced.Keys.Where(placed.Contains).Order().ToList();
        Assert.True(nowPlaced.Count == 0, "placed now, take off the list: " + string.Join(", ", nowPlaced));
    }

    private static void Collect(HashSet<string> placed)
    {
        foreach (var o in Engine.Core.World.Current.Objects)
        {
            foreach (var component in o.Components)
            {
                placed.Add(component.GetType().Name);
            }
        }
    }
}
