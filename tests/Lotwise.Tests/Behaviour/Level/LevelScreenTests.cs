using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class LevelScreenTests
{
    [DisplayFact]
    public void The_start_the_parking_bar_and_the_finish_panel_are_drawn()
    {
        using var level = LevelWindow.Open();
        level.Step(30);
        string start = level.Capture("level-start.png");
        GamePlayUI.instance!.objectivePanel!.SetActive(false);
        LevelWindow.ParkBackMarkerInBay();
        level.Step(20);
        string parking = level.Capture("parking.png");
        level.Step(60 * 3);
        string finish = level.Capture("finish.png");

        // The objective panel's green stripe at its left edge, top centre of the screen.
        AssertGreen(start, 318, 150);

        // The bar's fill starts at its left end and grows right; a third of a second fills two thirds.
        AssertGreen(parking, 460, 146);

        // The green ribbon of the "LEVEL COMPLETE" panel.
        AssertGreen(finish, 800, 40);
    }

    [DisplayFact]
    public void A_crooked_finish_is_drawn_with_one_lit_star()
    {
        using var level = LevelWindow.Open();
        level.Step(30);
        GamePlayUI.instance!.objectivePanel!.SetActive(false);
        LevelWindow.ParkBackMarkerInBay(yaw: 16f);
        level.Step(60 * 4);
        string finish = level.Capture("finish-one-star.png");

        var debrief = ParkingManager.instance!.GetComponent<ParkingDebrief>()!;
        Assert.Equal(1, debrief.Stars);
        Assert.InRange(debrief.Pose.Angle, 15f, 17f);
        AssertGreen(finish, 800, 40);
    }

    private static void AssertGreen(string path, int x, int y)
    {
        var image = Raylib.LoadImage(path);
        try
        {
            var c = Raylib.GetImageColor(image, x, y);
            Assert.True(c.G > c.R + 60 && c.G > c.B + 20, $"{Path.GetFileName(path)} at ({x}, {y}) is ({c.R}, {c.G}, {c.B}), not the game's green");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
