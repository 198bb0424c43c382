namespace Lotwise.Game.Content;

/// <summary>
/// What each number of a vehicle template may be and how many items each list may hold: masses, torques, springs
/// and sizes the physics steps stably and the renderer draws. One line per field; a shorter pattern covers every
/// field that ends with it (the trailer's wheels and body share the vehicle's lines).
/// </summary>
public static class VehicleFieldRanges
{
    /// <summary>The ranges of a vehicle template.</summary>
    public static readonly FieldRanges Table = new(new()
    {
        ["price"] = new(0, 1_000_000, "coins"),
        ["rigidbody.mass"] = new(1, 100_000, "kg"),
        ["rigidbody.drag"] = new(0, 10),
        ["rigidbody.angularDrag"] = new(0, 10),
        ["centerOfMass"] = new(3, 3),
        ["centerOfMass[]"] = new(-20, 20, "m"),
        ["drive.MaxSteerInput"] = new(1, 60, "degrees"),
        ["drive.m_SteerHelper"] = new(0, 1),
        ["drive.EngineTorque"] = new(1, 100_000, "N m"),
        ["drive.ReverseTorque"] = new(1, 100_000, "N m"),
        ["drive.m_Downforce"] = new(0, 100_000),
        ["drive.m_Topspeed"] = new(1, 400),
        ["drive.GearShiftDelay"] = new(0, 5, "s"),
        ["drive.m_RevRangeBoundary"] = new(0, 1),
        ["drive.m_SlipLimit"] = new(0, 10),
        ["drive.gearRatio"] = new(5, 10),
        ["drive.gearRatio[]"] = new(0.01, 20),
        ["wheels.axles"] = new(1, 3),
        ["wheels.axles[]"] = new(-30, 30, "m"),
        ["wheels.track"] = new(0.1, 10, "m"),
        ["wheels.height"] = new(-2, 3, "m"),
        ["wheels.radius"] = new(0.1, 1.5, "m"),
        ["wheels.width"] = new(0.02, 2, "m"),
        ["wheels.mass"] = new(0.1, 2000, "kg"),
        ["wheels.suspensionDistance"] = new(0.01, 2, "m"),
        ["wheels.spring"] = new(1, 10_000_000, "N/m"),
        ["wheels.damper"] = new(0.1, 1_000_000, "N s/m"),
        ["wheels.targetPosition"] = new(0, 1),
        ["wheels.dampingRate"] = new(0, 1000),
        ["extremumSlip"] = new(0.001, 10),
        ["extremumValue"] = new(0.001, 10),
        ["asymptoteSlip"] = new(0.001, 20),
        ["asymptoteValue"] = new(0.001, 10),
        ["stiffness"] = new(0.001, 10),
        ["colliders"] = new(1, 50),
        ["body"] = new(1, 100),
        ["center"] = new(3, 3),
        ["center[]"] = new(-30, 30, "m"),
        ["size"] = new(3, 3),
        ["size[]"] = new(0.01, 30, "m"),
        ["rounding"] = new(0, 15, "m"),
        ["steeringWheel"] = new(3, 3),
        ["steeringWheel[]"] = new(-30, 30, "m"),
        ["cameras"] = new(VehicleValidator.CameraCount, VehicleValidator.CameraCount),
        ["cameras[].position"] = new(3, 3),
        ["cameras[].position[]"] = new(-100, 100, "m"),
        ["cameras[].rotation"] = new(3, 3),
        ["cameras[].rotation[]"] = new(-360, 360, "degrees"),
        ["sensors.front"] = new(1, 20),
        ["sensors.back"] = new(1, 20),
        ["sensors.front[]"] = new(3, 3),
        ["sensors.back[]"] = new(3, 3),
        ["sensors.front[][]"] = new(-30, 30, "m"),
        ["sensors.back[][]"] = new(-30, 30, "m"),
        ["trailer.hitch"] = new(3, 3),
        ["trailer.hitch[]"] = new(-30, 30, "m"),
        ["trailer.kingPin"] = new(3, 3),
        ["trailer.kingPin[]"] = new(-30, 30, "m"),
        ["trailer.tiltLimit"] = new(0, 45, "degrees"),
    });
}
