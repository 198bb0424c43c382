namespace Lotwise.Engine.UI;

/// <summary>How an image covers its rectangle.</summary>
public enum ImageType
{
    /// <summary>The whole picture, stretched (or letterboxed with preserve aspect).</summary>
    Simple,

    /// <summary>A part of the picture given by the fill method and amount.</summary>
    Filled,
}
