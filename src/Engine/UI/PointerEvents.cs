/*
 * Routes pointer events to components in two separate steps. FindHandler climbs from an object to
 * the nearest one with an enabled component for the event kind, and Send then calls the matching
 * components on exactly the object it is given. Send does not climb, so a caller wanting bubbling
 * must find the target first or, as PointerHover does, walk the ancestors itself.
 */
using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>Finds the object that handles a pointer event (the hit object or its nearest ancestor) and calls its handlers.</summary>
internal static class PointerEvents
{
    // Indexed by PointerEventKind.
    private static readonly Type[] HandlerTypes =
    [
        typeof(IPointerDownHandler), typeof(IPointerUpHandler), typeof(IPointerClickHandler), typeof(IBeginDragHandler),
        typeof(IDragHandler), typeof(IEndDragHandler), typeof(IPointerEnterHandler), typeof(IPointerExitHandler),
    ];

    public static GameObject? FindHandler(GameObject? start, PointerEventKind kind)
    {
        // The cast makes the enum's order part of the lookup: Click is 2 and picks
        // IPointerClickHandler, so reordering either list alone would search for the wrong
        // interface.
        var type = HandlerTypes[(int)kind];
        for (var t = start?.Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                // A disabled handler does not end the search, so the event can fall through to an
                // ancestor.
                if (components[i].IsActiveAndEnabled && type.IsInstanceOfType(components[i]))
                {
                    return t.GameObject;
                }
            }
        }

        return null;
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
            // Tested right before each call, so a component disabled by an earlier handler misses
            // this event.
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            // A component without the interface for this kind matches no case and is passed over.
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
}
