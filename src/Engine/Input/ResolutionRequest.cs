namespace Lotwise.Engine.Input;

/// <summary>A screen resolution the game asked for; a refresh rate of 0 means the display's default.</summary>
public readonly record struct ResolutionRequest(int Width, int Height, bool FullScreen, int RefreshRate);
