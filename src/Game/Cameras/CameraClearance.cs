using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Level;

namespace Lotwise.Game.Cameras;

/// <summary>
/// Keeps the car in sight: after the camera's own rule has placed it, a ball is swept from the car
/// towards the camera and the camera is drawn in ahead of the first wall, lamp post or tree it meets.
/// The placed pose is put back before the next frame's rule runs, so the rule never sees the pull
/// and the drive is untouched (the sweep only asks the physics, it moves nothing).
/// </summary>
public sealed class CameraClearance : Component
{
    /// <summary>The radius of the swept ball, metres: room kept between the lens and what it is drawn in front of.</summary>
    public float radius = 0.3f;

    /// <summary>The height above the car's origin the sweep starts from, metres.</summary>
    public float pivotHeight = 1.2f;

    /// <summary>The closest the camera is drawn to the pivot, metres.</summary>
    public float nearest = 1.2f;

    private Transform? car;
    private Rigidbody? body;
    private Vector3 placed;
    private bool pulled;

    /// <summary>Whether the camera is drawn in this frame.</summary>
    public bool IsPulledIn => pulled;

    /// <inheritdoc />
    protected override void Update()
    {
        if (pulled && !Finished())
        {
            Transform.LocalPosition = placed;
        }

        pulled = false;
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (car is null || car.GameObject.IsDestroyed)
        {
            var player = GameObject.FindWithTag("Player");
            car = player?.Transform;
            body = player?.GetComponent<Rigidbody>();
            if (car is null)
            {
                return;
            }
        }

        if (Finished())
        {
            return;
        }

        var pivot = FollowPose.Position(car, body) + new Vector3(0f, pivotHeight, 0f);
        var eye = Transform.Position;
        var toEye = eye - pivot;
        float reach = toEye.Length();
        if (reach <= nearest || !Physics.SphereCast(pivot, radius, toEye, out var hit, reach, car))
        {
            return;
        }

        placed = Transform.LocalPosition;
        pulled = true;
        float keep = MathF.Max(nearest, hit.Distance - radius);
        Transform.Position = pivot + (toEye * (keep / reach));
    }

    private static bool Finished() => ParkingManager.instance is { IsDestroyed: false } judge && judge.HasFinished;
}
