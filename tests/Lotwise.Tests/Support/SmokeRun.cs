using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>Builds a level or a vehicle from content in a headless host and runs it briefly: what went wrong, or null.</summary>
internal static class SmokeRun
{
    private const int Frames = 20;

    /// <summary>Builds the car levels' scene with <paramref name="level"/> as its only level and runs it, on <paramref name="input"/> if given.</summary>
    public static string? Level(LevelDefinition level, IInputBackend? input = null) => Caught(() =>
    {
        using var host = new HeadlessHost();
        if (input is not null)
        {
            PlatformSystems.Install(host, input, new SilentAudioBackend());
        }

        host.Scenes.Register(DayCarScene.BuildIndex, DayCarScene.Name, _ => DayCarScene.Build([level], VehicleRig.Catalog, GarageSettings.LoadShipped()));
        host.Scenes.LoadNow(host.Scenes.Get(DayCarScene.BuildIndex));
        host.Run(Frames);
        var player = GameObject.FindWithTag("Player");
        return player is null ? "no vehicle was spawned" : Finite(player.Transform.Position);
    });

    /// <summary>Spawns <paramref name="template"/> on a flat lot and drives it at full throttle.</summary>
    public static string? Vehicle(VehicleTemplate template) => Caught(() =>
    {
        using var rig = new VehicleRig();
        var driver = rig.Spawn(template, new Vector3(0f, 0.5f, 0f));
        driver.Accel = 1f;
        rig.Host.Run(Frames);
        return Finite(driver.Car.Transform.Position);
    });

    private static string? Finite(Vector3 position) =>
        float.IsFinite(position.X) && float.IsFinite(position.Y) && float.IsFinite(position.Z) ? null : $"the vehicle left the world ({position})";

    private static string? Caught(Func<string?> run)
    {
        string? error = null;
        using var errors = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                error ??= message.Length > 400 ? message[..400] : message;
            }
        });
        try
        {
            string? problem = run();
            return error ?? problem;
        }
        catch (Exception e)
        {
            return $"threw {e.GetType().Name}: {e.Message}";
        }
    }
}
