using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.Platform;

/// <summary>Reads picture files safely: at most <see cref="MaxBytes"/>, PNG or JPEG by their first bytes, decoded by the installed decoder.</summary>
public static class ImageFile
{
    /// <summary>The largest picture file read (4 MiB).</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    private static ReadOnlySpan<byte> PngSignature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    private static ReadOnlySpan<byte> JpegSignature => [0xFF, 0xD8, 0xFF];

    /// <summary>The format named by a file's first bytes, or null.</summary>
    public static ImageFormat? Sniff(ReadOnlySpan<byte> header) =>
        header.StartsWith(PngSignature) ? ImageFormat.Png : header.StartsWith(JpegSignature) ? ImageFormat.Jpeg : null;

    /// <summary>Reads and checks a file; on any problem returns null and <paramref name="problem"/> says what.</summary>
    public static byte[]? ReadChecked(string path, out ImageFormat format, out string problem)
    {
        format = default;
        try
        {
            using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
            if (stream.Length == 0)
            {
                problem = "the file is empty";
                return null;
            }

            if (stream.Length > MaxBytes)
            {
                problem = $"the file is {stream.Length} bytes; the most allowed is {MaxBytes}";
                return null;
            }

            var data = new byte[stream.Length];
            stream.ReadExactly(data);
            if (Sniff(data) is not { } sniffed)
            {
                problem = "the file does not start like a PNG or JPEG picture";
                return null;
            }

            format = sniffed;
            problem = string.Empty;
            return data;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = $"the file could not be read: {e.Message}";
            return null;
        }
    }

    /// <summary>Reads, checks and decodes a picture; a file that fails is skipped with one log line and gives null.</summary>
    public static Texture2D? Read(string path, IImageDecoder? decoder)
    {
        var data = ReadChecked(path, out var format, out string problem);
        if (data is null)
        {
            Log.Warning($"picture '{path}' skipped: {problem}");
            return null;
        }

        if (decoder is null)
        {
            Log.Warning($"picture '{path}' skipped: no image decoder is installed");
            return null;
        }

        Texture2D? image;
        try
        {
            image = decoder.Decode(data, format);
        }
        catch (Exception e) when (e is ArgumentException or InvalidDataException or FormatException or InvalidOperationException)
        {
            Log.Warning($"picture '{path}' skipped: it does not decode as {format} ({e.Message})");
            return null;
        }

        if (image is null)
        {
            Log.Warning($"picture '{path}' skipped: it does not decode as {format}");
        }

        return image;
    }
}
