namespace Lotwise.Desktop.Window;

/// <summary>Something drawn over the 3D scene each frame (the interface, overlays), in the order added.</summary>
internal interface IScreenLayer : IDisposable
{
    /// <summary>Draws onto the window, whose size in pixels is given.</summary>
    void Draw(int width, int height);
}
