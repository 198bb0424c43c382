namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when a pointer moves onto it.</summary>
public interface IPointerEnterHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnPointerEnter(PointerEventData eventData);
}
