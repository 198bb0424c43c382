using Lotwise.Desktop.Cli;
using Lotwise.Engine.Core;
using Lotwise.Game.Scenes;

namespace Lotwise.Desktop;

/// <summary>Makes the host the options ask for and runs the game in it.</summary>
public static class GameRunner
{
    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(GameOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        using var logFile = new LogFile(Path.Combine(options.DataDir, "lotwise.log"));
        using var warnings = Log.AddSink(static (level, message) =>
        {
            if (level != LogLevel.Info)
            {
                Console.Error.WriteLine($"{level.ToString().ToLowerInvariant()}: {message}");
            }
        });

        using var host = new HeadlessHost();
        var start = SceneCatalog.Register(host.Scenes, options.Scene);
        if (start is null)
        {
            Console.Error.WriteLine($"error: --scene: no scene named '{options.Scene}'");
            return GameCommand.BadInput;
        }

        host.Scenes.LoadNow(start);
        host.Run(options.Frames ?? int.MaxValue);
        return 0;
    }
}
