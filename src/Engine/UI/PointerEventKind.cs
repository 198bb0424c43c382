namespace Lotwise.Engine.UI;

/// <summary>The pointer events the event system delivers.</summary>
internal enum PointerEventKind
{
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
    Enter,
    Exit,
}
