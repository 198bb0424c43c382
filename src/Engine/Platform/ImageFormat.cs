namespace Lotwise.Engine.Platform;

/// <summary>The picture file kinds the game reads.</summary>
public enum ImageFormat
{
    Png,
    Jpeg,
}
