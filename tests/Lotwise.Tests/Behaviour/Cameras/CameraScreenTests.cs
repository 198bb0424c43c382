using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class CameraScreenTests
{
    [DisplayFact]
    public void Every_camera_of_the_level_shows_the_red_car()
    {
        using var level = LevelWindow.Open(() => PlayerPrefs.SetInt(SmoothFollow.LoadedKey, 3));
        level.Step(40);
        Lotwise.Game.Level.GamePlayUI.instance!.objectivePanel!.SetActive(false);
        var car = GameObject.FindWithTag("Player")!.GetComponent<Rigidbody>()!;
        car.Velocity = new Vector3(0f, 0f, 3f);
        level.Step(30);

        var manager = CameraManager.instance!;
        for (int slot = 0; slot < CameraManager.SlotCount; slot++)
        {
            level.Step(20);
            string shot = level.Capture($"camera-{slot}.png");

            // The driver's view shows the bonnet at the bottom; the others the whole car near the middle.
            float share = slot == 3 ? RedShare(shot, 3, 4) : RedShare(shot, 1, 3);
            Assert.True(share > 0.01f, $"camera {slot} ({Path.GetFileName(shot)}) shows too little of the red car");
            manager.NextCam();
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
