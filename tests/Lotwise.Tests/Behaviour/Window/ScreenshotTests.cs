/*
 * Runs the game as a user would, from command-line arguments, and inspects the screenshot and exit
 * code it leaves. The showcase test also builds the same scene headless to learn where two widgets
 * should be, then samples the screenshot inside those rectangles. The title test checks the
 * requested size, and the last test removes the display variables to see the refusal. Screenshots
 * and game data go into one temporary folder that Dispose deletes.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;
using Raylib_cs;
using Image = Raylib_cs.Image;
using Rect = Lotwise.Engine.UI.Rect;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class ScreenshotTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lotwise-window-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [WindowFact]
    public void ShowcaseFramesAreDrawnAndWidgetsLandInTheirRectangles()
    {
        string png = Path.Combine(folder, "showcase.png");
        var run = WindowRun.Run("--scene", ShowcaseScene.Name, "--frames", "120", "--screenshot", png, "--data-dir", folder);
        Assert.True(run.Code == 0, run.Error);

        // The expected places come from the layout itself, so moving a widget in the scene needs
        // no new coordinates here.
        var (swatch, pedal) = ExpectedRectangles();
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.Equal((1280, 720), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 200, "the frame is nearly blank");
            // Four spread-out points catch a swatch that is shifted or only partly filled, which
            // its middle alone would not show.
            foreach (var (fx, fy) in new[] { (0.5f, 0.5f), (0.2f, 0.2f), (0.8f, 0.3f), (0.3f, 0.8f) })
            {
                AssertNear(ShowcasePanel.SwatchColor, Sample(image, swatch, fx, fy));
            }

            // The pedal's edge, clear of its icon, shows the button's own green.
            AssertNear(Lotwise.Game.Scenes.Hud.HudKit.Accent, Sample(image, pedal, 0.12f, 0.5f));
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void TitleScreenOpensAtTheAskedSize()
    {
        string png = Path.Combine(folder, "title.png");
        var run = WindowRun.Run("--size", "960x540", "--frames", "30", "--screenshot", png, "--data-dir", folder);
        Assert.True(run.Code == 0, run.Error);
        var image = Raylib.LoadImage(png);
        try
        {
            // The size differs from the 1280x720 default, so an ignored --size option fails here.
            Assert.Equal((960, 540), (image.Width, image.Height));
            Assert.True(DistinctColours(image) > 200, "the frame is nearly blank");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void WithoutADisplayTheGameSaysSoAndExitsWithTwo()
    {
        // Environment variables belong to the whole process, so the old values are kept and put
        // back in the finally block; otherwise later window tests would find no display.
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        string? wayland = Environment.GetEnvironmentVariable("WAYLAND_DISPLAY");
        Environment.SetEnvironmentVariable("DISPLAY", null);
        Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", null);
        try
        {
            var run = Cli.Run("--frames", "1", "--data-dir", folder);
            Assert.Equal(2, run.Code);
            Assert.Contains("no display", run.Error);
            // The error must be one line, so a stack trace after the message fails the test.
            Assert.Single(run.Error.Trim().Split('\n'));
        }
        finally
        {
            Environment.SetEnvironmentVariable("DISPLAY", display);
            Environment.SetEnvironmentVariable("WAYLAND_DISPLAY", wayland);
        }
    }

    /// <summary>The swatch's and the pedal's rectangles at 1280x720, from the same scene built headless.</summary>
    private static (Rect Swatch, Rect Pedal) ExpectedRectangles()
    {
        using var host = new HeadlessHost();
        host.Scenes.Register(90, ShowcaseScene.Name, ShowcaseScene.Build);
        host.Scenes.LoadNow(host.Scenes.Get(ShowcaseScene.Name));
        // One frame runs before the rectangles are read, and they are read while the host is still
        // alive, because GameObject.Find needs the loaded scene.
        host.Run(1);
        // The screenshot is 1280x720, so rectangles laid out for another screen size would point
        // at the wrong pixels.
        Assert.Equal((1280, 720), (Screen.Width, Screen.Height));
        return (RectOf("Swatch"), RectOf("Pedal"));
    }

    private static Rect RectOf(string name) => GameObject.Find(name)!.GetComponent<RectTransform>()!.ScreenRect;

    /// <summary>The pixel at a fraction of a rectangle given in screen points from the bottom-left.</summary>
    private static Color Sample(Image image, Rect rect, float fx, float fy)
    {
        int x = (int)(rect.X + (rect.Width * fx));
        // Screen points count up from the bottom and image rows count down from the top, so y is
        // flipped: in a 720-row image, point 100 is row 619.
        int y = image.Height - 1 - (int)(rect.Y + (rect.Height * fy));
        return Raylib.GetImageColor(image, x, y);
    }

    private static void AssertNear(EngineColor expected, Color actual)
    {
        static int Byte(float v) => (int)MathF.Round(v * 255f);
        // Takes the worst of the three channels, so one wrong channel cannot hide behind two good
        // ones.
        int off = Math.Max(Math.Abs(Byte(expected.R) - actual.R), Math.Max(Math.Abs(Byte(expected.G) - actual.G), Math.Abs(Byte(expected.B) - actual.B)));
        Assert.True(off <= 14, $"expected about {expected}, found {actual.R},{actual.G},{actual.B}");
    }

    private static int DistinctColours(Image image)
    {
        // Looks at every seventh pixel both ways, 183 * 103 = 18849 samples at 1280x720, and packs
        // each colour into one integer so the set counts it once. Alpha is left out.
        var seen = new HashSet<int>();
        for (int y = 0; y < image.Height; y += 7)
        {
            for (int x = 0; x < image.Width; x += 7)
            {
                var c = Raylib.GetImageColor(image, x, y);
                seen.Add((c.R << 16) | (c.G << 8) | c.B);
            }
        }

        return seen.Count;
    }
}
