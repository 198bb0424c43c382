using Lotwise.Engine.Core;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Support;

/// <summary>Scripted driver values handed to <see cref="CarController.Move"/> once per frame, as the driver controls do.</summary>
internal sealed class DriverInputs : Component
{
    public CarController Car { get; set; } = null!;

    public float Steer { get; set; }

    public float Accel { get; set; }

    public float Footbrake { get; set; }

    public float Handbrake { get; set; }

    /// <summary>When false the driver leaves the car alone (no <see cref="CarController.Move"/> calls).</summary>
    public bool Driving { get; set; } = true;

    public void Set(float steer = 0f, float accel = 0f, float footbrake = 0f, float handbrake = 0f)
    {
        Steer = steer;
        Accel = accel;
        Footbrake = footbrake;
        Handbrake = handbrake;
    }

    protected override void Update()
    {
        if (Driving)
        {
            Car.Move(Steer, Accel, Footbrake, Handbrake, Footbrake < 0f);
        }
    }
}
