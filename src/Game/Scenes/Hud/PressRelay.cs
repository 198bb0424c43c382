using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Reports a control being held down and let go, for the pedal, the brake and the arrows.</summary>
public sealed class PressRelay : Component, IPointerDownHandler, IPointerUpHandler
{
    /// <summary>Raised when the control is pressed.</summary>
    public UiEvent Pressed { get; } = new();

    /// <summary>Raised when the control is let go.</summary>
    public UiEvent Released { get; } = new();

    /// <summary>Whether the control is held.</summary>
    public bool IsHeld { get; private set; }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        IsHeld = true;
        Pressed.Invoke();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        IsHeld = false;
        Released.Invoke();
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // A control hidden while held would otherwise keep the car driving.
        if (IsHeld)
        {
            IsHeld = false;
            Released.Invoke();
        }
    }
}
