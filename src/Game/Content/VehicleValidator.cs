/*
 * Checks a loaded vehicle template field by field and stops at the first bad one by throwing, so a
 * template that returns normally has passed each check below. Validate wraps the file name in one
 * ContentCheck and hands it to the private helpers, which share no other state. Each helper gets
 * the JSON path of its part as text and extends it, so an error names the exact field. The wheel,
 * box, body and rigidbody helpers serve both the vehicle and its trailer, told apart only by that
 * path. Nothing is repaired or given a default here.
 */
using Lotwise.Game.Common;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Content;

/// <summary>Checks a vehicle template for every value the factory and the driving model rely on.</summary>
public static class VehicleValidator
{
    /// <summary>Number of camera mounts every vehicle carries (Camera1 to Camera5).</summary>
    public const int CameraCount = 5;

    /// <summary>Throws a <see cref="ContentException"/> naming the first bad field of <paramref name="template"/>.</summary>
    public static void Validate(VehicleTemplate template, string file)
    {
        var check = new ContentCheck(file);
        check.Text(template.Name, "name");
        check.Defined(template.Kind, "kind");
        // Decided before any part is looked at, so the trailer checks further down only run for a
        // truck.
        if (template.Trailer is not null && template.Kind != VehicleType.Truck)
        {
            throw check.Fail("trailer", "no trailer on a vehicle that is not a truck");
        }

        CheckRigidbody(check, check.Present(template.Rigidbody, "rigidbody", "the body's mass and centre of mass"), "rigidbody");
        CheckDrive(check, check.Present(template.Drive, "drive", "the driving model's values"));
        var wheels = check.Present(template.Wheels, "wheels", "the wheel layout");
        CheckWheels(check, wheels, "wheels");
        // The null-forgiving mark holds only because CheckWheels has just thrown on a null or
        // empty axle list; keep this after that call. The limit of two or three stands here and
        // not in CheckWheels, since a trailer goes through that method too and may have a single
        // axle.
        int axles = wheels.Axles!.Length;
        if (axles is not (2 or 3))
        {
            throw check.Fail("wheels.axles", "two axles (front, rear), or three when a second rear axle is drawn");
        }

        CheckBoxes(check, template.Colliders, "colliders");
        CheckBody(check, template.Body, "body");
        CheckBox(check, check.Present(template.FrontMarker, "frontMarker", "the front marker box"), "frontMarker");
        // A towing truck's end is its trailer's, so only a vehicle without a trailer has a back marker of its own.
        if (template.Trailer is null)
        {
            CheckBox(check, check.Present(template.BackMarker, "backMarker", "the back marker box"), "backMarker");
        }
        else if (template.BackMarker is not null)
        {
            throw check.Fail("backMarker", "no back marker on a truck with a trailer (the trailer's backMarker marks its end)");
        }
        // Optional: null means no steering wheel is shown, so the position is checked only when
        // given.
        if (template.SteeringWheel is not null)
        {
            check.Vector(template.SteeringWheel, "steeringWheel");
        }

        CheckCameras(check, template.Cameras);
        CheckSensors(check, check.Present(template.Sensors, "sensors", "front and back sensor points"));
        if (template.Trailer is { } trailer)
        {
            CheckTrailer(check, trailer);
        }
    }

    private static void CheckDrive(ContentCheck check, DriveSettings drive)
    {
        check.Defined(drive.DriveType, "drive.m_CarDriveType");
        check.Defined(drive.SpeedType, "drive.m_SpeedType");
        // The forward top speed is the upper limit, so reversing can't be set faster than driving
        // forward: with a Topspeed of 50, a reverse value of 60 is refused.
        check.Range(drive.ReverseTopspeed, "drive.m_ReverseTopspeed", 1f, drive.Topspeed);
        check.Text(drive.GarageSceneName, "drive.GarageSceneName");
        // Extra ratios are accepted; only a missing list or one shorter than
        // CarController.NoOfGears fails.
        if (drive.GearRatio is null || drive.GearRatio.Length < CarController.NoOfGears)
        {
            throw check.Fail("drive.gearRatio", $"a ratio for each of the {CarController.NoOfGears} gears");
        }
    }

    private static void CheckRigidbody(ContentCheck check, RigidbodyData body, string field)
    {
        check.Vector(body.CenterOfMass, field + ".centerOfMass");
    }

    private static void CheckWheels(ContentCheck check, WheelSetData wheels, string field)
    {
        // The pattern fails for null as well as for an empty array, and Validate relies on that
        // when it reads the length.
        if (wheels.Axles is not { Length: > 0 })
        {
            throw check.Fail(field + ".axles", "the forward position of each axle");
        }

        CheckFriction(check, check.Present(wheels.ForwardFriction, field + ".forwardFriction", "a friction curve"), field + ".forwardFriction");
        CheckFriction(check, check.Present(wheels.SidewaysFriction, field + ".sidewaysFriction", "a friction curve"), field + ".sidewaysFriction");
        check.Colour(wheels.TyreColor, field + ".tyreColor");
        check.Colour(wheels.RimColor, field + ".rimColor");
    }

    private static void CheckFriction(ContentCheck check, FrictionData curve, string field)
    {
        // Equal slips fail too, as the curve needs a gap between its two points. Written as a
        // negated "greater than" so that a NaN on either side is also refused, which a plain "less
        // than or equal" would let through.
        if (!(curve.AsymptoteSlip > curve.ExtremumSlip))
        {
            throw check.Fail(field + ".asymptoteSlip", "a slip above extremumSlip");
        }
    }

    private static void CheckBoxes(ContentCheck check, BoxShape[]? boxes, string field)
    {
        if (boxes is not { Length: > 0 })
        {
            throw check.Fail(field, "at least one box");
        }

        // An array can hold null entries, so each one is checked for presence first; the index
        // goes into the path, as in "colliders[2].size".
        for (int i = 0; i < boxes.Length; i++)
        {
            CheckBox(check, check.Present(boxes[i], $"{field}[{i}]", "a box"), $"{field}[{i}]");
        }
    }

    private static void CheckBox(ContentCheck check, BoxShape box, string field)
    {
        check.Vector(box.Center, field + ".center");
        check.Vector(box.Size, field + ".size");
    }

    private static void CheckBody(ContentCheck check, BodyPart[]? parts, string field)
    {
        if (parts is not { Length: > 0 })
        {
            throw check.Fail(field, "at least one body part");
        }

        for (int i = 0; i < parts.Length; i++)
        {
            string at = $"{field}[{i}]";
            var part = check.Present(parts[i], at, "a body part");
            check.Text(part.Name, at + ".name");
            check.Defined(part.Role, at + ".role");
            check.Vector(part.Center, at + ".center");
            var size = check.Vector(part.Size, at + ".size");
            // Rounding can't exceed half the shortest side, or opposite corners would overlap: a
            // part of 1.8 by 0.6 by 4 allows at most 0.3.
            check.Range(part.Rounding, at + ".rounding", 0f, MathF.Min(size.X, MathF.Min(size.Y, size.Z)) / 2f);
            check.Colour(part.Color, at + ".color");
        }
    }

    private static void CheckCameras(ContentCheck check, CameraMount[]? cameras)
    {
        // Exactly CameraCount mounts, neither fewer nor more; a null list fails the same pattern.
        if (cameras is not { Length: CameraCount })
        {
            throw check.Fail("cameras", $"{CameraCount} camera mounts (Camera1 to Camera5)");
        }

        for (int i = 0; i < cameras.Length; i++)
        {
            var mount = check.Present(cameras[i], $"cameras[{i}]", "a camera mount");
            check.Vector(mount.Position, $"cameras[{i}].position");
            check.Vector(mount.Rotation, $"cameras[{i}].rotation");
        }
    }

    private static void CheckSensors(ContentCheck check, SensorData sensors)
    {
        CheckPoints(check, sensors.Front, "sensors.front");
        CheckPoints(check, sensors.Back, "sensors.back");
    }

    private static void CheckPoints(ContentCheck check, float[][]? points, string field)
    {
        // Front and back each need a point of their own, because this runs once per side.
        if (points is not { Length: > 0 })
        {
            throw check.Fail(field, "at least one sensor point");
        }

        for (int i = 0; i < points.Length; i++)
        {
            check.Vector(points[i], $"{field}[{i}]");
        }
    }

    /// <summary>
    /// Unlike on the truck, the back marker is required here, since the trailer's end is the end of
    /// the whole combination.
    /// </summary>
    private static void CheckTrailer(ContentCheck check, TrailerTemplate trailer)
    {
        CheckRigidbody(check, check.Present(trailer.Rigidbody, "trailer.rigidbody", "the trailer's mass and centre of mass"), "trailer.rigidbody");
        check.Vector(trailer.Hitch, "trailer.hitch");
        check.Vector(trailer.KingPin, "trailer.kingPin");
        CheckWheels(check, check.Present(trailer.Wheels, "trailer.wheels", "the trailer's wheels"), "trailer.wheels");
        CheckBoxes(check, trailer.Colliders, "trailer.colliders");
        CheckBody(check, trailer.Body, "trailer.body");
        CheckBox(check, check.Present(trailer.BackMarker, "trailer.backMarker", "the trailer's back marker box"), "trailer.backMarker");
    }
}
