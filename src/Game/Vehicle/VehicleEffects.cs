using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Audio;

namespace Lotwise.Game.Vehicle;

/// <summary>Gives a built vehicle what the driver hears and sees: engine, alarm and crash sounds, skid marks on every wheel and the parking sensors.</summary>
public static class VehicleEffects
{
    // Rays start this far outside the bumper, so they never begin on the vehicle's own surface.
    private const float BumperClearance = 0.05f;

    /// <summary>Fits <paramref name="vehicle"/>, a root built by <see cref="VehicleFactory"/>, with its sounds, skid marks and sensors.</summary>
    public static void Fit(GameObject vehicle, ClipLibrary sounds)
    {
        if (vehicle.GetComponent<CarAudio>() is { } audio)
        {
            audio.EngineSound ??= sounds.EngineLoop;
            if (audio.reverseAlarm is { Clip: null } alarm)
            {
                alarm.Clip = sounds.ReverseAlarm;
            }

            var crash = VehicleBodyBuilder.Child(vehicle.Transform, "CrashSound", Vector3.Zero).GameObject;
            audio.crashSound = crash.AddComponent(new AudioSource { Clip = sounds.Crash, PlayOnAwake = false, SpatialBlend = 1f });
        }

        if (vehicle.GetComponent<CarController>() is { } car)
        {
            FitSkidMarks(car.Wheel_Colliders);
        }

        vehicle.AddComponent(Sensors(vehicle.Transform));
    }

    private static void FitSkidMarks(WheelCollider[] wheels)
    {
        if (wheels.Length == 0 || wheels[0] is not { } first)
        {
            return;
        }

        // Marks are drawn where the tyre meets the ground with the car at rest on its springs.
        var spring = first.SuspensionSpring;
        float drop = first.Radius + (first.SuspensionDistance * (1f - spring.TargetPosition));
        var mark = SkidTemplates.Mark(drop);
        var smoke = SkidTemplates.RoadSmoke(drop);
        foreach (var wheel in wheels)
        {
            wheel?.GameObject.AddComponent(new SkidMarks { CorrespondingCollider = wheel, skidMarkPrefab = mark, roadFX = smoke });
        }
    }

    private static ProximitySensor Sensors(Transform vehicle)
    {
        var front = vehicle.Find("SensorsFront");
        var back = vehicle.Find("SensorsBack");
        bool fitted = front is { ChildCount: > 0 } && back is { ChildCount: > 0 };
        if (!fitted)
        {
            return new ProximitySensor();
        }

        var frontPoint = Centre(front!);
        var backPoint = Centre(back!);
        return new ProximitySensor
        {
            proximitySensor = true,
            frontRaycastPos = VehicleBodyBuilder.Child(vehicle, "FrontRaycastPos", frontPoint + new Vector3(0f, 0f, BumperClearance)),
            middleRaycastPos = VehicleBodyBuilder.Child(vehicle, "MiddleRaycastPos", (frontPoint + backPoint) * 0.5f),
            backRaycastPos = VehicleBodyBuilder.Child(vehicle, "BackRaycastPos", backPoint - new Vector3(0f, 0f, BumperClearance)),
        };
    }

    private static Vector3 Centre(Transform points)
    {
        var sum = Vector3.Zero;
        for (int i = 0; i < points.ChildCount; i++)
        {
            sum += points.GetChild(i).LocalPosition;
        }

        return sum / points.ChildCount;
    }
}
