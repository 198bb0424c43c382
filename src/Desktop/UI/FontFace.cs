using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>
/// One typeface at a ladder of sizes. The small sizes are rasterised on worker threads from the start, so
/// the first screen finds them ready; the large ones, which cost megabytes each, when text first asks for
/// them. A size reaches the GPU only when text first uses it.
/// </summary>
internal sealed unsafe class FontFace : IDisposable
{
    private const int AheadUpTo = 32;
    private const int Padding = 4;
    private readonly byte[] data = [];
    private readonly int[] codepoints;
    private readonly int[] sizes;
    private readonly Font[] fonts;
    private readonly bool[] loaded;
    private readonly Task<FontRaster>?[] ahead;
    private readonly bool owned;

    public FontFace(string path, int[] codepoints, int[] sizes)
    {
        data = File.ReadAllBytes(path);
        this.codepoints = codepoints;
        this.sizes = sizes;
        fonts = new Font[sizes.Length];
        loaded = new bool[sizes.Length];
        ahead = new Task<FontRaster>?[sizes.Length];
        owned = true;
        for (int i = 0; i < sizes.Length; i++)
        {
            int size = sizes[i];
            if (size <= AheadUpTo)
            {
                ahead[i] = Task.Run(() => Rasterise(size));
            }
        }
    }

    private FontFace(Font font)
    {
        codepoints = [];
        sizes = [font.BaseSize];
        fonts = [font];
        loaded = [true];
        ahead = [null];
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
        if (!owned)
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
            else if (ahead[i] is { } task)
            {
                task.Result.Free();
            }

            ahead[i] = null;
        }
    }

    /// <summary>Waits for the sizes being rasterised ahead.</summary>
    public void WaitAhead()
    {
        foreach (var task in ahead)
        {
            task?.Wait();
        }
    }

    private Font Get(int i)
    {
        if (!loaded[i])
        {
            var raster = ahead[i]?.Result ?? Quietly(sizes[i]);
            ahead[i] = null;
            fonts[i] = raster.Upload(sizes[i], Padding);
            loaded[i] = true;
        }

        return fonts[i];
    }

    /// <summary>
    /// Rasterises a size on this thread with raylib's warnings held back: it warns about every glyph taller
    /// than the size asked for (accented capitals), and they draw well.
    /// </summary>
    private FontRaster Quietly(int size)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        var raster = Rasterise(size);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        return raster;
    }

    /// <summary>The glyphs of one size and their atlas image; CPU work only, so any thread may do it.</summary>
    private FontRaster Rasterise(int size)
    {
        fixed (byte* file = data)
        fixed (int* points = codepoints)
        {
            var glyphs = Raylib.LoadFontData(file, data.Length, size, points, codepoints.Length, FontType.Default);
            Rectangle* recs = null;
            var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

            // Mipmaps made here, on the worker: a software GL driver makes them on the GPU thread at a cost of frames.
            Raylib.ImageMipmaps(&atlas);

            // Text is drawn from the atlas; the glyphs' own pictures would only hold memory.
            for (int k = 0; k < codepoints.Length; k++)
            {
                Raylib.UnloadImage(glyphs[k].Image);
                glyphs[k].Image = default;
            }

            return new FontRaster(glyphs, recs, atlas, codepoints.Length);
        }
    }
}
