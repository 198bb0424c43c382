namespace Lotwise.Engine.UI;

/// <summary>How a canvas turns layout units into screen points.</summary>
public enum CanvasScaleMode
{
    /// <summary>One layout unit is one point at any window size.</summary>
    ConstantPixelSize,

    /// <summary>Layout units are scaled so that the reference resolution fills the window.</summary>
    ScaleWithScreenSize,
}
