using Lotwise.Desktop.Window;
using Lotwise.Engine.Input;

namespace Lotwise.Desktop.Cli;

/// <summary>A window size given on the command line as WxH.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    /// <summary>Parses "WxH" (null gives the default size); false with a message that says what was expected.</summary>
    public static bool TryParse(string? text, out WindowSize size, out string? error)
    {
        size = new WindowSize(WindowSettings.DefaultWidth, WindowSettings.DefaultHeight);
        error = null;
        if (text is null)
        {
            return true;
        }

        if (!ScreenSize.TryParse(text, out var parsed, out error))
        {
            return false;
        }

        size = new WindowSize(parsed.Width, parsed.Height);
        return true;
    }
}
