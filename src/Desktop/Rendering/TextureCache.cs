using Raylib_cs;
using EngineTexture = Lotwise.Engine.Rendering.Texture2D;
using GpuTexture = Raylib_cs.Texture2D;

namespace Lotwise.Desktop.Rendering;

/// <summary>GPU copies of the game's pictures, uploaded again when a picture's version changes.</summary>
internal sealed class TextureCache : IDisposable
{
    private readonly Dictionary<EngineTexture, (int Version, GpuTexture Texture)> textures = new(ReferenceEqualityComparer.Instance);

    public GpuTexture Get(EngineTexture picture)
    {
        if (textures.TryGetValue(picture, out var entry))
        {
            if (entry.Version == picture.Version)
            {
                return entry.Texture;
            }

            Raylib.UnloadTexture(entry.Texture);
        }

        var texture = SurfaceTextures.Upload(picture);
        textures[picture] = (picture.Version, texture);
        return texture;
    }

    public void Dispose() => Clear();

    /// <summary>Frees every uploaded picture; each comes back on its next draw.</summary>
    public void Clear()
    {
        foreach (var entry in textures.Values)
        {
            Raylib.UnloadTexture(entry.Texture);
        }

        textures.Clear();
    }
}
