using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Support;

/// <summary>Measures how a vehicle drives on a fresh flat lot: pull-away time, turning circle, coasting, braking, reversing, parked drift.</summary>
internal static class VehicleFigures
{
    /// <summary>Seconds from rest to <paramref name="kph"/> on full throttle, or null if not reached in 30 s.</summary>
    public static double? SecondsTo(VehicleTemplate template, float kph)
    {
        using var rig = new VehicleRig();
        var driver = rig.SpawnSettled(template, new Vector3(0f, 0.05f, -250f));
        driver.Set(accel: 1f);
        return rig.RunUntil(() => VehicleRig.Speed(driver) >= VehicleRig.Kph(kph), 30.0);
    }

    /// <summary>Kerb-to-kerb diameter of the circle the outer front tyre draws on full lock at 7 km/h, metres.</summary>
    public static float TurningCircle(VehicleTemplate template)
    {
        using var rig = new VehicleRig();
        var driver = rig.SpawnSettled(template, new Vector3(0f, 0.05f, 0f));
        var outerFront = driver.Car.Wheel_Colliders[1];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        driver.Set(steer: -1f);
        for (int frame = 0; frame < 60 * 45; frame++)
        {
            driver.Accel = VehicleRig.Speed(driver) < VehicleRig.Kph(7f) ? 0.5f : 0f;
            rig.Host.Run(1);
            if (frame > 60 * 15)
            {
                outerFront.GetWorldPose(out var p, out _);
                var point = new Vector2(p.X, p.Z);
                min = Vector2.Min(min, point);
                max = Vector2.Max(max, point);
            }
        }

        var span = max - min;
        return ((span.X + span.Y) / 2f) + template.Wheels!.Width;
    }

    /// <summary>Metres the handbrake alone takes to stop the vehicle from <paramref name="kph"/>, and the heading change on the way.</summary>
    public static (float Metres, float Degrees) HandbrakeStop(VehicleTemplate template, float kph) => StopFrom(template, kph, handbrake: 1f);

    /// <summary>Metres the vehicle rolls from <paramref name="kph"/> with every pedal lifted, and the heading change on the way.</summary>
    public static (float Metres, float Degrees) CoastDown(VehicleTemplate template, float kph) => StopFrom(template, kph, handbrake: 0f);

    /// <summary>The highest backward speed on full reverse (km/h) and the seconds from rest to 10 km/h backwards (null if never).</summary>
    public static (float TopKph, double? SecondsTo10) Reverse(VehicleTemplate template)
    {
        using var rig = new VehicleRig();
        var driver = rig.SpawnSettled(template, new Vector3(0f, 0.05f, 250f));
        driver.Set(footbrake: -1f);
        double? to10 = rig.RunUntil(() => -VehicleRig.ForwardSpeed(driver) >= VehicleRig.Kph(10f), 10.0);
        float top = 0f;
        rig.RunUntil(
            () =>
            {
                top = MathF.Max(top, -VehicleRig.ForwardSpeed(driver) * 3.6f);
                return false;
            },
            15.0);
        return (top, to10);
    }

    /// <summary>Metres a vehicle left parked, engine running and no pedal pressed, moves in <paramref name="seconds"/> (the trailer's drift if it moves more).</summary>
    public static float ParkedDrift(VehicleTemplate template, double seconds, bool driverPresent = true)
    {
        using var rig = new VehicleRig();
        var driver = rig.Spawn(template, new Vector3(0f, 0.05f, 0f));
        var trailer = driver.Car.GetComponentInChildren<Trailer>()?.Transform;
        driver.Driving = driverPresent;
        rig.Host.RunSeconds(3.0);
        var from = driver.Car.Transform.Position;
        var trailerFrom = trailer?.Position ?? Vector3.Zero;
        rig.Host.RunSeconds(seconds);
        return MathF.Max(Vector3.Distance(from, driver.Car.Transform.Position), Vector3.Distance(trailerFrom, trailer?.Position ?? Vector3.Zero));
    }

    private static (float Metres, float Degrees) StopFrom(VehicleTemplate template, float kph, float handbrake)
    {
        using var rig = new VehicleRig();
        var driver = rig.SpawnSettled(template, new Vector3(0f, 0.05f, -250f));
        driver.Set(accel: 1f);
        if (rig.RunUntil(() => VehicleRig.Speed(driver) >= VehicleRig.Kph(kph), 30.0) is null)
        {
            return (float.NaN, float.NaN);
        }

        var from = driver.Car.Transform.Position;
        float yaw = driver.Car.Transform.EulerAngles.Y;
        driver.Set(handbrake: handbrake);
        if (rig.RunUntil(() => VehicleRig.Speed(driver) < 0.05f, 120.0) is null)
        {
            return (float.PositiveInfinity, float.NaN);
        }

        return (Vector3.Distance(from, driver.Car.Transform.Position), MathF.Abs(Euler.Wrap180(driver.Car.Transform.EulerAngles.Y - yaw)));
    }
}
