using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Vehicle;

/// <summary>Hands the pointer down, drag and up events of the steering-wheel graphic to its <see cref="SteeringWheel"/>.</summary>
public sealed class WheelPointerTrigger : Component, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    /// <summary>The wheel that turns.</summary>
    public SteeringWheel? wheel;

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData) => wheel?.PressEvent(eventData);

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData) => wheel?.DragEvent(eventData);

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData) => wheel?.ReleaseEvent(eventData);
}
