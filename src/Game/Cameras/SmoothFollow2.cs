using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Cameras;

/// <summary>A simpler follow camera: glides to a point behind (or ahead of) the vehicle and turns to face it.</summary>
public sealed class SmoothFollow2 : Component
{
    /// <summary>The followed transform.</summary>
    public Transform? target;

    /// <summary>Distance behind (or ahead of) the target.</summary>
    public float distance = 3f;

    /// <summary>Height above the target, in the target's frame.</summary>
    public float height = 3f;

    /// <summary>How fast the camera reaches its place, per second.</summary>
    public float damping = 5f;

    /// <summary>Whether the camera turns toward the target gradually instead of at once.</summary>
    public bool smoothRotation = true;

    /// <summary>Whether the camera stays behind the target rather than ahead of it.</summary>
    public bool followBehind = true;

    /// <summary>How fast the camera turns toward the target, per second.</summary>
    public float rotationDamping = 10f;

    private Rigidbody? targetBody;

    /// <inheritdoc />
    protected override void Start()
    {
        target = GameObject.FindWithTag("Player")?.Transform;
        targetBody = target?.GameObject.GetComponentInParent<Rigidbody>();

        // Carried by its own target the camera would never lag behind it.
        if (target is not null && Transform.IsChildOf(target))
        {
            Transform.SetParent(null);
        }
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed)
        {
            return;
        }

        float dt = Time.DeltaTime;
        var targetPosition = FollowPose.Position(target, targetBody);
        var targetRotation = FollowPose.Rotation(target, targetBody);
        var local = new Vector3(0f, height, followBehind ? -distance : distance);
        var wanted = targetPosition + Vector3.Transform(local, targetRotation);
        var position = Vector3.Lerp(Transform.Position, wanted, Math.Clamp(dt * damping, 0f, 1f));
        Transform.Position = position;

        var up = Vector3.Transform(Vector3.UnitY, targetRotation);
        var look = targetPosition - position;
        if (look.LengthSquared() < 1e-12f)
        {
            return;
        }

        var facing = Euler.LookRotation(look, up);
        Transform.Rotation = smoothRotation ? Quaternion.Slerp(Transform.Rotation, facing, Math.Clamp(dt * rotationDamping, 0f, 1f)) : facing;
    }
}
