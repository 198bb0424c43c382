using System.Numerics;
using Lotwise.Desktop.Window;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class CameraScreenTests
{
    private static readonly string Folder = Path.Combine(AppContext.BaseDirectory, "screens");

    [DisplayFact]
    public void Every_camera_of_the_level_shows_the_red_car()
    {
        Directory.CreateDirectory(Folder);
        string frame = Path.Combine(Folder, "frame.png");
        using var data = new TempFolder();
        using var window = WindowHost.Open(new WindowSettings { DataDir = data.Path, ScreenshotPath = frame }, out string? error)
            ?? throw new InvalidOperationException(error);
        PlayerPrefs.SetInt(SmoothFollow.LoadedKey, 3);
        SceneCatalog.Register(window.Scenes, DayCarScene.Name);
        window.Scenes.LoadNow(window.Scenes.Get(DayCarScene.BuildIndex));
        Step(window, 40);
        Lotwise.Game.Level.GamePlayUI.instance!.objectivePanel!.SetActive(false);
        var car = GameObject.FindWithTag("Player")!.GetComponent<Rigidbody>()!;
        car.Velocity = new Vector3(0f, 0f, 3f);
        Step(window, 30);

        var manager = CameraManager.instance!;
        for (int slot = 0; slot < CameraManager.SlotCount; slot++)
        {
            Step(window, 20);
            string shot = Capture(window, frame, $"camera-{slot}.png");
            // The driver's view shows the bonnet at the bottom; the others the whole car near the middle.
            float share = slot == 3 ? RedShare(shot, 3, 4) : RedShare(shot, 1, 3);
            Assert.True(share > 0.01f, $"camera {slot} ({Path.GetFileName(shot)}) shows too little of the red car");
            manager.NextCam();
        }
    }

    private static string Capture(WindowHost window, string frame, string name)
    {
        File.Delete(frame);
        window.Run(1);
        Assert.True(File.Exists(frame), $"no screenshot at {frame}");
        string path = Path.Combine(Folder, name);
        File.Copy(frame, path, overwrite: true);
        return path;
    }

    private static void Step(WindowHost window, int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            window.RunFrame(HeadlessHost.FrameSeconds);
        }
    }

    // Share of the middle third of columns, between the given quarters of the height, in the car's red (the red buttons sit outside it).
    private static float RedShare(string path, int fromQuarter, int toQuarter)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            int red = 0;
            int total = 0;
            for (int y = image.Height * fromQuarter / 4; y < image.Height * toQuarter / 4; y += 4)
            {
                for (int x = image.Width / 3; x < image.Width * 2 / 3; x += 4)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    total++;
                    if (c.R > 120 && c.R > c.G * 2 && c.R > c.B * 2)
                    {
                        red++;
                    }
                }
            }

            return (float)red / total;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
