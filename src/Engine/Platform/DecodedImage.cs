namespace Lotwise.Engine.Platform;

/// <summary>An image decoded to 8-bit RGBA pixels, rows from the top.</summary>
public sealed class DecodedImage(int width, int height, byte[] pixels)
{
    /// <summary>Width in pixels.</summary>
    public int Width { get; } = width;

    /// <summary>Height in pixels.</summary>
    public int Height { get; } = height;

    /// <summary>Width × height × 4 bytes of RGBA.</summary>
    public byte[] Pixels { get; } = pixels;
}
