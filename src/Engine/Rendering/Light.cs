using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>A light at the object's pose: a directional sun, a point lamp or a spot.</summary>
public sealed class Light : Component
{
    /// <summary>How the light shines.</summary>
    public LightType Type { get; set; } = LightType.Point;

    /// <summary>The light's colour.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Brightness; 0 is dark (the light stays switched on).</summary>
    public float Intensity { get; set; } = 1f;

    /// <summary>Distance at which a point or spot light has faded out, in world units.</summary>
    public float Range { get; set; } = 10f;

    /// <summary>Full opening angle of a spot light, in degrees.</summary>
    public float SpotAngle { get; set; } = 45f;

    /// <summary>Whether a directional light casts shadows (one sun does).</summary>
    public bool Shadows { get; set; }

    /// <summary>Switches the light on or off (its component's enabled state).</summary>
    public bool IsOn
    {
        get => Enabled;
        set => Enabled = value;
    }

    /// <inheritdoc />
    protected override void OnEnable() => RenderRegistry.LightList.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => RenderRegistry.LightList.Remove(this);
}
