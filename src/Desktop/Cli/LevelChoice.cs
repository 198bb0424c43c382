using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Desktop.Cli;

/// <summary>The level and driving condition asked for on the command line, checked before anything opens.</summary>
public readonly record struct LevelChoice(string? Scene, int? Level, string? Mode)
{
    /// <summary>Checks <c>--level</c> and <c>--mode</c>; the level opens the car levels' scene unless another scene was asked for.</summary>
    public static bool TryParse(int? level, string? mode, string? scene, out LevelChoice choice, out string? error)
    {
        choice = new LevelChoice(scene, level, mode);
        error = null;
        if (level is < 1 or > LevelCatalog.Count)
        {
            error = $"--level expects a car level from 1 to {LevelCatalog.Count}, not {level}";
            return false;
        }

        if (mode is not null && Array.IndexOf(ModeSelection.ModeNames, mode) < 0)
        {
            error = $"--mode expects one of {string.Join(", ", ModeSelection.ModeNames)}, not '{mode}'";
            return false;
        }

        if (level is not null)
        {
            if (scene is not null && scene != DayCarScene.Name)
            {
                error = $"--level opens the scene '{DayCarScene.Name}'; it cannot be combined with --scene {scene}";
                return false;
            }

            choice = choice with { Scene = DayCarScene.Name };
        }

        return true;
    }
}
