using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.Platform;

/// <summary>Decodes picture files to pixels; the desktop provides one over its graphics library.</summary>
public interface IImageDecoder
{
    /// <summary>The decoded picture, or null when the bytes do not decode.</summary>
    Texture2D? Decode(byte[] data, ImageFormat format);
}
