/*
 * Checks that sun shadows reach the screen by capturing one settled level with shadows on and then
 * off. Compare samples both pictures and counts the pixels that got darker or lighter, and the
 * test wants many of the first and few of the second.
 */
using Lotwise.Engine.Rendering;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class ShadowScreenTests
{
    // The shadow map is a depth-only target; were it incomplete on the driver, the sun would cast nothing.
    [DisplayFact]
    public void The_sun_casts_shadows_that_darken_the_ground()
    {
        using var level = LevelWindow.OpenSettled();
        string lit = level.Capture("shadows-on.png");
        try
        {
            // This setting is static and outlives the test, so the finally block turns it back on
            // for whatever runs next.
            RenderQuality.Shadows = false;
            string plain = level.Capture("shadows-off.png");
            var (darker, lighter, total) = Compare(lit, plain);
            Assert.True(darker > total / 200, $"{darker} of {total} pixels darker with shadows on");
            // Shadows should only take light away; a broad shift in both directions would mean the
            // frames differ for another reason.
            Assert.True(lighter < darker / 10, $"{lighter} pixels lighter with shadows on against {darker} darker");
        }
        finally
        {
            RenderQuality.Shadows = true;
        }
    }

    private static (int Darker, int Lighter, int Total) Compare(string a, string b)
    {
        var first = Raylib.LoadImage(a);
        var second = Raylib.LoadImage(b);
        try
        {
            int darker = 0, lighter = 0, total = 0;
            for (int y = 0; y < first.Height; y += 2)
            {
                for (int x = 0; x < first.Width; x += 2)
                {
                    // Negative means darker with shadows on. Differences of up to 12 either way
                    // count as unchanged.
                    int d = Brightness(Raylib.GetImageColor(first, x, y)) - Brightness(Raylib.GetImageColor(second, x, y));
                    darker += d < -12 ? 1 : 0;
                    lighter += d > 12 ? 1 : 0;
                    total++;
                }
            }

            return (darker, lighter, total);
        }
        finally
        {
            Raylib.UnloadImage(first);
            Raylib.UnloadImage(second);
        }
    }

    /// <summary>
    /// The weights add up to 10000, so white stays 255 and integer arithmetic is enough.
    /// </summary>
    private static int Brightness(Raylib_cs.Color c) => ((c.R * 2126) + (c.G * 7152) + (c.B * 722)) / 10000;
}
