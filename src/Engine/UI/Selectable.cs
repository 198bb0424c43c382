using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>The shared part of buttons and toggles: interactable switch, hover and press tracking, state looks.</summary>
public abstract class Selectable : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler, IPointerUpHandler
{
    private bool interactable = true;
    private bool hovered;
    private bool pressed;

    /// <summary>Whether the control reacts to the pointer; a switched-off control shows its disabled look.</summary>
    public bool Interactable
    {
        get => interactable;
        set
        {
            interactable = value;
            if (!value)
            {
                pressed = false;
            }

            ApplyLook();
        }
    }

    /// <summary>How the state shows; colour tint by default.</summary>
    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    /// <summary>The graphic that shows the state; the graphic on the same object unless set.</summary>
    public Graphic? TargetGraphic { get; set; }

    /// <summary>Tint when idle.</summary>
    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint under the pointer.</summary>
    public Color HighlightedColor { get; set; } = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while held.</summary>
    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint when not interactable.</summary>
    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>Picture under the pointer (sprite swap).</summary>
    public Sprite? HighlightedSprite { get; set; }

    /// <summary>Picture while held (sprite swap).</summary>
    public Sprite? PressedSprite { get; set; }

    /// <summary>Picture when not interactable (sprite swap).</summary>
    public Sprite? DisabledSprite { get; set; }

    /// <summary>The look the control shows now.</summary>
    public SelectionState CurrentState =>
        !interactable ? SelectionState.Disabled : pressed ? SelectionState.Pressed : hovered ? SelectionState.Highlighted : SelectionState.Normal;

    /// <summary>Whether a press or click should act now.</summary>
    protected bool CanAct => interactable && IsActiveAndEnabled;

    /// <inheritdoc />
    public void OnPointerEnter(PointerEventData eventData)
    {
        hovered = true;
        ApplyLook();
    }

    /// <inheritdoc />
    public void OnPointerExit(PointerEventData eventData)
    {
        hovered = false;
        ApplyLook();
    }

    /// <inheritdoc />
    public void OnPointerDown(PointerEventData eventData)
    {
        pressed = CanAct;
        ApplyLook();
    }

    /// <inheritdoc />
    public void OnPointerUp(PointerEventData eventData)
    {
        pressed = false;
        ApplyLook();
    }

    /// <inheritdoc />
    protected override void Awake() => ApplyLook();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        hovered = false;
        pressed = false;
        ApplyLook();
    }

    private void ApplyLook()
    {
        // Resolved late, so a control may be added before its graphic.
        var target = TargetGraphic ??= GetComponent<Graphic>();
        if (target is null)
        {
            return;
        }

        var state = CurrentState;
        if (Transition == SelectableTransition.ColorTint)
        {
            target.Tint = state switch
            {
                SelectionState.Highlighted => HighlightedColor,
                SelectionState.Pressed => PressedColor,
                SelectionState.Disabled => DisabledColor,
                _ => NormalColor,
            };
        }
        else if (Transition == SelectableTransition.SpriteSwap && target is Image image)
        {
            image.OverrideSprite = state switch
            {
                SelectionState.Highlighted => HighlightedSprite,
                SelectionState.Pressed => PressedSprite,
                SelectionState.Disabled => DisabledSprite,
                _ => null,
            };
        }
    }
}
