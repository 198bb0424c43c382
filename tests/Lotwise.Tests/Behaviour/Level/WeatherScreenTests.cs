/*
 * Renders level 3 in the day, rain and snow modes and checks by average colour that the weathers
 * look different. For each mode, Look opens a level window, saves a capture, samples its middle
 * and returns a Mean. The test then compares rain and snow with the same day measurement, using
 * thresholds on a 0 to 1 scale.
 */
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes;
using Lotwise.Tests.Support;
using Raylib_cs;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class WeatherScreenTests
{
    [DisplayFact]
    public void Rain_and_snow_look_plainly_unlike_the_day_from_the_same_pose()
    {
        var day = Look("day");
        var rain = Look("rain");
        var snow = Look("snow");

        // Rain is overcast and wet: darker and greyer than a sunny day.
        Assert.True(day.Brightness - rain.Brightness > 0.04f, $"rain brightness {rain.Brightness:0.000} against the day's {day.Brightness:0.000}");
        Assert.True(Distance(day, rain) > 0.05f, $"rain colour {rain} against the day's {day}");
        Assert.True(day.Saturation - rain.Saturation > 0.02f, $"rain saturation {rain.Saturation:0.000} against the day's {day.Saturation:0.000}");

        // Snow lies white and the light is pale and cold: brighter, greyer and bluer than the day.
        Assert.True(snow.Brightness - day.Brightness > 0.04f, $"snow brightness {snow.Brightness:0.000} against the day's {day.Brightness:0.000}");
        Assert.True(Distance(day, snow) > 0.05f, $"snow colour {snow} against the day's {day}");
    }

    private static float Distance(Mean a, Mean b) =>
        MathF.Sqrt(((a.R - b.R) * (a.R - b.R)) + ((a.G - b.G) * (a.G - b.G)) + ((a.B - b.B) * (a.B - b.B)));

    /// <summary>Level 3 under <paramref name="mode"/>, the car still at its spawn, averaged over the view between the controls.</summary>
    private static Mean Look(string mode)
    {
        using var level = LevelWindow.OpenSettled(() =>
        {
            ModeSelection.SetModeFlags(mode);
            DayCarScene.StoreLevel(3);
        });
        string path = level.Capture($"weather-{mode}.png");
        var image = Raylib.LoadImage(path);
        try
        {
            double r = 0, g = 0, b = 0, saturation = 0;
            int n = 0;
            int w = image.Width, h = image.Height;
            // Samples the middle half of the width, from a seventh to five eighths of the height,
            // at every third pixel both ways. On a 1280 by 720 capture that is x from 320 to 959
            // and y from 102 to 449.
            for (int y = h / 7; y < h * 5 / 8; y += 3)
            {
                for (int x = w / 4; x < w * 3 / 4; x += 3)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    float cr = c.R / 255f, cg = c.G / 255f, cb = c.B / 255f;
                    r += cr;
                    g += cg;
                    b += cb;
                    // Saturation here is the largest channel minus the smallest, so any grey gives
                    // 0 and pure red gives 1.
                    saturation += MathF.Max(cr, MathF.Max(cg, cb)) - MathF.Min(cr, MathF.Min(cg, cb));
                    n++;
                }
            }

            return new Mean((float)(r / n), (float)(g / n), (float)(b / n), (float)(saturation / n));
        }
        finally
        {
            // The image lives in native memory that the garbage collector does not free, so it is
            // released even if sampling throws.
            Raylib.UnloadImage(image);
        }
    }

    private readonly record struct Mean(float R, float G, float B, float Saturation)
    {
        /// <summary>
        /// The weights add up to 1, so a grey of 0.5 has brightness 0.5.
        /// </summary>
        public float Brightness => (0.2126f * R) + (0.7152f * G) + (0.0722f * B);
    }
}
