using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>Moves a pointer's hover: exits from the objects it left and enters the ones it reached, up to the ancestor they share.</summary>
internal static class PointerHover
{
    public static void Update(PointerEventData pointer, GameObject? hit)
    {
        var old = pointer.PointerEnter;
        if (old == hit)
        {
            return;
        }

        var common = CommonAncestor(old, hit);
        for (var t = old?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            PointerEvents.Send(t.GameObject, PointerEventKind.Exit, pointer);
        }

        pointer.PointerEnter = hit;
        for (var t = hit?.Transform; t is not null && t.GameObject != common; t = t.Parent)
        {
            PointerEvents.Send(t.GameObject, PointerEventKind.Enter, pointer);
        }
    }

    private static GameObject? CommonAncestor(GameObject? a, GameObject? b)
    {
        for (var t = a?.Transform; t is not null; t = t.Parent)
        {
            if (b is not null && b.Transform.IsChildOf(t))
            {
                return t.GameObject;
            }
        }

        return null;
    }
}
