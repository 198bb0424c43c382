using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>The game's start, from the start-up scene, drawn in a real window of a given size, with screenshots kept in the screens folder.</summary>
internal sealed class MenuWindow : IDisposable
{
    private readonly TempFolder data;
    private readonly string frame;

    private MenuWindow(TempFolder data, string frame, WindowHost window)
    {
        this.data = data;
        this.frame = frame;
        Window = window;
    }

    public WindowHost Window { get; }

    /// <summary>Opens a <paramref name="width"/> × <paramref name="height"/> window on a new player's store and the start-up scene.</summary>
    public static MenuWindow Open(int width, int height)
    {
        Directory.CreateDirectory(LevelWindow.Folder);
        string frame = Path.Combine(LevelWindow.Folder, "menu-frame.png");
        var data = new TempFolder();
        var window = WindowHost.Open(new WindowSettings { DataDir = data.Path, ScreenshotPath = frame, Width = width, Height = height, SizeChosen = true }, out string? error)
            ?? throw new InvalidOperationException(error);
        GameStart.Open(window, null);
        return new MenuWindow(data, frame, window);
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Window.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>Runs frames until <paramref name="condition"/> holds, at most <paramref name="frames"/>.</summary>
    public bool StepUntil(Func<bool> condition, int frames)
    {
        for (int i = 0; i < frames && !condition(); i++)
        {
            Window.RunFrame(HeadlessHost.FrameSeconds);
        }

        return condition();
    }

    /// <summary>Draws one frame and keeps its screenshot as <paramref name="name"/>; returns the file's path.</summary>
    public string Capture(string name)
    {
        File.Delete(frame);
        Window.Run(1);
        Assert.True(File.Exists(frame), $"no screenshot at {frame}");
        string path = Path.Combine(LevelWindow.Folder, name);
        File.Copy(frame, path, overwrite: true);
        return path;
    }

    public void Dispose()
    {
        Window.Dispose();
        data.Dispose();
    }
}
