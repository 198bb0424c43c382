using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// A stand-in driver for the test track and benchmarks: follows waypoints at a target speed by calling
/// <see cref="CarController.Move"/> each frame, until a driving key is pressed; from then on the keyboard drives
/// (W/Up throttle, S/Down reverse, A/D or Left/Right steer, Space handbrake).
/// </summary>
public sealed class ScriptedDriver : Component
{
    /// <summary>Points of the lap in world space, driven in order and then from the first again.</summary>
    public Vector3[] waypoints = [];

    /// <summary>Speed to hold, m/s.</summary>
    public float targetSpeed = 8f;

    /// <summary>Distance at which a waypoint counts as reached, metres.</summary>
    public float reachRadius = 4f;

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
        float throttle = Key(KeyCode.W, KeyCode.UpArrow);
        float reverse = Key(KeyCode.S, KeyCode.DownArrow);
        float steerKeys = Key(KeyCode.D, KeyCode.RightArrow) - Key(KeyCode.A, KeyCode.LeftArrow);
        float handbrakeKey = Key(KeyCode.Space, KeyCode.Space);
        Manual |= throttle + reverse + MathF.Abs(steerKeys) + handbrakeKey > 0f;
        if (Manual)
        {
            car.Move(steerKeys, throttle, -reverse, handbrakeKey, reverse > 0f);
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

    private static float Key(KeyCode a, KeyCode b) => Input.GetKey(a) || Input.GetKey(b) ? 1f : 0f;
}
