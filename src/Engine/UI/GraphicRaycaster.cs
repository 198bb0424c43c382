using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>Finds the topmost raycast-target graphic under a point: canvases from the highest sorting order, and within one, what is drawn last.</summary>
internal static class GraphicRaycaster
{
    /// <summary>The topmost raycast-target graphic at <paramref name="point"/> (screen points), or null.</summary>
    public static Graphic? Raycast(Vector2 point)
    {
        var canvases = Canvas.Active;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (canvas.IsActiveAndEnabled && HitTopmost(canvas.Transform, point) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Graphic? HitTopmost(Transform node, Vector2 point)
    {
        if (!node.GameObject.ActiveInHierarchy)
        {
            return null;
        }

        // Later siblings are drawn on top, so they are tried first; children are drawn over their parent.
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            if (HitTopmost(node.GetChild(i), point) is { } hit)
            {
                return hit;
            }
        }

        var graphic = node.GameObject.GetComponent<Graphic>();
        return graphic is { RaycastTarget: true, IsActiveAndEnabled: true } && graphic.RectTransform.ScreenRect.Contains(point) ? graphic : null;
    }
}
