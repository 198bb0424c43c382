namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when a pointer that went down over it has moved past the drag threshold.</summary>
public interface IBeginDragHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnBeginDrag(PointerEventData eventData);
}
