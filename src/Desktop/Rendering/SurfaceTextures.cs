/*
 * Turns an engine material into the texture and shading values used to draw it. PaintAhead
 * computes the ground pixels on worker threads, and the constructor only stores those tasks. The
 * first Resolve call uploads them and fills the preset table, so it has to run where the graphics
 * context is current and may wait for painting to finish. Later calls either adjust a stored
 * preset or derive a look from the material's own settings.
 */
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Raylib_cs;
using EngineColor = Lotwise.Engine.Rendering.Color;
using EngineMaterial = Lotwise.Engine.Rendering.Material;
using EngineTexture = Lotwise.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Lotwise.Desktop.Rendering;

/// <summary>The generated surface looks of the material presets, and the look of any material.</summary>
internal sealed unsafe class SurfaceTextures : IDisposable
{
    private const int Size = 256;
    /// <summary>
    /// Empty until UploadPresets runs; several entries share the white texture, which matters when
    /// they are released.
    /// </summary>
    private readonly Dictionary<string, SurfaceLook> presets = new(StringComparer.Ordinal);
    private readonly SurfacePaint paint;
    /// <summary>
    /// Its Id also records whether the presets were uploaded: 0 means not yet.
    /// </summary>
    private GpuTexture white;

    /// <summary>Keeps the paint; it reaches the GPU when a surface is first resolved, so interface-only screens never wait on it.</summary>
    public SurfaceTextures(SurfacePaint paint) => this.paint = paint;

    /// <summary>Starts painting the ground looks on worker threads; only their upload needs the window.</summary>
    public static SurfacePaint PaintAhead() => new(
        Task.Run(static () => Noise(0.24f, 0.245f, 0.26f, 0.045f, speckle: 0.07f)),
        Task.Run(static () => Noise(0.66f, 0.67f, 0.69f, 0.05f, speckle: 0.02f)),
        Task.Run(Grass),
        Task.Run(static () => Noise(0.92f, 0.92f, 0.88f, 0.035f, speckle: 0f)),
        Task.Run(static () => Noise(0.95f, 0.75f, 0.12f, 0.035f, speckle: 0f)),
        Task.Run(static () => Noise(0.12f, 0.32f, 0.45f, 0.05f, speckle: 0f)));

    /// <summary>The texture of surfaces without a picture: white, which their program does not read, as it changes nothing.</summary>
    public GpuTexture White => white;

    /// <summary>The game's own pictures on the GPU.</summary>
    public TextureCache Pictures { get; } = new();

    /// <summary>The look of <paramref name="material"/>: its preset, else its picture or plain colour with its shader's shading.</summary>
    public SurfaceLook Resolve(EngineMaterial material)
    {
        if (white.Id == 0)
        {
            UploadPresets();
        }

        // A preset name missing from the table falls through to the generic path below.
        if (material.Preset is { } preset && presets.TryGetValue(preset, out var look))
        {
            // A preset takes only colour and the unlit choice from the material; its picture,
            // glossiness and intensity are not consulted. The copy made by "with" leaves the
            // stored entry unchanged for the next material.
            return look with { Tint = look.Tint * material.Color, Lit = material.Shader != Engine.Rendering.Shader.Unlit };
        }

        var texture = material.MainTexture is { } picture ? Pictures.Get(picture) : white;
        var shader = material.Shader;
        bool lit = shader != Engine.Rendering.Shader.Unlit;
        bool plain = shader == Engine.Rendering.Shader.MobileDiffuse;
        float gloss = Math.Clamp(material.Glossiness, 0f, 1f);
        // MobileDiffuse gets no gloss, specular or reflection. For other shaders, glossiness 0.7
        // gives specular 0.6 and reflectivity 0.04, while 0.5 keeps the specular but reflects
        // nothing. A material with intensity above 0 takes no snow.
        return new SurfaceLook(texture, material.Color, plain ? 0f : gloss, plain ? 0f : 0.6f, plain || gloss < 0.6f ? 0f : 0.04f, 0f, lit, false, material.Intensity > 0f ? 0f : 1f);
    }

    public void Dispose()
    {
        if (white.Id != 0)
        {
            Raylib.UnloadTexture(white);
        }

        foreach (var look in presets.Values)
        {
            // Presets such as Kerb and Glass hold the shared white texture, already released
            // above; skipping it avoids a second unload.
            if (look.Texture.Id != white.Id)
            {
                Raylib.UnloadTexture(look.Texture);
            }
        }

        Pictures.Dispose();
    }

    /// <summary>A texture from engine pixels, with mipmaps and trilinear, anisotropic filtering.</summary>
    public static GpuTexture Upload(EngineTexture picture)
    {
        // The pixels stay pinned only while raylib copies them to the GPU. The image borrows
        // managed memory, so it must not be passed to UnloadImage.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image { Data = pixels, Width = picture.Width, Height = picture.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            var texture = Raylib.LoadTextureFromImage(image);
            // Must precede the filter calls: raylib records the new mipmap count in the struct,
            // and trilinear filtering depends on it.
            Raylib.GenTextureMipmaps(ref texture);

            // raylib starts textures point-sampled; trilinear smooths magnified pictures, anisotropy keeps slanted ground sharp.
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
            Raylib.SetTextureFilter(texture, TextureFilter.Anisotropic8X);
            Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
            return texture;
        }
    }

    private void UploadPresets()
    {
        // Comes first because the plain presets below copy this handle.
        white = Upload(Fill(4, static (_, _) => EngineColor.White));
        // Result blocks until the worker has finished, and a failed paint task throws here.
        presets[MaterialPreset.Asphalt] = World(paint.Asphalt.Result, 0.22f, 0.18f, 0.3f) with { Snow = 0.3f };
        presets[MaterialPreset.Concrete] = World(paint.Concrete.Result, 0.3f, 0.12f, 0.2f);
        presets[MaterialPreset.Grass] = World(paint.Grass.Result, 0.35f, 0.05f, 0.1f);
        presets[MaterialPreset.PaintWhite] = World(paint.PaintWhite.Result, 0.5f, 0.3f, 0.35f) with { Snow = 0.2f };
        presets[MaterialPreset.PaintYellow] = World(paint.PaintYellow.Result, 0.5f, 0.3f, 0.35f) with { Snow = 0.2f };
        presets[MaterialPreset.Water] = World(paint.Water.Result, 0.08f, 0.9f, 1f) with { Reflectivity = 0.12f, Snow = 0f };
        // The final two flags are lit and striped; StaticBatches draws striped surfaces one by one
        // instead of merging them.
        presets[MaterialPreset.Kerb] = new SurfaceLook(white, EngineColor.White, 0.25f, 0.3f, 0f, 0f, true, true);
        presets[MaterialPreset.CarPaint] = new SurfaceLook(white, EngineColor.White, 0.88f, 1f, 0.05f, 0f, true, false, 0.45f);
        // Reads the CarPaint entry, so it has to follow it; only the snow share differs, 1 instead
        // of 0.45.
        presets[MaterialPreset.ParkedPaint] = presets[MaterialPreset.CarPaint] with { Snow = 1f };
        presets[MaterialPreset.Glass] = new SurfaceLook(white, new EngineColor(0.12f, 0.16f, 0.2f, 0.55f), 0.95f, 1f, 0.2f, 0f, true, false, 0.4f);
        presets[MaterialPreset.Chrome] = new SurfaceLook(white, new EngineColor(0.75f, 0.76f, 0.78f), 0.9f, 1f, 0.55f, 0f, true, false);
        presets[MaterialPreset.Rubber] = new SurfaceLook(white, new EngineColor(0.09f, 0.09f, 0.1f), 0.12f, 0.25f, 0f, 0f, true, false, 0f);
    }

    /// <summary>
    /// Scale is the first number here but lands in WorldScale, after a reflectivity of 0; snow
    /// keeps its default of 1 unless the caller overrides it.
    /// </summary>
    private static SurfaceLook World(EngineTexture picture, float scale, float gloss, float specular) =>
        new(Upload(picture), EngineColor.White, gloss, specular, 0f, scale, true, false);

    /// <summary>
    /// Each call fills a texture of its own, so paint tasks running in parallel share no pixels.
    /// </summary>
    private static EngineTexture Fill(int size, Func<int, int, EngineColor> pixel)
    {
        var t = new EngineTexture(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                t.SetPixel(x, y, pixel(x, y));
            }
        }

        return t;
    }

    /// <summary>
    /// Adds one offset to all three channels, so brightness varies around the base colour. For
    /// asphalt, an Fbm value of 0.75 gives 0.0225; with a fine hash of 0.5 and a bright speckle of
    /// 0.07, red goes from 0.24 to 0.3325. A speckle of 0 turns the dots off.
    /// </summary>
    private static EngineTexture Noise(float r, float g, float b, float amount, float speckle) => Fill(Size, (x, y) =>
    {
        float n = (TileNoise.Fbm(x, y, Size, 16) - 0.5f) * amount * 2f;
        float fine = (TileNoise.Hash(x, y, 7) - 0.5f) * amount;
        float dot = TileNoise.Hash(x, y, 11) > 0.985f ? speckle * (TileNoise.Hash(x, y, 5) > 0.5f ? 1f : -1f) : 0f;
        float k = n + fine + dot;
        return new EngineColor(r + k, g + k, b + k);
    });

    /// <summary>
    /// Green varies most and blue ignores the blade value, so the hue shifts along with the
    /// brightness. Patch 0.5 and blade 1 give 0.275, 0.41, 0.15.
    /// </summary>
    private static EngineTexture Grass() => Fill(Size, static (x, y) =>
    {
        float patch = TileNoise.Fbm(x, y, Size, 8);
        float blade = TileNoise.Hash(x, y, 3);
        return new EngineColor(0.2f + (patch * 0.07f) + (blade * 0.04f), 0.3f + (patch * 0.1f) + (blade * 0.06f), 0.13f + (patch * 0.04f));
    });
}
