using Lotwise.Engine.Core;

namespace Lotwise.Engine.UI;

/// <summary>Turns the pointer events of its object into listener lists, so code can subscribe without a handler component of its own.</summary>
public sealed class EventTrigger : Component, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>A pointer went down over the object.</summary>
    public UiEvent<PointerEventData> PointerDown { get; } = new();

    /// <summary>The pointer that went down over the object came up.</summary>
    public UiEvent<PointerEventData> PointerUp { get; } = new();

    /// <summary>The object was clicked.</summary>
    public UiEvent<PointerEventData> PointerClick { get; } = new();

    /// <summary>A drag of the object began.</summary>
    public UiEvent<PointerEventData> BeginDrag { get; } = new();

    /// <summary>The pointer dragging the object moved.</summary>
    public UiEvent<PointerEventData> Drag { get; } = new();

    /// <summary>A drag of the object ended.</summary>
    public UiEvent<PointerEventData> EndDrag { get; } = new();

    /// <summary>A pointer moved onto the object.</summary>
    public UiEvent<PointerEventData> PointerEnter { get; } = new();

    /// <summary>A pointer moved off the object.</summary>
    public UiEvent<PointerEventData> PointerExit { get; } = new();

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => PointerDown.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => PointerUp.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData) => PointerClick.Invoke(eventData);

    /// <inheritdoc />
    public void OnBeginDrag(PointerEventData eventData) => BeginDrag.Invoke(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => Drag.Invoke(eventData);

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => EndDrag.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData) => PointerEnter.Invoke(eventData);

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData) => PointerExit.Invoke(eventData);
}
