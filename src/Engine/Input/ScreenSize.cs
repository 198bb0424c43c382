using System.Globalization;

namespace Lotwise.Engine.Input;

/// <summary>A window size written "WIDTHxHEIGHT", as the command line and the stored settings give it.</summary>
public readonly record struct ScreenSize(int Width, int Height)
{
    /// <summary>The smallest window the interface still fits in.</summary>
    public const int Minimum = 320;

    /// <summary>The widest accepted window: an 8K display.</summary>
    public const int MaximumWidth = 7680;

    /// <summary>The tallest accepted window: an 8K display, or one turned on its side.</summary>
    public const int MaximumHeight = 7680;

    /// <summary>The most pixels accepted, an 8K display's: the frame buffers grow with it, 16384x16384 took 3.5 GB.</summary>
    public const long MaximumPixels = 7680L * 4320;

    /// <summary>Parses "WxH"; false with a message that says what was expected.</summary>
    public static bool TryParse(string text, out ScreenSize size, out string? error)
    {
        size = default;
        error = null;
        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            error = $"expected WIDTHxHEIGHT in pixels such as 1280x720, got '{text}'";
            return false;
        }

        if (width < Minimum || height < Minimum || width > MaximumWidth || height > MaximumHeight || (long)width * height > MaximumPixels)
        {
            error = $"expected {Minimum} to {MaximumWidth} pixels a side and at most an 8K screen's {MaximumPixels} pixels (7680x4320), got {width}x{height}";
            return false;
        }

        size = new ScreenSize(width, height);
        return true;
    }

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture, $"{Width}x{Height}");
}
