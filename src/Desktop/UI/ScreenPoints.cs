using System.Numerics;
using Lotwise.Engine.UI;
using Raylib_cs;

namespace Lotwise.Desktop.UI;

/// <summary>From the interface's screen points (origin bottom-left, y up) to raylib's window pixels (origin top-left, y down).</summary>
internal static class ScreenPoints
{
    public static Rectangle ToWindow(Rect r, float windowHeight) => new(r.X, windowHeight - (r.Y + r.Height), r.Width, r.Height);

    public static Vector2 ToWindow(Vector2 p, float windowHeight) => new(p.X, windowHeight - p.Y);
}
