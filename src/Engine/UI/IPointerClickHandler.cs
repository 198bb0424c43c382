namespace Lotwise.Engine.UI;

/// <summary>Implemented by a component that wants to know when a pointer goes down and comes up over it.</summary>
public interface IPointerClickHandler
{
    /// <summary>Called by the event system; the data object is reused, so copy what must be kept.</summary>
    void OnPointerClick(PointerEventData eventData);
}
