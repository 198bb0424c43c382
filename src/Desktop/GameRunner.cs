using Lotwise.Desktop.Cli;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Desktop;

/// <summary>Makes the host the options ask for and runs the game in it.</summary>
public static class GameRunner
{
    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(GameOptions options)
    {
        // Read while the window opens; the start waits for it before anything is built.
        var content = Task.Run(ShippedContent.Load);
        using var log = new RunLog(options.DataDir);
        var capture = RunCapture.Prepare(options, out string? replayError);
        if (capture is null)
        {
            Console.Error.WriteLine($"error: {replayError}");
            return GameCommand.BadInput;
        }

        // Opened before the host and closed after it, so that writes made while the host shuts down still land.
        using var store = PrefsStore.Open(options.DataDir);

        if (options.Headless)
        {
            using var headless = new HeadlessHost();
            capture.AttachHeadless(headless);
            return Start(headless, options, store, content) ? Finish(() => headless.Run(capture.HeadlessFrames), capture) : GameCommand.BadInput;
        }

        var settings = new WindowSettings
        {
            Width = options.Width,
            Height = options.Height,
            SizeChosen = options.SizeChosen,
            Fullscreen = options.Fullscreen,
            DataDir = options.DataDir,
            ScreenshotPath = options.ScreenshotPath,
            InputFilter = capture.CapturesInput ? capture.Wrap : null,
            FixedClock = capture.CapturesInput,
        };
        using var window = WindowHost.Open(settings, out string? error);
        if (window is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return GameCommand.BadInput;
        }

        capture.Attach(window);
        return Start(window, options, store, content) ? Finish(() => window.Run(options.Frames), capture) : GameCommand.BadInput;
    }

    private static bool Start(GameHost host, GameOptions options, IKeyValueStore store, Task content)
    {
        // A new host resets the game's statics, the saved-progress facade among them, so the store is attached after.
        PlayerPrefs.Attach(store);
        if (!ContentLoads(content))
        {
            return false;
        }

        // A player who starts straight into a level (--level, --scene) gets the same starting progress as one who
        // comes through the menu.
        MainUtility.InitialiseFirstRun(MainUtility.DefaultStartingScore);
        LevelChoice.Apply(options.Level, options.Mode);
        var start = SceneCatalog.Register(host.Scenes, options.Scene);
        if (start is null)
        {
            Console.Error.WriteLine($"error: --scene: no scene named '{options.Scene}'");
            return false;
        }

        host.Scenes.LoadNow(start);
        return true;
    }

    /// <summary>Checks the shipped levels and vehicles before anything opens, so a broken file stops the start with its one message.</summary>
    private static bool ContentLoads(Task content)
    {
        try
        {
            content.GetAwaiter().GetResult();
            return true;
        }
        catch (ContentException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return false;
        }
    }

    private static int Finish(Action run, RunCapture capture)
    {
        run();
        return capture.Finish() ? 0 : GameCommand.BadInput;
    }
}
