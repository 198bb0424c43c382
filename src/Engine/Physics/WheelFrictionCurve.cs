namespace Lotwise.Engine.Physics;

/// <summary>
/// Tyre grip as a function of slip: rising from zero to the extremum, then falling to the asymptote, flat beyond;
/// values are friction coefficients (force / load), all scaled by <see cref="Stiffness"/>.
/// </summary>
public struct WheelFrictionCurve
{
    /// <summary>Slip at which grip peaks.</summary>
    public float ExtremumSlip;

    /// <summary>Peak grip (force per unit load).</summary>
    public float ExtremumValue;

    /// <summary>Slip from which grip stays at the asymptote value.</summary>
    public float AsymptoteSlip;

    /// <summary>Grip while sliding (force per unit load).</summary>
    public float AsymptoteValue;

    /// <summary>Multiplier of the whole curve (surface grip).</summary>
    public float Stiffness;

    /// <summary>A forward curve for road tyres on a dry road.</summary>
    public static WheelFrictionCurve DefaultForward => new() { ExtremumSlip = 0.4f, ExtremumValue = 1f, AsymptoteSlip = 0.8f, AsymptoteValue = 0.5f, Stiffness = 1f };

    /// <summary>A sideways curve for road tyres on a dry road.</summary>
    public static WheelFrictionCurve DefaultSideways => new() { ExtremumSlip = 0.2f, ExtremumValue = 1f, AsymptoteSlip = 0.5f, AsymptoteValue = 0.75f, Stiffness = 1f };

    /// <summary>Grip (force per unit load) at slip magnitude <paramref name="slip"/>.</summary>
    public readonly float Evaluate(float slip)
    {
        float s = MathF.Abs(slip);
        float value;
        if (s <= ExtremumSlip)
        {
            value = ExtremumSlip > 0f ? ExtremumValue * (s / ExtremumSlip) : ExtremumValue;
        }
        else if (s < AsymptoteSlip)
        {
            float t = (s - ExtremumSlip) / (AsymptoteSlip - ExtremumSlip);
            t = t * t * (3f - (2f * t));
            value = ExtremumValue + ((AsymptoteValue - ExtremumValue) * t);
        }
        else
        {
            value = AsymptoteValue;
        }

        return MathF.Max(0f, value * Stiffness);
    }

    /// <summary>The highest grip the curve reaches.</summary>
    public readonly float Peak => MathF.Max(0f, MathF.Max(ExtremumValue, AsymptoteValue) * Stiffness);
}
