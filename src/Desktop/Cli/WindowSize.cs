using System.Globalization;
using Lotwise.Desktop.Window;

namespace Lotwise.Desktop.Cli;

/// <summary>A window size given on the command line as WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>The smallest window the interface still fits in.</summary>
    public const int Minimum = 320;

    /// <summary>The largest accepted side.</summary>
    public const int Maximum = 16384;

    /// <summary>Parses "WxH" (null gives the default size); false with a message that says what was expected.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string? error)
    {
        size = new WindowSize(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
        error = null;
        if (text is null)
        {
            return true;
        }

        var parts = text.Split('x', 'X');
        if (parts.Length != 2
            || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int width)
            || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out int height))
        {
            error = $"expected WIDTHxHEIGHT in pixels such as 1280x720, got '{text}'";
            return false;
        }

        if (width < Minimum || height < Minimum || width > Maximum || height > Maximum)
        {
            error = $"each side must be {Minimum} to {Maximum} pixels, got {width}x{height}";
            return false;
        }

        size = new WindowSize(width, height);
        return true;
    }
}
