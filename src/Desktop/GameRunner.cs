using Lotwise.Desktop.Cli;
using Lotwise.Desktop.Window;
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

        if (options.Headless)
        {
            using var headless = new HeadlessHost();
            return Start(headless, options) ? Finish(() => headless.Run(options.Frames ?? int.MaxValue)) : GameCommand.BadInput;
        }

        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            Fullscreen = options.Fullscreen,
            DataDir = options.DataDir,
            ScreenshotPath = options.ScreenshotPath,
        };
        using var window = WindowHost.Open(settings, out string? error);
        if (window is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return GameCommand.BadInput;
        }

        return Start(window, options) ? Finish(() => window.Run(options.Frames)) : GameCommand.BadInput;
    }

    private static bool Start(GameHost host, GameOptions options)
    {
        var start = SceneCatalog.Register(host.Scenes, options.Scene);
        if (start is null)
        {
            Console.Error.WriteLine($"error: --scene: no scene named '{options.Scene}'");
            return false;
        }

        host.Scenes.LoadNow(start);
        return true;
    }

    private static int Finish(Action run)
    {
        run();
        return 0;
    }
}
