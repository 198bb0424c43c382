using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Level;

/// <summary>Where the player's vehicle stood at the end of a run, so a run's end can be checked from outside.</summary>
public sealed class RunVehicleState
{
    /// <summary>World position of the vehicle's root, metres [x, y, z].</summary>
    public float[] Position { get; set; } = [];

    /// <summary>Heading about the vertical, degrees 0 … 360 (0 faces +Z, 90 faces +X).</summary>
    public float Heading { get; set; }

    /// <summary>Speed along the heading, km/h; negative while rolling backwards.</summary>
    public float SpeedKmh { get; set; }

    /// <summary>The player's vehicle as it stands now, or null when the scene has none.</summary>
    public static RunVehicleState? OfPlayer()
    {
        var car = GameObject.FindWithTag(VehicleFactory.PlayerTag)?.GetComponentInParent<CarController>();
        if (car is null || car.IsDestroyed)
        {
            return null;
        }

        var t = car.Transform;
        var velocity = car.GetComponent<Rigidbody>()?.Velocity ?? Vector3.Zero;
        return new RunVehicleState
        {
            Position = [Round(t.Position.X), Round(t.Position.Y), Round(t.Position.Z)],
            Heading = Wrapped(t.EulerAngles.Y),
            SpeedKmh = Round(Vector3.Dot(velocity, t.Forward) * CarController.MetresPerSecondToKph),
        };
    }

    private static float Round(float value) => MathF.Round(value, 3);

    // Just under a full turn reads as 0, not 360.
    private static float Wrapped(float degrees)
    {
        float rounded = Round(degrees);
        return rounded >= 360f ? rounded - 360f : rounded;
    }
}
