using Lotwise.Desktop.Cli;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Content.Options;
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
        var capture = RunCapture.Prepare(options, out string? captureError);
        if (capture is null)
        {
            Console.Error.WriteLine($"error: {captureError}");
            return GameCommand.BadInput;
        }

        using var owner = DataFolderLock.Take(options.DataDir);
        if (owner.State == DataFolderLockState.Busy)
        {
            return FolderBusy(options);
        }

        // Opened before the host and closed after it, so that writes made while the host shuts down still land.
        using var store = PrefsStore.Open(options.DataDir);
        if (owner.State == DataFolderLockState.Unavailable && store.IsPersistent)
        {
            Log.Warning($"the data folder {options.DataDir} cannot be locked ({owner.Problem}); a second game started on it could overwrite this one's progress");
        }

        if (options.Headless)
        {
            using var headless = new HeadlessHost();
            capture.AttachHeadless(headless);
            return Start(headless, options, store, content) ? Finish(() => headless.Run(capture.HeadlessFrames), capture) : GameCommand.BadInput;
        }

        using var window = WindowHost.Open(WindowSettingsFor(options, capture), out string? error);
        if (window is null)
        {
            Console.Error.WriteLine($"error: {error}");
            return GameCommand.BadInput;
        }

        capture.Attach(window);
        return Start(window, options, store, content) ? Finish(() => window.Run(options.Frames), capture) : GameCommand.BadInput;
    }

    /// <summary>Refuses a second game on a data folder: one line on stderr and, with a display, a window that says so.</summary>
    private static int FolderBusy(GameOptions options)
    {
        Console.Error.WriteLine($"error: another game is already running on the data folder {options.DataDir}; close it first, or start this one with another --data-dir");
        if (options.Headless)
        {
            return GameCommand.BadInput;
        }

        using var window = WindowHost.Open(WindowSettingsFor(options, null), out _);
        if (window is not null)
        {
            window.Scenes.Register(FolderBusyScene.BuildIndex, FolderBusyScene.Name, _ => FolderBusyScene.Build(options.DataDir));
            window.Scenes.LoadNow(window.Scenes.Get(FolderBusyScene.Name));
            window.Run(options.Frames);
        }

        return GameCommand.BadInput;
    }

    private static WindowSettings WindowSettingsFor(GameOptions options, RunCapture? capture) => new()
    {
        Width = options.Width,
        Height = options.Height,
        SizeChosen = options.SizeChosen,
        Fullscreen = options.Fullscreen,
        DataDir = options.DataDir,
        ScreenshotPath = options.ScreenshotPath,
        InputFilter = capture is { CapturesInput: true } ? capture.Wrap : null,
        FixedClock = capture is { CapturesInput: true },
    };

    private static bool Start(GameHost host, GameOptions options, IKeyValueStore store, Task content)
    {
        // A new host resets the game's statics, the saved-progress facade among them, so the store is attached after.
        PlayerPrefs.Attach(store);
        Application.PersistentDataPath = options.DataDir;
        if (ContentLoads(content) is not { } settings)
        {
            return false;
        }

        Application.DeveloperMode = options.Developer;
        if (options.Trace)
        {
            host.Scenes.Loaded += static scene => Console.WriteLine($"scene: {scene.Name} ({scene.BuildIndex}) at frame {Time.FrameCount}");
        }

        if (!GameStart.Open(host, options.Scene, options.Level, options.Mode, settings, options.Vehicle))
        {
            Console.Error.WriteLine($"error: --scene: no scene named '{options.Scene}'");
            return false;
        }

        return true;
    }

    /// <summary>Checks the shipped rules, levels, vehicles and settings before anything opens, so a broken file stops the start with its one message.</summary>
    private static LoadedSettings? ContentLoads(Task content)
    {
        try
        {
            _ = RulesCatalog.Shipped;
            _ = OptionsCatalog.Shipped;
            content.GetAwaiter().GetResult();
            MenuCatalog.LoadShipped();
            return GameSettingsFile.LoadShipped();
        }
        catch (ContentException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return null;
        }
    }

    private static int Finish(Action run, RunCapture capture)
    {
        run();
        return capture.Finish() ? 0 : GameCommand.BadInput;
    }
}
