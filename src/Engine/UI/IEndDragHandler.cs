namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when the pointer that was dragging it comes up.</summary>
public interface IEndDragHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnEndDrag(PointerEventData eventData);
}
