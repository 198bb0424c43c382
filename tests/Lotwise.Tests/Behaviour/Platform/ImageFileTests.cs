using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;

namespace Lotwise.Tests.Behaviour.Platform;

public sealed class ImageFileTests : IDisposable
{
    private static readonly byte[] Png = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13];
    private static readonly byte[] Jpeg = [0xFF, 0xD8, 0xFF, 0xE0, 0, 16];
    private readonly HeadlessHost host = new();
    private readonly string folder = Directory.CreateTempSubdirectory("lotwise-images-").FullName;
    private readonly List<string> log = [];
    private readonly IDisposable sink;
    private readonly FakeDecoder decoder = new();

    public ImageFileTests()
    {
        sink = Log.AddSink((_, line) => log.Add(line));
        Application.ImageDecoder = decoder;
    }

    public void Dispose()
    {
        sink.Dispose();
        host.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Theory]
    [InlineData("empty.png", "", "empty")]
    [InlineData("text.png", "hello, not a picture", "does not start like a PNG or JPEG")]
    [InlineData("gif.png", "GIF89a......", "does not start like a PNG or JPEG")]
    [InlineData("huge.jpg", null, "the most allowed is")]
    public void BadFilesAreSkippedWithOneLineNamingTheFile(string name, string? text, string problem)
    {
        // The oversized file is made here: as theory data its 4 MiB would be serialised at every test discovery.
        byte[] content = text is null ? [.. Jpeg, .. new byte[ImageFile.MaxBytes]] : System.Text.Encoding.ASCII.GetBytes(text);
        string path = Path.Combine(folder, name);
        File.WriteAllBytes(path, content);

        Assert.Null(Application.ReadImageFile(path));

        var line = Assert.Single(log);
        Assert.Contains(name, line, StringComparison.Ordinal);
        Assert.Contains(problem, line, StringComparison.Ordinal);
        Assert.Equal(0, decoder.Calls);
    }

    [Fact]
    public void AMissingFileIsSkipped()
    {
        Assert.Null(Application.ReadImageFile(Path.Combine(folder, "nope.png")));
        Assert.Contains("could not be read", Assert.Single(log), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(true, ImageFormat.Png)]
    [InlineData(false, ImageFormat.Jpeg)]
    public void GoodHeadersReachTheDecoderWithTheirFormat(bool png, ImageFormat format)
    {
        string path = Path.Combine(folder, "plate");
        File.WriteAllBytes(path, png ? Png : Jpeg);

        var picture = Application.ReadImageFile(path);

        Assert.NotNull(picture);
        Assert.Equal(format, decoder.LastFormat);
        Assert.Empty(log);
    }

    [Fact]
    public void AFileAtExactlyTheLimitIsRead()
    {
        string path = Path.Combine(folder, "limit.png");
        File.WriteAllBytes(path, [.. Png, .. new byte[ImageFile.MaxBytes - Png.Length]]);

        Assert.NotNull(Application.ReadImageFile(path));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APictureThatDoesNotDecodeIsSkipped(bool throws)
    {
        string path = Path.Combine(folder, "broken.png");
        File.WriteAllBytes(path, Png);
        decoder.Fail = true;
        decoder.Throw = throws;

        Assert.Null(Application.ReadImageFile(path));
        Assert.Contains("does not decode as Png", Assert.Single(log), StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutADecoderPicturesAreSkipped()
    {
        string path = Path.Combine(folder, "plate.png");
        File.WriteAllBytes(path, Png);
        Application.ImageDecoder = null;

        Assert.Null(Application.ReadImageFile(path));
        Assert.Contains("no image decoder", Assert.Single(log), StringComparison.Ordinal);
    }

    private sealed class FakeDecoder : IImageDecoder
    {
        public int Calls { get; private set; }

        public ImageFormat? LastFormat { get; private set; }

        public bool Fail { get; set; }

        public bool Throw { get; set; }

        public Texture2D? Decode(byte[] data, ImageFormat format)
        {
            Calls++;
            LastFormat = format;
            if (Throw)
            {
                throw new InvalidDataException("bad chunk");
            }

            return Fail ? null : new Texture2D(1, 1);
        }
    }
}
