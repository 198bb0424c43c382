/*
 * Finds a sprite's raylib texture by one of two routes: pixels held in memory go to the cache
 * passed in, while a path is loaded from disk and kept here under that exact string. Dispose
 * unloads just the textures loaded from files and leaves the cache to its owner.
 */
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>Textures of the interface's pictures: pixels in memory go through the shared cache, files are loaded once.</summary>
internal sealed class SpriteTextures(TextureCache pictures) : IDisposable
{
    private readonly Dictionary<string, Texture2D?> files = new(StringComparer.Ordinal);

    /// <summary>The texture of <paramref name="sprite"/>, or null when its file cannot be read (logged once).</summary>
    public Texture2D? Get(Sprite sprite)
    {
        if (sprite.Texture is { } texture)
        {
            return pictures.Get(texture);
        }

        if (!files.TryGetValue(sprite.Path, out var loaded))
        {
            loaded = Load(sprite.Path);
            // Null is stored too, so a picture that failed to load is not tried or logged again on
            // later draws.
            files[sprite.Path] = loaded;
        }

        return loaded;
    }

    public void Dispose()
    {
        foreach (var texture in files.Values)
        {
            if (texture is { } t)
            {
                Raylib.UnloadTexture(t);
            }
        }

        files.Clear();
    }

    private static Texture2D? Load(string path)
    {
        // Relative paths start at the program's own folder, so the working directory has no
        // effect.
        string full = Path.IsPathRooted(path) ? path : Path.Combine(AppContext.BaseDirectory, path);
        if (!File.Exists(full))
        {
            Log.Warning($"picture {full} not found; the image is drawn as a plain panel");
            return null;
        }

        var texture = Raylib.LoadTexture(full);
        if (texture.Id == 0)
        {
            Log.Warning($"picture {full} could not be decoded; the image is drawn as a plain panel");
            return null;
        }

        // Trilinear filtering blends between mipmap levels, so they are generated first; ref lets
        // raylib record the new level count in the struct.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return texture;
    }
}
