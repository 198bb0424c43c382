using System.Numerics;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// Draws an icon's strokes: each is laid out on a unit square (y up, centre at the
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
        var strokes = icon.Strokes;
        for (int i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            color = stroke.Shade < 1f ? Shade(tint, stroke.Shade) : tint;
            switch (stroke.Kind)
            {
                case IconStrokeKind.Triangle:
                    Tri(stroke.A, stroke.B, stroke.C);
                    break;
                case IconStrokeKind.Line:
                    Raylib.DrawLineEx(Map(stroke.A), Map(stroke.B), stroke.Size * size, color);
                    break;
                case IconStrokeKind.Dot:
                    Raylib.DrawCircleV(Map(stroke.A), stroke.Size * size, color);
                    break;
                case IconStrokeKind.Ring:
                    Raylib.DrawRing(Map(stroke.A), stroke.Size * size, stroke.Outer * size, -stroke.ToDegrees - angle, -stroke.FromDegrees - angle, 48, color);
                    break;
                case IconStrokeKind.Glyph:
                    Glyph(stroke.Text ?? string.Empty, stroke.Size);
                    break;
            }
        }
    }

    private static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private Vector2 Map(Vector2 p) => centre + (new Vector2((p.X * cos) - (p.Y * sin), -((p.X * sin) + (p.Y * cos))) * size);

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

    private void Glyph(string text, float height)
    {
        float px = height * size;
        float width = fonts.MeasureWidth(text, px, true);
        var at = Map(Vector2.Zero) - new Vector2(width * 0.5f, px * 0.5f);
        fonts.Draw(text, at, px, true, color);
    }
}
