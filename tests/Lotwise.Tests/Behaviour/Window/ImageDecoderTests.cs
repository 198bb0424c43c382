/*
 * Checks the picture decoder with a real file and with bytes that are not a picture. The good case
 * writes a tiny PNG into a temporary folder, which Dispose deletes, and reads single pixels back
 * to prove channel order and row order.
 */
using Lotwise.Desktop.Platform;
using Lotwise.Engine.Platform;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Window;

public sealed class ImageDecoderTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("lotwise-decode-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void PicturesDecodeToRgbaRowsFromTheTop()
    {
        // 2x2: red, green on the top row; blue, white below.
        string path = Path.Combine(folder, "plate.png");
        PngWriter.Write(path, 2, 2, [255, 0, 0, 0, 255, 0, 0, 0, 255, 255, 255, 255]);
        var picture = new RaylibImageDecoder().Decode(File.ReadAllBytes(path), ImageFormat.Png);
        Assert.NotNull(picture);
        Assert.Equal((2, 2), (picture.Width, picture.Height));
        Assert.Equal(new Engine.Rendering.Color(1f, 0f, 0f), picture.GetPixel(0, 0));
        // Blue was written third, as the start of the second row, so finding it at y = 1 proves
        // that y counts downwards.
        Assert.Equal(new Engine.Rendering.Color(0f, 0f, 1f), picture.GetPixel(0, 1));
        Assert.Equal(new Engine.Rendering.Color(1f, 1f, 1f), picture.GetPixel(1, 1));
    }

    /// <summary>
    /// Both an empty array and a truncated one must give null, not an exception.
    /// </summary>
    [Theory]
    [InlineData(new byte[0])]
    [InlineData(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 1, 2, 3 })]
    public void BytesThatDoNotDecodeGiveNothing(byte[] data) =>
        Assert.Null(new RaylibImageDecoder().Decode(data, ImageFormat.Png));
}
