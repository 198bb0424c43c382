/*
 * Turns encoded image bytes into an engine texture: raylib decodes into native memory, which is
 * converted, copied to a managed array and freed. Empty or undecodable input gives null.
 */
using Lotwise.Engine.Platform;
using Raylib_cs;
using EngineTexture = Lotwise.Engine.Rendering.Texture2D;

namespace Lotwise.Desktop.Platform;

/// <summary>Decodes PNG and JPEG bytes with raylib's image loader into RGBA pixels; the size limit is checked before this is called.</summary>
internal sealed unsafe class RaylibImageDecoder : IImageDecoder
{
    /// <inheritdoc />
    public EngineTexture? Decode(byte[] data, ImageFormat format)
    {
        if (data.Length == 0)
        {
            return null;
        }

        // Four characters and the closing zero that Ascii writes.
        sbyte* extension = stackalloc sbyte[5];
        Ascii(format == ImageFormat.Png ? ".png" : ".jpg", extension);
        Image image;
        fixed (byte* bytes = data)
        {
            image = Raylib.LoadImageFromMemory(extension, bytes, data.Length);
        }

        if (image.Data == null || image.Width <= 0 || image.Height <= 0)
        {
            return null;
        }

        try
        {
            // May replace the native buffer, so image.Data is read only afterwards. At four bytes
            // a pixel, a 2 by 3 image takes 24.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var pixels = new byte[image.Width * image.Height * 4];
            new ReadOnlySpan<byte>(image.Data, pixels.Length).CopyTo(pixels);
            return new EngineTexture(image.Width, image.Height, pixels);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    private static void Ascii(string text, sbyte* target)
    {
        for (int i = 0; i < text.Length; i++)
        {
            target[i] = (sbyte)text[i];
        }

        target[text.Length] = 0;
    }
}
