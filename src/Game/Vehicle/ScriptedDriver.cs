using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Game.State;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// A stand-in driver for the test track and benchmarks: follows waypoints at a target speed by calling
/// <see cref="CarController.Move"/> each frame, until a driving key is pressed; from then on it switches on
/// <see cref="manualControls"/> (the driver controls with their keyboard) and leaves the car to them.
/// </summary>
public sealed class ScriptedDriver : Component
{
    /// <summary>Points of the lap in world space, driven in order and then from the first again.</summary>
    public Vector3[] waypoints = [];

    /// <summary>Speed to hold, m/s.</summary>
    public float targetSpeed = 8f;

    /// <summary>Distance at which a waypoint counts as reached, metres.</summary>
    public float reachRadius = 4f;

    /// <summary>The driver controls that take over at the first driving key, switched off until then; optional.</summary>
    public GameObject? manualControls;

    private CarController car = null!;

    /// <summary>Index of the waypoint being driven to.</summary>
    public int Next { get; private set; }

    /// <summary>Waypoints reached since the start.</summary>
    public int Reached { get; private set; }

    /// <summary>Whether the keyboard has taken over.</summary>
    public bool Manual { get; private set; }

    /// <inheritdoc />
    protected override void Start() => car = GetComponent<CarController>()!;

    /// <inheritdoc />
    protected override void Update()
    {
        if (Manual)
        {
            return;
        }

        if (manualControls is not null && DrivingKeyHeld())
        {
            Manual = true;
            manualControls.SetActive(true);
            return;
        }

        if (waypoints.Length == 0)
        {
            car.Move(0f, 0f, 0f, 1f, false);
            return;
        }

        var position = Transform.Position;
        var target = waypoints[Next];
        var flat = new Vector3(target.X - position.X, 0f, target.Z - position.Z);
        if (flat.Length() < reachRadius)
        {
            Next = (Next + 1) % waypoints.Length;
            Reached++;
        }

        var local = Transform.InverseTransformDirection(flat);
        float bearing = MathF.Atan2(local.X, local.Z) * (180f / MathF.PI);
        float steer = Math.Clamp(bearing / 25f, -1f, 1f);
        float speed = car.CurrentSpeed / CarController.MetresPerSecondToMph;
        float wanted = MathF.Abs(bearing) > 30f ? targetSpeed * 0.6f : targetSpeed;
        float accel = Math.Clamp((wanted - speed) * 0.5f, 0f, 1f);
        car.Move(steer, accel, 0f, 0f, false);
    }

    private static bool DrivingKeyHeld() => KeyBindings.AnyKey(DriveAction.Brake, down: false);
}
