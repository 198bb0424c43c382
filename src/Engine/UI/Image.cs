namespace Lotwise.Engine.UI;

/// <summary>A panel, picture or code-drawn icon in a rectangle, optionally filled part way.</summary>
public class Image : Graphic
{
    private float fillAmount = 1f;

    /// <summary>The picture, or null for a plain coloured panel.</summary>
    public Sprite? Sprite { get; set; }

    /// <summary>A picture a button shows in place of <see cref="Sprite"/> for its current state.</summary>
    public Sprite? OverrideSprite { get; set; }

    /// <summary>The picture to draw: the override if set, else the sprite.</summary>
    public Sprite? ActiveSprite => OverrideSprite ?? Sprite;

    /// <summary>A code-drawn symbol shown instead of a picture, or null for none.</summary>
    public Icon? Icon { get; set; }

    /// <summary>Whether the whole rectangle is covered or only the filled part.</summary>
    public ImageType Type { get; set; }

    /// <summary>How a filled image reveals itself.</summary>
    public FillMethod FillMethod { get; set; }

    /// <summary>Where the fill starts (see <see cref="UI.FillMethod"/>).</summary>
    public int FillOrigin { get; set; }

    /// <summary>Whether a radial fill sweeps clockwise.</summary>
    public bool FillClockwise { get; set; } = true;

    /// <summary>The filled share in 0..1; values outside are clamped.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Whether the picture keeps its aspect ratio inside the rectangle.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>Radius of rounded corners in layout units; 0 for square corners.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Whether the renderer draws a soft shadow under the panel.</summary>
    public bool Shadow { get; set; }
}
