namespace Lotwise.Engine.UI;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>On top of everything, in screen points.</summary>
    ScreenSpaceOverlay,

    /// <summary>On a plane in front of a camera, covering its view; hidden behind nearer 3D geometry.</summary>
    ScreenSpaceCamera,
}
