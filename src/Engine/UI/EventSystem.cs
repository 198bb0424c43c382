using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;

namespace Lotwise.Engine.UI;

/// <summary>
/// Turns touches (the mouse is touch 0) into pointer events on the topmost raycast-target graphic:
/// down; begin drag past a small threshold; drag; up; click only when released over the pressed object;
/// end drag. Hover (enter and exit) follows the mouse. Switched off, it delivers nothing.
/// </summary>
public sealed class EventSystem : IEngineSystem
{
    /// <summary>Movement in points before a press becomes a drag.</summary>
    public const float DefaultDragThreshold = 10f;

    /// <summary>Longest gap in unscaled seconds between clicks that count as one multi-click.</summary>
    public const float MultiClickSeconds = 0.3f;

    private readonly PointerEventData[] pointers = new PointerEventData[InputFrame.MaxContacts];
    private readonly bool[] seen = new bool[InputFrame.MaxContacts];
    private bool enabled = true;

    /// <summary>Creates the system; it becomes <see cref="Current"/>.</summary>
    public EventSystem()
    {
        for (int i = 0; i < pointers.Length; i++)
        {
            pointers[i] = new PointerEventData { PointerId = -1 };
        }

        Current = this;
    }

    /// <summary>The running event system, or null.</summary>
    public static EventSystem? Current { get; private set; }

    /// <summary>Movement in points before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = DefaultDragThreshold;

    /// <summary>Whether pointer events are delivered; switching off forgets every press and hover without events.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled && !value)
            {
                foreach (var p in pointers)
                {
                    Forget(p);
                }
            }

            enabled = value;
        }
    }

    /// <summary>The topmost raycast-target graphic at <paramref name="point"/> (screen points), or null.</summary>
    public static Graphic? Raycast(Vector2 point) => GraphicRaycaster.Raycast(point);

    /// <summary>Whether a pointer is over a raycast-target graphic, so game code can ignore touches meant for the interface.</summary>
    public static bool IsPointerOverUi(Vector2 point) => Raycast(point) is not null;

    /// <inheritdoc />
    public void BeginFrame()
    {
        if (!enabled)
        {
            return;
        }

        Array.Clear(seen);
        int count = Input.Input.TouchCount;
        for (int i = 0; i < count; i++)
        {
            var touch = Input.Input.GetTouch(i);
            var pointer = Slot(touch.FingerId);
            if (pointer is null)
            {
                continue;
            }

            seen[Array.IndexOf(pointers, pointer)] = true;
            Process(pointer, touch);
        }

        var mouse = pointers[0];
        if (!seen[0] && Input.Input.MousePresent && mouse.PointerId is 0 or -1 && !mouse.IsPressed)
        {
            // The mouse hovers as pointer 0 while no button is held.
            mouse.PointerId = 0;
            Vector2 position = Input.Input.MousePosition;
            mouse.Delta = position - mouse.Position;
            mouse.Position = position;
            PointerHover.Update(mouse, Raycast(position)?.GameObject);
        }
        else if (!seen[0] && !Input.Input.MousePresent && !mouse.IsPressed && mouse.PointerEnter is not null)
        {
            // The pointer left the window: whatever it was over is no longer hovered.
            PointerHover.Update(mouse, null);
        }
    }

    private void Process(PointerEventData pointer, Touch touch)
    {
        pointer.PointerId = touch.FingerId;
        pointer.Delta = touch.Position - pointer.Position;
        pointer.Position = touch.Position;
        var hit = Raycast(touch.Position)?.GameObject;
        switch (touch.Phase)
        {
            case TouchPhase.Began:
                pointer.Delta = Vector2.Zero;
                PointerHover.Update(pointer, hit);
                Press(pointer, hit);
                break;
            case TouchPhase.Moved:
            case TouchPhase.Stationary:
                PointerHover.Update(pointer, hit);
                if (pointer.IsPressed)
                {
                    Move(pointer);
                }

                break;
            default:
                if (pointer.IsPressed)
                {
                    Release(pointer, hit, touch.Phase == TouchPhase.Canceled);
                }

                if (touch.FingerId != 0 || touch.Phase == TouchPhase.Canceled)
                {
                    PointerHover.Update(pointer, null);
                    pointer.PointerId = -1;
                }

                break;
        }
    }

    private static void Press(PointerEventData pointer, GameObject? hit)
    {
        pointer.IsPressed = true;
        pointer.Dragging = false;
        pointer.PressPosition = pointer.Position;
        pointer.Button = 0;
        var press = PointerEvents.FindHandler(hit, PointerEventKind.Down);
        PointerEvents.Send(press, PointerEventKind.Down, pointer);

        // Without a down handler, the object that would take the click counts as pressed.
        press ??= PointerEvents.FindHandler(hit, PointerEventKind.Click);
        float now = Time.UnscaledTime;
        pointer.ClickCount = press is not null && press == pointer.LastClicked && now - pointer.LastClickTime <= MultiClickSeconds ? pointer.ClickCount + 1 : 1;
        pointer.PointerPress = press;
        pointer.PointerDrag = PointerEvents.FindHandler(hit, PointerEventKind.Drag);
        pointer.PressedHit = hit;
    }

    private void Move(PointerEventData pointer)
    {
        if (pointer.PointerDrag is null)
        {
            return;
        }

        if (!pointer.Dragging && Vector2.Distance(pointer.Position, pointer.PressPosition) >= DragThreshold)
        {
            pointer.Dragging = true;
            PointerEvents.Send(pointer.PointerDrag, PointerEventKind.BeginDrag, pointer);
            if (pointer.PointerPress is not null && pointer.PointerPress != pointer.PointerDrag)
            {
                // Dragging something else (a list under a button) cancels the button's press.
                PointerEvents.Send(pointer.PointerPress, PointerEventKind.Up, pointer);
                pointer.PointerPress = null;
            }
        }

        if (pointer.Dragging && pointer.Delta != Vector2.Zero)
        {
            PointerEvents.Send(pointer.PointerDrag, PointerEventKind.Drag, pointer);
        }
    }

    private static void Release(PointerEventData pointer, GameObject? hit, bool canceled)
    {
        var press = pointer.PointerPress;
        PointerEvents.Send(press, PointerEventKind.Up, pointer);
        if (!canceled && press is not null && PointerEvents.FindHandler(hit, PointerEventKind.Click) == press)
        {
            if (hit?.GetComponent<Graphic>() is Text text)
            {
                text.ClickLinkAt(pointer.Position);
            }

            PointerEvents.Send(press, PointerEventKind.Click, pointer);
            pointer.LastClicked = press;
            pointer.LastClickTime = Time.UnscaledTime;
        }
        else if (!canceled && press is null && hit?.GetComponent<Graphic>() is Text plainLabel && hit == pointer.PressedHit)
        {
            // A label with links takes its own clicks even when nothing else handles them.
            plainLabel.ClickLinkAt(pointer.Position);
        }

        if (pointer.Dragging)
        {
            PointerEvents.Send(pointer.PointerDrag, PointerEventKind.EndDrag, pointer);
        }

        pointer.IsPressed = false;
        pointer.Dragging = false;
        pointer.PointerPress = null;
        pointer.PointerDrag = null;
        pointer.PressedHit = null;
    }

    private PointerEventData? Slot(int fingerId)
    {
        PointerEventData? free = null;
        foreach (var p in pointers)
        {
            if (p.PointerId == fingerId)
            {
                return p;
            }

            if (p.PointerId == -1 && free is null && (fingerId == 0 || p != pointers[0]))
            {
                free = p;
            }
        }

        return fingerId == 0 ? pointers[0] : free;
    }

    private static void Forget(PointerEventData p)
    {
        p.IsPressed = false;
        p.Dragging = false;
        p.PointerPress = null;
        p.PointerDrag = null;
        p.PointerEnter = null;
        p.PressedHit = null;
        p.PointerId = -1;
    }

    [ResetOnHostStart]
    private static void ResetCurrent() => Current = null;
}
