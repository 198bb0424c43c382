namespace Lotwise.Game.Content;

/// <summary>A tyre friction curve as stored in a vehicle template.</summary>
public sealed record FrictionData
{
    /// <summary>Slip at the peak of the curve.</summary>
    public float ExtremumSlip { get; set; }

    /// <summary>Force factor at the peak.</summary>
    public float ExtremumValue { get; set; }

    /// <summary>Slip from which the force stays flat.</summary>
    public float AsymptoteSlip { get; set; }

    /// <summary>Force factor of a fully sliding tyre.</summary>
    public float AsymptoteValue { get; set; }

    /// <summary>Multiplier of the whole curve (grip of the surface and tyre).</summary>
    public float Stiffness { get; set; }
}
