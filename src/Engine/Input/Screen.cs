using Lotwise.Engine.Core;

namespace Lotwise.Engine.Input;

/// <summary>The window's size; points and pixels are the same on the desktop.</summary>
public static class Screen
{
    /// <summary>Window width in pixels.</summary>
    public static int Width { get; internal set; } = 1280;

    /// <summary>Window height in pixels.</summary>
    public static int Height { get; internal set; } = 720;

    /// <summary>Whether the game asked for full screen in its last resolution request.</summary>
    public static bool FullScreen { get; private set; }

    /// <summary>The last resolution the game asked for, or null; the window host applies it and clears it.</summary>
    public static ResolutionRequest? PendingRequest { get; private set; }

    /// <summary>Records a resolution request for the window host; width or height below 1 is refused with a log line.</summary>
    public static void SetResolution(int width, int height, bool fullScreen, int refreshRate = 0)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning($"Screen.SetResolution: refused {width}x{height}; width and height must be at least 1");
            return;
        }

        FullScreen = fullScreen;
        PendingRequest = new ResolutionRequest(width, height, fullScreen, refreshRate);
    }

    /// <summary>The window the player last chose in the settings, or null; the window host follows it and clears it.</summary>
    public static ResolutionRequest? PlayerChoice { get; private set; }

    /// <summary>Records the player's own choice of window size and full screen, which the window follows over the game's requests.</summary>
    public static void ChooseWindow(int width, int height, bool fullScreen)
    {
        if (width < 1 || height < 1)
        {
            Log.Warning($"Screen.ChooseWindow: refused {width}x{height}; width and height must be at least 1");
            return;
        }

        FullScreen = fullScreen;
        PlayerChoice = new ResolutionRequest(width, height, fullScreen, 0);
    }

    /// <summary>Hands the player's choice to the window host and clears it.</summary>
    public static ResolutionRequest? TakePlayerChoice()
    {
        var choice = PlayerChoice;
        PlayerChoice = null;
        return choice;
    }

    /// <summary>Hands the pending request to the window host and clears it.</summary>
    public static ResolutionRequest? TakePendingRequest()
    {
        var request = PendingRequest;
        PendingRequest = null;
        return request;
    }

    internal static void SetSize(int width, int height)
    {
        if (width > 0 && height > 0)
        {
            Width = width;
            Height = height;
        }
    }

    [ResetOnHostStart]
    private static void Reset()
    {
        Width = 1280;
        Height = 720;
        FullScreen = false;
        PendingRequest = null;
        PlayerChoice = null;
    }
}
