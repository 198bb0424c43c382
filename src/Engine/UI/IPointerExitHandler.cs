namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when a pointer moves off it.</summary>
public interface IPointerExitHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnPointerExit(PointerEventData eventData);
}
