namespace Lotwise.Engine.UI;

/// <summary>A picture an image shows: a file or content path, or pixels already decoded; the renderer resolves it to a texture.</summary>
public sealed class Sprite
{
    /// <summary>A picture read from a file or content path when first drawn.</summary>
    public Sprite(string path)
    {
        Path = path;
    }

    /// <summary>A picture from decoded pixels, such as a plate picture.</summary>
    public Sprite(string name, Platform.DecodedImage image)
    {
        Path = name;
        Image = image;
    }

    /// <summary>The file or content path, or the name of decoded pixels.</summary>
    public string Path { get; }

    /// <summary>Decoded pixels, when the picture did not come from a path.</summary>
    public Platform.DecodedImage? Image { get; }

    /// <inheritdoc />
    public override string ToString() => Path;
}
