using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>Something the renderer draws inside a layout rectangle, and that pointer events can hit.</summary>
public abstract class Graphic : Component
{
    private RectTransform? rectTransform;

    /// <summary>The base colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>A multiplier a button or toggle sets to show its state; the renderer draws <see cref="Color"/> × tint.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>Whether pointer events can hit this graphic (and so block what lies below it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The colour to draw: base colour times tint.</summary>
    public Color DrawColor => Color * Tint;

    /// <summary>The graphic's layout rectangle.</summary>
    public RectTransform RectTransform => rectTransform ??= RectTransform.Of(GameObject);

    /// <inheritdoc />
    protected override void Awake() => _ = RectTransform;
}
