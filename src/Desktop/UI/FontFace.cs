using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>One typeface at a ladder of sizes, each atlas rasterised when text first asks for it, so start-up does not pay for sizes no screen uses.</summary>
internal sealed unsafe class FontFace : IDisposable
{
    private readonly string? path;
    private readonly int[] codepoints;
    private readonly int[] sizes;
    private readonly Font[] fonts;
    private readonly bool[] loaded;

    public FontFace(string path, int[] codepoints, int[] sizes)
    {
        this.path = path;
        this.codepoints = codepoints;
        this.sizes = sizes;
        fonts = new Font[sizes.Length];
        loaded = new bool[sizes.Length];
    }

    private FontFace(Font font)
    {
        codepoints = [];
        sizes = [font.BaseSize];
        fonts = [font];
        loaded = [true];
    }

    /// <summary>raylib's own font, for a machine without the interface font.</summary>
    public static FontFace BuiltIn() => new(Raylib.GetFontDefault());

    /// <summary>The smallest atlas at or a little under <paramref name="size"/>, else the largest.</summary>
    public Font Pick(float size)
    {
        for (int i = 0; i < sizes.Length; i++)
        {
            if (sizes[i] >= size * 0.92f)
            {
                return Get(i);
            }
        }

        return Get(sizes.Length - 1);
    }

    public void Dispose()
    {
        if (path is null)
        {
            return;
        }

        for (int i = 0; i < fonts.Length; i++)
        {
            if (loaded[i])
            {
                Raylib.UnloadFont(fonts[i]);
                loaded[i] = false;
            }
        }
    }

    private Font Get(int i)
    {
        if (!loaded[i])
        {
            fonts[i] = Raylib.LoadFontEx(path!, sizes[i], codepoints, codepoints.Length);
            Raylib.GenTextureMipmaps(ref fonts[i].Texture);
            Raylib.SetTextureFilter(fonts[i].Texture, TextureFilter.Trilinear);
            loaded[i] = true;
        }

        return fonts[i];
    }
}
