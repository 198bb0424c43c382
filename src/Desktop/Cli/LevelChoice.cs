using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Desktop.Cli;

/// <summary>The vehicle class, level and driving condition asked for on the command line, checked before anything opens.</summary>
public readonly record struct LevelChoice(string? Scene, int? Level, string? Mode, VehicleType Vehicle)
{
    /// <summary>Names of the classes <c>--vehicle</c> takes, in <see cref="VehicleType"/> order.</summary>
    public static readonly string[] VehicleNames = ["car", "bus", "truck"];

    /// <summary>
    /// Checks <c>--vehicle</c>, <c>--level</c> and <c>--mode</c>; a level opens its class's scene (a bus or truck by night
    /// opens the night scene) unless another scene was asked for.
    /// </summary>
    public static bool TryParse(int? level, string? mode, string? scene, out LevelChoice choice, out string? error, string? vehicle = null)
    {
        choice = new LevelChoice(scene, level, mode, VehicleType.Car);
        error = null;
        int kind = vehicle is null ? 0 : Array.IndexOf(VehicleNames, vehicle);
        if (kind < 0)
        {
            error = $"--vehicle expects one of {string.Join(", ", VehicleNames)}, not '{vehicle}'";
            return false;
        }

        var type = (VehicleType)kind;
        int count = LevelCatalog.CountOf(type);
        if (level < 1 || level > count)
        {
            error = $"--level expects a {VehicleNames[kind]} level from 1 to {count}, not {level}";
            return false;
        }

        if (mode is not null && Array.IndexOf(ModeSelection.ModeNames, mode) < 0)
        {
            error = $"--mode expects one of {string.Join(", ", ModeSelection.ModeNames)}, not '{mode}'";
            return false;
        }

        bool heavy = MainLevelScene.Hosts(type);
        if (heavy && mode is not null and not ("day" or "night"))
        {
            error = $"--mode: a {VehicleNames[kind]} drives by day or by night, not in '{mode}'";
            return false;
        }

        choice = choice with { Vehicle = type };
        if (level is null && !heavy)
        {
            return true;
        }

        string levelScene = !heavy ? DayCarScene.Name : mode == "night" ? MainLevelScene.NightName : MainLevelScene.Name;
        if (scene is not null && scene != levelScene)
        {
            error = $"--level and --vehicle open the scene '{levelScene}'; they cannot be combined with --scene {scene}";
            return false;
        }

        choice = choice with { Scene = levelScene };
        return true;
    }
}
