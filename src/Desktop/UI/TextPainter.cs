/*
 * Paints a label piece by piece from the layout measured with the same fonts that draw it, so
 * glyphs and bounds agree. Each piece is a slice of the plain text with its own bounds, which are
 * flipped from y-up screen points to y-down window pixels. Outline copies go down first, then the
 * text over them, then a link's underline.
 */
using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>Draws a text label from its layout: runs in their colours and weights, an optional outline, links underlined.</summary>
internal sealed class TextPainter(FontSet fonts, ShapePainter shapes)
{
    /// <summary>
    /// Eight directions of nearly equal length (0.7 on both axes gives about 0.99), so the outline
    /// is evenly thick all round.
    /// </summary>
    private static readonly Vector2[] OutlineOffsets =
    [
        new(-1f, 0f), new(1f, 0f), new(0f, -1f), new(0f, 1f),
        new(-0.7f, -0.7f), new(0.7f, -0.7f), new(-0.7f, 0.7f), new(0.7f, 0.7f),
    ];

    public void Draw(Text text, float windowHeight)
    {
        float size = text.ScreenFontSize;
        if (size < 1f)
        {
            return;
        }

        var layout = text.GetLayout(fonts);
        string plain = text.PlainText;
        float outline = text.OutlineWidth * text.RectTransform.UnitScale.Y;
        var outlineColor = RenderMath.ToRaylib(text.OutlineColor * text.Tint);
        // Half the spare line height centres the glyphs: size 20 in a 26-pixel line moves down 3.
        float lift = (fonts.LineHeight(size) - size) * 0.5f;
        for (int i = 0; i < layout.Count; i++)
        {
            var piece = layout[i];
            var span = plain.AsSpan(piece.Start, piece.Length);
            var color = RenderMath.ToRaylib((piece.Color ?? text.Color) * text.Tint);
            var origin = new Vector2(piece.Bounds.X, windowHeight - (piece.Bounds.Y + piece.Bounds.Height) + lift);
            if (outline > 0f)
            {
                for (int k = 0; k < OutlineOffsets.Length; k++)
                {
                    fonts.Draw(span, origin + (OutlineOffsets[k] * outline), size, piece.Bold, outlineColor);
                }
            }

            fonts.Draw(span, origin, size, piece.Bold, color);
            if (piece.LinkId is not null)
            {
                // At size 20 the underline's centre is 20.4 pixels below the origin and 1.4 thick;
                // the one-pixel minimum applies below about size 14.
                float y = origin.Y + (size * 1.02f);
                shapes.Line(new Vector2(piece.Bounds.X, y), new Vector2(piece.Bounds.X + piece.Bounds.Width, y), MathF.Max(1f, size * 0.07f), color);
            }
        }
    }
}
