namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when the pointer that went down over it comes up, wherever it is.</summary>
public interface IPointerUpHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnPointerUp(PointerEventData eventData);
}
