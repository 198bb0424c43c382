using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Scenes;
using Lotwise.Game.State;

namespace Lotwise.Game.Level;

/// <summary>One attempt at a level in a host as a new player makes it: first-run values, the level's progress, device input from a backend.</summary>
public static class LevelAttempt
{
    /// <summary>The recorded solution of level <paramref name="number"/> in <paramref name="folder"/>.</summary>
    public static string SolutionPath(string folder, int number) => Path.Combine(folder, $"level-{number:D2}.solution.json");

    /// <summary>Stores first-run values and level <paramref name="number"/>'s progress, installs <paramref name="input"/> and opens the level of <paramref name="vehicle"/>'s class by day; returns the level watch.</summary>
    public static LevelRunTracker Open(GameHost host, int number, IInputBackend input, VehicleType vehicle = VehicleType.Car)
    {
        PlatformSystems.Install(host, input, new SilentAudioBackend());
        var tracker = new LevelRunTracker();
        host.AddSystem(tracker);
        GameStart.Open(host, MainLevelScene.Hosts(vehicle) ? MainLevelScene.Name : DayCarScene.Name, number, vehicle: vehicle);

        // As a player who has come this far: finishing the level opens the next one.
        PlayerPrefs.SetInt(PrefKeys.LevelNum(vehicle), number);
        return tracker;
    }
}
