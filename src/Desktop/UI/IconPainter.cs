using System.Numerics;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// Draws the interface's symbols with shapes: each is designed on a unit square (y up, centre at the
/// origin) and placed in the image's rectangle, turned with the object's rotation.
/// </summary>
internal sealed class IconPainter(FontSet fonts)
{
    private Vector2 centre;
    private float size;
    private float cos = 1f;
    private float sin;
    private float angle;
    private Color color;

    public void Draw(Icon icon, Rectangle area, float degrees, Color tint)
    {
        size = MathF.Min(area.Width, area.Height) * 0.86f;
        centre = new Vector2(area.X + (area.Width * 0.5f), area.Y + (area.Height * 0.5f));
        angle = degrees;
        cos = MathF.Cos(degrees * MathF.PI / 180f);
        sin = MathF.Sin(degrees * MathF.PI / 180f);
        color = tint;
        switch (icon)
        {
            case Icon.Play:
                Tri(new(-0.24f, -0.34f), new(-0.24f, 0.34f), new(0.36f, 0f));
                break;
            case Icon.Pause:
                Box(-0.25f, -0.32f, -0.07f, 0.32f);
                Box(0.07f, -0.32f, 0.25f, 0.32f);
                break;
            case Icon.Arrow:
                Tri(new(0f, 0.44f), new(-0.36f, 0.02f), new(0.36f, 0.02f));
                Box(-0.13f, -0.42f, 0.13f, 0.05f);
                break;
            case Icon.Pedal:
                Pedal();
                break;
            case Icon.Brake:
                Ring(Vector2.Zero, 0.2f, 0.28f, 0f, 360f);
                Ring(Vector2.Zero, 0.36f, 0.43f, 125f, 235f);
                Ring(Vector2.Zero, 0.36f, 0.43f, -55f, 55f);
                Box(-0.035f, -0.02f, 0.035f, 0.15f);
                Dot(new(0f, -0.1f), 0.04f);
                break;
            case Icon.GearD:
                Gear("D");
                break;
            case Icon.GearR:
                Gear("R");
                break;
            case Icon.Camera:
                Outline(-0.44f, -0.28f, 0.44f, 0.2f, 0.07f);
                Box(-0.18f, 0.2f, 0.06f, 0.31f);
                Ring(Vector2.Zero + new Vector2(0f, -0.04f), 0.1f, 0.17f, 0f, 360f);
                Dot(new(0.3f, 0.08f), 0.04f);
                break;
            case Icon.SteeringWheel:
                Ring(Vector2.Zero, 0.36f, 0.46f, 0f, 360f);
                Dot(Vector2.Zero, 0.12f);
                Line(new(-0.4f, 0.02f), new(0.4f, 0.02f), 0.09f);
                Line(new(0f, 0f), new(0f, -0.4f), 0.09f);
                break;
            case Icon.Home:
                Tri(new(-0.46f, 0.04f), new(0f, 0.44f), new(0.46f, 0.04f));
                Box(-0.31f, -0.42f, -0.07f, 0.06f);
                Box(0.07f, -0.42f, 0.31f, 0.06f);
                Box(-0.07f, -0.1f, 0.07f, 0.06f);
                break;
            case Icon.Retry:
                Ring(Vector2.Zero, 0.25f, 0.36f, 70f, 340f);
                Tri(Polar(0.09f, 70f), Polar(0.52f, 70f), Polar(0.305f, 115f));
                break;
            case Icon.Coin:
                Dot(Vector2.Zero, 0.46f);
                color = Shade(tint, 0.72f);
                Ring(Vector2.Zero, 0.3f, 0.36f, 0f, 360f);
                Glyph("$", 0.42f);
                break;
            case Icon.Lock:
                Ring(new(0f, 0.1f), 0.16f, 0.25f, 0f, 180f);
                Box(-0.25f, 0.02f, -0.16f, 0.12f);
                Box(0.16f, 0.02f, 0.25f, 0.12f);
                Box(-0.32f, -0.44f, 0.32f, 0.06f);
                color = Shade(tint, 0.55f);
                Dot(new(0f, -0.15f), 0.07f);
                Box(-0.025f, -0.32f, 0.025f, -0.15f);
                break;
            case Icon.Star:
                Star(0.48f, 0.2f);
                break;
            case Icon.Sound:
                Box(-0.42f, -0.13f, -0.22f, 0.13f);
                Tri(new(-0.22f, -0.13f), new(0.02f, -0.34f), new(0.02f, 0.34f));
                Tri(new(-0.22f, -0.13f), new(0.02f, 0.34f), new(-0.22f, 0.13f));
                Ring(new(0.02f, 0f), 0.16f, 0.22f, -45f, 45f);
                Ring(new(0.02f, 0f), 0.3f, 0.36f, -45f, 45f);
                break;
        }
    }

    private static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private Vector2 Map(Vector2 p) => centre + (new Vector2((p.X * cos) - (p.Y * sin), -((p.X * sin) + (p.Y * cos))) * size);

    private static Vector2 Polar(float r, float degrees) => new(MathF.Cos(degrees * MathF.PI / 180f) * r, MathF.Sin(degrees * MathF.PI / 180f) * r);

    private void Tri(Vector2 a, Vector2 b, Vector2 c)
    {
        var pa = Map(a);
        var pb = Map(b);
        var pc = Map(c);
        var ab = pb - pa;
        var ac = pc - pa;

        // raylib wants the corners counter-clockwise as seen on screen.
        if ((ab.X * ac.Y) - (ab.Y * ac.X) > 0f)
        {
            (pb, pc) = (pc, pb);
        }

        Raylib.DrawTriangle(pa, pb, pc, color);
    }

    private void Box(float x0, float y0, float x1, float y1)
    {
        Tri(new(x0, y0), new(x1, y0), new(x1, y1));
        Tri(new(x0, y0), new(x1, y1), new(x0, y1));
    }

    private void Line(Vector2 a, Vector2 b, float width) => Raylib.DrawLineEx(Map(a), Map(b), width * size, color);

    private void Outline(float x0, float y0, float x1, float y1, float width)
    {
        float h = width * 0.5f;
        Box(x0 - h, y0 - h, x1 + h, y0 + h);
        Box(x0 - h, y1 - h, x1 + h, y1 + h);
        Box(x0 - h, y0 + h, x0 + h, y1 - h);
        Box(x1 - h, y0 + h, x1 + h, y1 - h);
    }

    private void Dot(Vector2 p, float r) => Raylib.DrawCircleV(Map(p), r * size, color);

    private void Ring(Vector2 p, float inner, float outer, float from, float to) =>
        Raylib.DrawRing(Map(p), inner * size, outer * size, -to - angle, -from - angle, 48, color);

    /// <summary>A foot pedal: a pad wider at the top with grip ribs cut across it, on a short stem.</summary>
    private void Pedal()
    {
        Tri(new(-0.3f, 0.42f), new(0.3f, 0.42f), new(0.24f, -0.16f));
        Tri(new(-0.3f, 0.42f), new(0.24f, -0.16f), new(-0.24f, -0.16f));
        Box(-0.07f, -0.44f, 0.07f, -0.16f);
        var ink = color;
        color = Shade(ink, 0.45f);
        for (int i = 0; i < 3; i++)
        {
            float y = 0.28f - (i * 0.15f);
            float w = 0.2f - (i * 0.015f);
            Box(-w, y - 0.03f, w, y + 0.03f);
        }

        color = ink;
    }

    private void Gear(string letter)
    {
        Ring(Vector2.Zero, 0.4f, 0.47f, 0f, 360f);
        Glyph(letter, 0.5f);
    }

    private void Glyph(string text, float height)
    {
        float px = height * size;
        float width = fonts.MeasureWidth(text, px, true);
        var at = Map(Vector2.Zero) - new Vector2(width * 0.5f, px * 0.5f);
        fonts.Draw(text, at, px, true, color);
    }

    private void Star(float outer, float inner)
    {
        for (int i = 0; i < 5; i++)
        {
            float a = 90f + (i * 72f);
            var tip = Polar(outer, a);
            var left = Polar(inner, a + 36f);
            var right = Polar(inner, a - 36f);
            Tri(Vector2.Zero, right, tip);
            Tri(Vector2.Zero, tip, left);
        }
    }
}
