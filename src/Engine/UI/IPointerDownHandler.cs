namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when a pointer goes down over it.</summary>
public interface IPointerDownHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnPointerDown(PointerEventData eventData);
}
