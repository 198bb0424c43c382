namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when the pointer that is dragging it moves.</summary>
public interface IDragHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnDrag(PointerEventData eventData);
}
