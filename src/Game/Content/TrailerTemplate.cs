namespace Lotwise.Game.Content;

/// <summary>A trailer towed by a truck: its body, wheels and where it couples on.</summary>
public sealed record TrailerTemplate
{
    /// <summary>Mass and drag; the centre of mass is the trailer's <c>centerOfMass</c>.</summary>
    public RigidbodyData? Rigidbody { get; set; }

    /// <summary>Coupling point on the truck, in the truck's local space.</summary>
    public float[]? Hitch { get; set; }

    /// <summary>Coupling point on the trailer (king pin), in the trailer's local space.</summary>
    public float[]? KingPin { get; set; }

    /// <summary>How far the trailer may pitch or roll against the truck, degrees.</summary>
    public float TiltLimit { get; set; } = 10f;

    /// <summary>The trailer's wheels.</summary>
    public WheelSetData? Wheels { get; set; }

    /// <summary>Solid shape of the trailer.</summary>
    public BoxShape[]? Colliders { get; set; }

    /// <summary>Drawn shape of the trailer.</summary>
    public BodyPart[]? Body { get; set; }

    /// <summary>The trailer's back marker, tagged "Back" (the bay judges the trailer's end).</summary>
    public BoxShape? BackMarker { get; set; }
}
