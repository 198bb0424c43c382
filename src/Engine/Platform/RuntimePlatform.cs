namespace Lotwise.Engine.Platform;

/// <summary>The operating system the game runs on.</summary>
public enum RuntimePlatform
{
    LinuxPlayer,
    OSXPlayer,
    WindowsPlayer,
}
