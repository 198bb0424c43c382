using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>One size of a face rasterised: its glyph metrics, their places in the atlas, and the atlas image with its mipmaps waiting for the GPU.</summary>
internal sealed unsafe class FontRaster(GlyphInfo* glyphs, Rectangle* recs, Image atlas, int count)
{
    /// <summary>Moves the atlas and its mipmaps to the GPU and hands the glyphs to the font, which frees them when unloaded.</summary>
    public Font Upload(int size, int padding)
    {
        var font = new Font
        {
            BaseSize = size,
            GlyphCount = count,
            GlyphPadding = padding,
            Glyphs = glyphs,
            Recs = recs,
            Texture = Raylib.LoadTextureFromImage(atlas),
        };
        Raylib.UnloadImage(atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Trilinear);
        return font;
    }

    /// <summary>Frees a raster that never reached the GPU.</summary>
    public void Free()
    {
        Raylib.UnloadImage(atlas);
        Raylib.MemFree(glyphs);
        Raylib.MemFree(recs);
    }
}
