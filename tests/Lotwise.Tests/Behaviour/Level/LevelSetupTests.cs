/*
 * Opens level scenes with chosen stored values and checks what the loader makes of them: which
 * level is built, where the vehicle and the judge stand, and which texts are shown. Prefs go in
 * through LevelSceneRun.Open, and the results are read from LevelLoader.instance,
 * LevelStuff.instance and the object tagged Manager. Tests that look at log lines add their sink
 * before opening the scene, because the lines are written while it opens.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Services;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class LevelSetupTests
{
    [Theory]
    [InlineData(0, "Level 1")]
    [InlineData(4, "Level 5")]
    [InlineData(19, "Level 20")]
    public void The_stored_level_is_switched_on_with_its_number_the_vehicle_at_its_spawn_and_the_judge_on_its_bay(int levelId, string shown)
    {
        using var run = LevelSceneRun.Open(prefs: ("CarLevelID", levelId));
        var loader = LevelLoader.instance!;

        Assert.Equal(levelId + 1, loader.currentLevelNo);
        Assert.Equal(shown, loader.levelText!.Content);
        // Only the level played is built, and it is on.
        for (int i = 0; i < loader.Levels.Length; i++)
        {
            // Levels has a slot for each level that stays null until it is built. This check alone
            // would accept a level that was built but switched off, so the next one tests for null
            // as well.
            Assert.Equal(i == levelId, loader.Levels[i] is { ActiveSelf: true });
            Assert.Equal(i == levelId, loader.Levels[i] is not null);
        }

        var stuff = LevelStuff.instance!;
        Assert.Same(loader.Levels[levelId], stuff.GameObject);
        var spawn = stuff.GameObject.Transform.Find("VehicleSpawn")!;
        var player = run.Player;
        Assert.True(Vector3.Distance(Flat(spawn.Position), Flat(player.Transform.Position)) < 0.3f);

        var judge = GameObject.FindWithTag("Manager")!;
        Assert.Same(stuff.parkingManager, judge);
        Assert.Same(judge, loader.ParkingPoint);
        // The judge has to be moved onto the bay of the level played. Its position must match
        // exactly, its heading to three decimals.
        Assert.Equal(stuff.parkingSpawnPoint!.Transform.Position, judge.Transform.Position);
        Assert.Equal(stuff.parkingSpawnPoint.Transform.EulerAngles.Y, judge.Transform.EulerAngles.Y, 3);
    }

    [Fact]
    public void A_level_switched_on_after_the_start_is_built_then_with_its_own_judge_and_spawn()
    {
        using var run = LevelSceneRun.Open(prefs: ("CarLevelID", 2));
        var loader = LevelLoader.instance!;
        // The count before the call shows that Level(7) really creates objects at that point.
        int before = run.Host.ObjectCount;
        Assert.Null(loader.Levels[7]);

        var later = loader.Level(7);

        Assert.Same(later, loader.Levels[7]);
        // A second call must hand back the same object, so asking twice does not build the level
        // twice. It comes back switched off, and turning it on is left to the caller.
        Assert.Same(later, loader.Level(7));
        Assert.False(later.ActiveSelf);
        Assert.True(run.Host.ObjectCount > before);
        Assert.NotNull(later.Transform.Find("VehicleSpawn"));
        Assert.NotNull(later.GetComponent<LevelStuff>()!.parkingManager!.GetComponent<ParkingManager>());
    }

    [Fact]
    public void Opening_the_first_level_logs_its_start_and_shows_its_objective()
    {
        var events = new List<string>();
        using var sink = Log.AddSink((_, line) => events.Add(line));
        // The analytics object is added by the setup callback with both flags on, so that it is
        // there to log the start of the level.
        using var run = LevelSceneRun.Open("day", static () =>
            new GameObject("Analytics").AddComponent(new AnalyticsManager { analyticsInitialized = true, IsLogEnabled = true }));

        // Contains on a list compares whole entries, so the logged line must equal this text
        // letter for letter.
        Assert.Contains("Level1Satrted", events);
        var ui = GamePlayUI.instance!;
        Assert.True(ui.objectivePanel!.ActiveInHierarchy);
        Assert.Equal(LevelStuff.instance!.objectiveStatement, ui.objectiveText!.Content);
        // Rules out a level whose own statement is only this general text, which the equality
        // above would let through.
        Assert.NotEqual("This is level objective", ui.objectiveText.Content);

        // No frame is run between switching the panel on and reading it, so its text must be
        // filled in by the activation itself.
        ui.rewardPanel!.SetActive(true);
        Assert.Equal(LevelStuff.instance.rewardStatement, ui.rewardPanel.GetComponent<RewardPanel>()!.descriptionText!.Content);
    }

    /// <summary>
    /// Index 19 is the last level, so 20 is just past the end, -3 lies below the start and 1000 is
    /// far outside. Each falls back to index 0, which also replaces the stored value.
    /// </summary>
    [Theory]
    [InlineData(20, 0)]
    [InlineData(-3, 0)]
    [InlineData(1000, 0)]
    public void A_stored_level_outside_the_scene_plays_level_1_and_stores_the_index_it_played(int stored, int played)
    {
        var warnings = new List<string>();
        using var sink = Log.AddSink((level, line) => { if (level == LogLevel.Warning) { warnings.Add(line); } });
        using var run = LevelSceneRun.Open(prefs: ("CarLevelID", stored));

        Assert.Equal(played + 1, LevelLoader.instance!.currentLevelNo);
        Assert.Equal("Level 1", LevelLoader.instance.levelText!.Content);
        Assert.Equal(played, PlayerPrefs.GetInt("CarLevelID"));
        Assert.Contains(warnings, w => w.Contains("\"CarLevelID\"", StringComparison.Ordinal));
        Assert.NotNull(GameObject.FindWithTag("Manager"));
    }

    [Fact]
    public void A_stored_vehicle_outside_the_list_spawns_the_first_car_and_keeps_the_stored_choice()
    {
        var warnings = new List<string>();
        using var sink = Log.AddSink((level, line) => { if (level == LogLevel.Warning) { warnings.Add(line); } });
        using var run = LevelSceneRun.Open(prefs: ("CarID", 99));

        Assert.Equal(LevelLoader.instance!.Cars[0].Name, run.Player.Name);
        Assert.Contains(warnings, w => w.Contains("\"CarID\"", StringComparison.Ordinal));
        // Unlike a bad level index, a bad vehicle index is left in the prefs and only the spawned
        // car falls back.
        Assert.Equal(99, PlayerPrefs.GetInt("CarID"));
    }

    [Fact]
    public void The_stored_vehicle_is_spawned_tagged_Player()
    {
        using var run = LevelSceneRun.Open(prefs: [("CarID", 2), ("Car2", 3)]);

        Assert.Equal(LevelLoader.instance!.Cars[2].Name, run.Player.Name);
        Assert.Equal("Player", run.Player.Tag);
    }

    /// <summary>
    /// Drops the height, so a vehicle resting a little above or below its spawn point still counts
    /// as standing on it.
    /// </summary>
    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
