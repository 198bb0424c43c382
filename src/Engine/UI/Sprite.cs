using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>A picture an image shows: a file or content path the renderer loads, or a picture already in memory.</summary>
public sealed class Sprite
{
    /// <summary>A picture read from a file or content path when first drawn.</summary>
    public Sprite(string path)
    {
        Path = path;
    }

    /// <summary>A picture from pixels in memory, such as a decoded plate picture.</summary>
    public Sprite(string name, Texture2D texture)
    {
        Path = name;
        Texture = texture;
    }

    /// <summary>A picture drawn as a symbol on a round badge, sharp at any size.</summary>
    public Sprite(string name, Icon symbol, Color badge)
    {
        Path = name;
        Symbol = symbol;
        Badge = badge;
    }

    /// <summary>The file or content path, or the name of an in-memory picture.</summary>
    public string Path { get; }

    /// <summary>The pixels, when the picture did not come from a path.</summary>
    public Texture2D? Texture { get; }

    /// <summary>The symbol of a drawn picture (null for a bitmap).</summary>
    public Icon? Symbol { get; }

    /// <summary>The badge colour behind a drawn picture's symbol.</summary>
    public Color Badge { get; }

    /// <inheritdoc />
    public override string ToString() => Path;
}
