using System.Numerics;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// Draws an icon's strokes: each is laid out on a unit square (y up, centre at the
/// origin) and placed in the image's rectangle, turned with the object's rotation.
/// </summary>
internal sealed class IconPainter(FontSet fonts, ShapePainter shapes)
{
    // Per icon, per stroke: which of a triangle's edges another triangle of the same shade shares.
    private readonly Dictionary<Icon, byte[]> joins = [];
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
        var shared = Joins(icon);
        for (int i = 0; i < strokes.Count; i++)
        {
            var stroke = strokes[i];
            color = stroke.Shade < 1f ? Shade(tint, stroke.Shade) : tint;
            switch (stroke.Kind)
            {
                case IconStrokeKind.Triangle:
                    shapes.Triangle(Map(stroke.A), Map(stroke.B), Map(stroke.C), shared[i], color);
                    break;
                case IconStrokeKind.Line:
                    shapes.Line(Map(stroke.A), Map(stroke.B), stroke.Size * size, color);
                    break;
                case IconStrokeKind.Dot:
                    shapes.Circle(Map(stroke.A), stroke.Size * size, color);
                    break;
                case IconStrokeKind.Ring:
                    shapes.Ring(Map(stroke.A), stroke.Size * size, stroke.Outer * size, -stroke.ToDegrees - angle, -stroke.FromDegrees - angle, color);
                    break;
                case IconStrokeKind.Box or IconStrokeKind.Frame:
                    float frame = stroke.Kind == IconStrokeKind.Frame ? stroke.Size * size : 0f;
                    shapes.Quad(Map(stroke.A), Map(new Vector2(stroke.B.X, stroke.A.Y)), Map(stroke.B), Map(new Vector2(stroke.A.X, stroke.B.Y)), frame, color);
                    break;
                case IconStrokeKind.Glyph:
                    Glyph(stroke.Text ?? string.Empty, stroke.Size);
                    break;
            }
        }
    }

    private static Color Shade(Color c, float k) => new((byte)(c.R * k), (byte)(c.G * k), (byte)(c.B * k), c.A);

    private Vector2 Map(Vector2 p) => centre + (new Vector2((p.X * cos) - (p.Y * sin), -((p.X * sin) + (p.Y * cos))) * size);

    /// <summary>
    /// Edges where two triangles of one colour meet (the halves of a box, the points of a star) get no soft
    /// edge, or the fades of both would leave a faint seam between them. Worked out once per icon.
    /// </summary>
    private byte[] Joins(Icon icon)
    {
        if (joins.TryGetValue(icon, out var known))
        {
            return known;
        }

        var strokes = icon.Strokes;
        var found = new byte[strokes.Count];
        for (int i = 0; i < strokes.Count; i++)
        {
            for (int k = 0; k < 3 && strokes[i].Kind == IconStrokeKind.Triangle; k++)
            {
                var (p, q) = Side(strokes[i], k);
                for (int j = 0; j < strokes.Count; j++)
                {
                    if (j != i && strokes[j].Kind == IconStrokeKind.Triangle && strokes[j].Shade == strokes[i].Shade && HasSide(strokes[j], p, q))
                    {
                        found[i] |= (byte)(1 << k);
                    }
                }
            }
        }

        joins[icon] = found;
        return found;
    }

    private static (Vector2 From, Vector2 To) Side(IconStroke t, int k) => k switch
    {
        0 => (t.A, t.B),
        1 => (t.B, t.C),
        _ => (t.C, t.A),
    };

    // Corners worked out from different angles (a star's last point and its first) differ in the last bits.
    private static bool Same(Vector2 a, Vector2 b) => Vector2.DistanceSquared(a, b) < 1e-10f;

    private static bool HasSide(IconStroke t, Vector2 p, Vector2 q)
    {
        for (int k = 0; k < 3; k++)
        {
            var (a, b) = Side(t, k);
            if ((Same(a, p) && Same(b, q)) || (Same(a, q) && Same(b, p)))
            {
                return true;
            }
        }

        return false;
    }

    private void Glyph(string text, float height)
    {
        float px = height * size;
        float width = fonts.MeasureWidth(text, px, true);
        var at = Map(Vector2.Zero) - new Vector2(width * 0.5f, px * 0.5f);
        fonts.Draw(text, at, px, true, color);
    }
}
