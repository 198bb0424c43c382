using System.Numerics;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>
/// The paint inside the target bay, in the bay's own frame (+Z along the bay): an arrow from the
/// open end pointing in, and the bay's number at the far end, upright for a driver coming in.
/// </summary>
public static class BayPaint
{
    // Over the bay's glowing pad, so the paint reads whatever colour the pad shows.
    private const float Lift = BayDefinition.MarkingLift + 0.012f;
    private const float Stroke = 0.09f;

    // Seven segments per digit: top, upper right, lower right, bottom, lower left, upper left, middle.
    private static readonly byte[] Segments = [0b0111111, 0b0000110, 0b1011011, 0b1001111, 0b1100110, 0b1101101, 0b1111101, 0b0000111, 0b1111111, 0b1101111];

    /// <summary>Paints a bay <paramref name="length"/> long with number <paramref name="number"/>; <paramref name="inward"/> is +1 when the bay is entered from its -Z end.</summary>
    public static MeshSketch Draw(float length, int number, float inward)
    {
        var sketch = new MeshSketch();
        float half = length * 0.5f;

        // The arrow: a shaft and a head pointing into the bay.
        float start = -inward * (half - 0.5f);
        float tip = start + (inward * 1.8f);
        float neck = tip - (inward * 0.55f);
        Flat(sketch, new(-0.11f, start), new(0.11f, start), new(0.11f, neck), new(-0.11f, neck));
        sketch.Polygon([new Vector3(-0.38f, Lift, neck), new Vector3(0.38f, Lift, neck), new Vector3(0f, Lift, tip)], Vector3.UnitY);

        // The number, read from the open end: its up is the way in.
        string digits = number.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
        const float height = 0.8f, width = 0.42f, gap = 0.16f;
        float baseline = inward * (half - 0.5f - height);
        float total = (digits.Length * width) + ((digits.Length - 1) * gap);
        for (int i = 0; i < digits.Length; i++)
        {
            // Across the bay, left to right as the driver sees it.
            float left = (-total * 0.5f) + (i * (width + gap));
            Digit(sketch, digits[i] - '0', left, baseline, width, height, inward);
        }

        return sketch;
    }

    private static void Digit(MeshSketch sketch, int digit, float left, float baseline, float width, float height, float inward)
    {
        int mask = Segments[digit];
        float h = height * 0.5f;
        (Vector2 A, Vector2 B)[] bars =
        [
            (new(0f, height), new(width, height)), (new(width, h), new(width, height)), (new(width, 0f), new(width, h)),
            (new(0f, 0f), new(width, 0f)), (new(0f, 0f), new(0f, h)), (new(0f, h), new(0f, height)), (new(0f, h), new(width, h)),
        ];
        for (int s = 0; s < bars.Length; s++)
        {
            if ((mask & (1 << s)) != 0)
            {
                Bar(sketch, Place(bars[s].A, left, baseline, inward), Place(bars[s].B, left, baseline, inward));
            }
        }
    }

    /// <summary>A glyph point (x right, y up) on the ground: up runs the way in, right is the driver's right.</summary>
    private static Vector2 Place(Vector2 p, float left, float baseline, float inward) =>
        new(inward * (left + p.X), baseline + (inward * p.Y));

    private static void Bar(MeshSketch sketch, Vector2 a, Vector2 b)
    {
        var along = Vector2.Normalize(b - a) * (Stroke * 0.5f);
        var side = new Vector2(-along.Y, along.X);
        Flat(sketch, a - along - side, b + along - side, b + along + side, a - along + side);
    }

    private static void Flat(MeshSketch sketch, Vector2 a, Vector2 b, Vector2 c, Vector2 d) =>
        sketch.Quad(new(a.X, Lift, a.Y), new(b.X, Lift, b.Y), new(c.X, Lift, c.Y), new(d.X, Lift, d.Y), Vector3.UnitY);
}
