namespace Lotwise.Engine.Rendering;

/// <summary>How a light shines.</summary>
public enum LightType
{
    /// <summary>Parallel rays along the object's forward axis, like the sun.</summary>
    Directional,

    /// <summary>From a point in every direction, fading out at its range.</summary>
    Point,

    /// <summary>A cone along the object's forward axis, fading out at its range.</summary>
    Spot,
}
