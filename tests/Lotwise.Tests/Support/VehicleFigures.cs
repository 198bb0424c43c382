using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Support;

/// <summary>Measures how a vehicle drives on a fresh flat lot: pull-away time, turning circle, handbrake distance.</summary>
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

    /// <summary>Kerb-to-kerb diameter of the circle the outer front tyre draws on full lock at walking pace, metres.</summary>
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
            driver.Accel = VehicleRig.Speed(driver) < 2f ? 0.5f : 0f;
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
    public static (float Metres, float Degrees) HandbrakeStop(VehicleTemplate template, float kph)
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
        driver.Set(handbrake: 1f);
        rig.RunUntil(() => VehicleRig.Speed(driver) < 0.05f, 20.0);
        return (Vector3.Distance(from, driver.Car.Transform.Position), MathF.Abs(Euler.Wrap180(driver.Car.Transform.EulerAngles.Y - yaw)));
    }
}
