namespace Lotwise.Game.Content;

/// <summary>Mass and drag of a vehicle's or trailer's rigid body.</summary>
public sealed record RigidbodyData
{
    /// <summary>Mass in kilograms.</summary>
    public float Mass { get; set; }

    /// <summary>Linear drag.</summary>
    public float Drag { get; set; }

    /// <summary>Angular drag.</summary>
    public float AngularDrag { get; set; }

    /// <summary>Centre of mass in the body's local space.</summary>
    public float[]? CenterOfMass { get; set; }
}
