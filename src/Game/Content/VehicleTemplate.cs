using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>One vehicle of the garage as stored in content/vehicles: driving values, shape, wheels, cameras, sensors and price.</summary>
public sealed record VehicleTemplate
{
    /// <summary>Display name.</summary>
    public string? Name { get; set; }

    /// <summary>Vehicle class.</summary>
    public VehicleType Kind { get; set; }

    /// <summary>Price in coins in the garage; 0 for a vehicle owned from the start.</summary>
    public int Price { get; set; }

    /// <summary>Mass, drag and centre of mass of the body.</summary>
    public RigidbodyData? Rigidbody { get; set; }

    /// <summary>The driving model's configured values.</summary>
    public DriveSettings? Drive { get; set; }

    /// <summary>Wheel layout and tyres.</summary>
    public WheelSetData? Wheels { get; set; }

    /// <summary>Solid shape of the body.</summary>
    public BoxShape[]? Colliders { get; set; }

    /// <summary>Drawn shape of the body.</summary>
    public BodyPart[]? Body { get; set; }

    /// <summary>Front marker collider, tagged "Front".</summary>
    public BoxShape? FrontMarker { get; set; }

    /// <summary>
    /// Back marker collider, tagged "Back", that the bay's back trigger judges; a truck with a trailer has none (the
    /// trailer's marks the end). A car's is centred on its footprint, 1.92 m less its width across and 5.02 m less its
    /// length along, so one trigger per bay (<see cref="BayFit"/>) is fair to every car.
    /// </summary>
    public BoxShape? BackMarker { get; set; }

    /// <summary>The cabin steering-wheel model's position, if the vehicle shows one.</summary>
    public float[]? SteeringWheel { get; set; }

    /// <summary>The five camera mounts, Camera1 to Camera5.</summary>
    public CameraMount[]? Cameras { get; set; }

    /// <summary>Parking-sensor points.</summary>
    public SensorData? Sensors { get; set; }

    /// <summary>The towed trailer, if any.</summary>
    public TrailerTemplate? Trailer { get; set; }
}
