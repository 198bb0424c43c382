using System.Numerics;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;

namespace Lotwise.Tests.Support;

/// <summary>The car level drawn in a real window, stepped at 60 Hz, with screenshots copied to the test output's screens folder.</summary>
internal sealed class LevelWindow : IDisposable
{
    /// <summary>Where the screenshots are kept.</summary>
    public static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screens");

    private readonly TempFolder data;
    private readonly string frame;

    private LevelWindow(TempFolder data, string frame, WindowHost window)
    {
        this.data = data;
        this.frame = frame;
        Window = window;
    }

    public WindowHost Window { get; }

    /// <summary>Opens the window, runs <paramref name="setUp"/> in its host and opens the car level.</summary>
    public static LevelWindow Open(Action? setUp = null)
    {
        VirtualDisplay.Ensure();
        Directory.CreateDirectory(Folder);
        string frame = Path.Combine(Folder, "frame.png");
        var data = new TempFolder();
        var window = WindowHost.Open(new WindowSettings { DataDir = data.Path, ScreenshotPath = frame }, out string? error)
            ?? throw new InvalidOperationException(error);
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        setUp?.Invoke();
        GameStart.Open(window, DayCarScene.Name);
        return new LevelWindow(data, frame, window);
    }

    /// <summary>Opens the car level as <see cref="Open"/> does and lets it settle with its objective panel hidden, for a screenshot of the scene.</summary>
    public static LevelWindow OpenSettled(Action? setUp = null)
    {
        var level = Open(setUp);
        level.Step(60);
        GamePlayUI.instance!.objectivePanel!.SetActive(false);
        level.Step(30);
        return level;
    }

    /// <summary>Runs <paramref name="frames"/> frames of 1/60 s.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Window.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    /// <summary>Draws one frame and keeps its screenshot as <paramref name="name"/>; returns the file's path.</summary>
    public string Capture(string name)
    {
        File.Delete(frame);
        Window.Run(1);
        Assert.True(File.Exists(frame), $"no screenshot at {frame}");
        string path = Path.Combine(Folder, name);
        File.Copy(frame, path, overwrite: true);
        return path;
    }

    /// <summary>Puts the player's back marker in the middle of the bay's back trigger, facing the bay's way.</summary>
    public static void ParkBackMarkerInBay(float yaw = 0f)
    {
        var car = GameObject.FindWithTag("Player")!;
        var body = car.GetComponent<Rigidbody>()!;
        var bay = LevelStuff.instance!.parkingSpawnPoint!.Transform;
        var trigger = GameObject.FindWithTag("ParkPlace")!.Transform.Find("BackTrigger")!.GameObject.GetComponent<BoxCollider>()!;
        var marker = car.Transform.Find("BackMarker")!.GameObject.GetComponent<BoxCollider>()!;
        var rotation = bay.Rotation * Euler.ToQuaternion(0f, yaw, 0f);
        var offset = Vector3.Transform(marker.Center, rotation);
        var target = trigger.Bounds.Center - offset;
        body.MovePosition(new Vector3(target.X, car.Transform.Position.Y + 0.05f, target.Z));
        body.MoveRotation(rotation);
        body.Velocity = Vector3.Zero;
    }

    public void Dispose()
    {
        Window.Dispose();
        data.Dispose();
    }
}
