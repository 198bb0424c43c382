using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>Finds the object that handles a pointer event (the hit object or its nearest ancestor) and calls its handlers.</summary>
internal static class PointerEvents
{
    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            if (Handles(t.GameObject, kind))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    public static bool Handles(GameObject target, PointerEventKind kind)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i].IsActiveAndEnabled && Matches(components[i], kind))
            {
                return true;
            }
        }

        return false;
    }

    public static void Send(GameObject? target, PointerEventKind kind, PointerEventData data)
    {
        if (target is null)
        {
            return;
        }

        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            switch (kind)
            {
                case PointerEventKind.Down when c is IPointerDownHandler h:
                    h.OnPointerDown(data);
                    break;
                case PointerEventKind.Up when c is IPointerUpHandler h:
                    h.OnPointerUp(data);
                    break;
                case PointerEventKind.Click when c is IPointerClickHandler h:
                    h.OnPointerClick(data);
                    break;
                case PointerEventKind.BeginDrag when c is IBeginDragHandler h:
                    h.OnBeginDrag(data);
                    break;
                case PointerEventKind.Drag when c is IDragHandler h:
                    h.OnDrag(data);
                    break;
                case PointerEventKind.EndDrag when c is IEndDragHandler h:
                    h.OnEndDrag(data);
                    break;
                case PointerEventKind.Enter when c is IPointerEnterHandler h:
                    h.OnPointerEnter(data);
                    break;
                case PointerEventKind.Exit when c is IPointerExitHandler h:
                    h.OnPointerExit(data);
                    break;
            }
        }
    }

    private static bool Matches(Component c, PointerEventKind kind) => kind switch
    {
        PointerEventKind.Down => c is IPointerDownHandler,
        PointerEventKind.Up => c is IPointerUpHandler,
        PointerEventKind.Click => c is IPointerClickHandler,
        PointerEventKind.BeginDrag => c is IBeginDragHandler,
        PointerEventKind.Drag => c is IDragHandler,
        PointerEventKind.EndDrag => c is IEndDragHandler,
        PointerEventKind.Enter => c is IPointerEnterHandler,
        _ => c is IPointerExitHandler,
    };
}
