using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// The interface font, regular and bold, rasterised at several sizes so text is crisp at any scale:
/// each size draws with the nearest atlas at or above it, rasterised the first time it is needed. It
/// measures with the very advances it draws with, so layout and link hits match the screen.
/// </summary>
internal sealed unsafe class FontSet : ITextMeasurer, IDisposable
{
    private const string FontFolder = "/usr/share/fonts/truetype/dejavu/";
    private static readonly int[] Sizes = [14, 18, 24, 32, 42, 56, 74, 98, 128];
    private readonly FontFace regular;
    private readonly FontFace bold;
    private readonly Dictionary<int, int> glyphIndex = [];

    /// <summary>
    /// Opens the interface font and starts rasterising its sizes on worker threads, before there is a window
    /// to upload them to; null when the font is missing.
    /// </summary>
    public static FontFaces? Prepare()
    {
        string regularPath = Path.Combine(FontFolder, "DejaVuSans.ttf");
        string boldPath = Path.Combine(FontFolder, "DejaVuSans-Bold.ttf");
        if (!File.Exists(regularPath))
        {
            Log.Warning($"the interface font {regularPath} is missing; text uses the built-in font");
            return null;
        }

        int[] codepoints = Codepoints();
        var regular = new FontFace(regularPath, codepoints, Sizes);
        return new FontFaces(regular, File.Exists(boldPath) ? new FontFace(boldPath, codepoints, Sizes) : regular);
    }

    /// <summary>The font set over <paramref name="faces"/>, or over raylib's built-in font when there are none.</summary>
    public FontSet(FontFaces? faces)
    {
        regular = faces?.Regular ?? FontFace.BuiltIn();
        bold = faces?.Bold ?? regular;

        // Every atlas holds the same glyphs in the same order, so the smallest one indexes them all.
        var reference = regular.Pick(0f);
        for (int i = 0; i < reference.GlyphCount; i++)
        {
            glyphIndex.TryAdd(reference.Glyphs[i].Value, i);
        }
    }

    /// <inheritdoc />
    public float MeasureWidth(ReadOnlySpan<char> text, float fontSize, bool isBold)
    {
        var font = Pick(fontSize, isBold);
        float scale = fontSize / font.BaseSize;
        float width = 0f;
        for (int i = 0; i < text.Length; i++)
        {
            width += Advance(font, CodepointAt(text, ref i)) * scale;
        }

        return width;
    }

    /// <inheritdoc />
    public float LineHeight(float fontSize) => fontSize * 1.22f;

    /// <summary>Draws a run of text with its top-left corner at <paramref name="origin"/> (window pixels, y down).</summary>
    public void Draw(ReadOnlySpan<char> text, Vector2 origin, float fontSize, bool isBold, Raylib_cs.Color color)
    {
        var font = Pick(fontSize, isBold);
        float scale = fontSize / font.BaseSize;
        float x = origin.X;
        for (int i = 0; i < text.Length; i++)
        {
            int codepoint = CodepointAt(text, ref i);
            if (codepoint != ' ')
            {
                Raylib.DrawTextCodepoint(font, codepoint, new Vector2(x, origin.Y), fontSize, color);
            }

            x += Advance(font, codepoint) * scale;
        }
    }

    public void Dispose()
    {
        regular.Dispose();
        if (bold != regular)
        {
            bold.Dispose();
        }
    }

    private static int CodepointAt(ReadOnlySpan<char> text, ref int i)
    {
        char c = text[i];
        if (char.IsHighSurrogate(c) && i + 1 < text.Length && char.IsLowSurrogate(text[i + 1]))
        {
            return char.ConvertToUtf32(c, text[++i]);
        }

        return c;
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (int c = 32; c < 127; c++)
        {
            list.Add(c);
        }

        for (int c = 160; c < 384; c++)
        {
            list.Add(c);
        }

        list.AddRange([0x2013, 0x2014, 0x2018, 0x2019, 0x201C, 0x201D, 0x2022, 0x2026, 0x20AC, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x2715, 0x25B6]);
        return [.. list];
    }

    private Font Pick(float size, bool isBold) => (isBold ? bold : regular).Pick(size);

    private float Advance(Font font, int codepoint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out int index))
        {
            index = glyphIndex.GetValueOrDefault('?');
        }

        var glyph = font.Glyphs[index];
        return glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[index].Width;
    }
}
