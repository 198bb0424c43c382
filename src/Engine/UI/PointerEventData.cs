using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>One pointer's state as handed to handlers; reused for the pointer's whole life, so copy what must be kept.</summary>
public sealed class PointerEventData
{
    /// <summary>The finger id (the mouse is 0).</summary>
    public int PointerId { get; internal set; }

    /// <summary>The mouse button (0 left); touches are 0.</summary>
    public int Button { get; internal set; }

    /// <summary>The current position in screen points, origin bottom-left.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>Movement since the last event, in points.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the pointer went down.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>Clicks in a row on the same object (1 for a single click).</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Whether the pointer is held down.</summary>
    public bool IsPressed { get; internal set; }

    /// <summary>Whether the pointer has moved past the drag threshold since it went down.</summary>
    public bool Dragging { get; internal set; }

    /// <summary>The object that received the pointer-down (or would take the click), or null.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object being dragged, or null.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The topmost hit object under the pointer, or null.</summary>
    public GameObject? PointerEnter { get; internal set; }

    internal float LastClickTime { get; set; } = float.NegativeInfinity;

    internal GameObject? LastClicked { get; set; }

    internal GameObject? PressedHit { get; set; }
}
