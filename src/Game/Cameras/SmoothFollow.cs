using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;

namespace Lotwise.Game.Cameras;

/// <summary>The third-person follow camera: stays behind the vehicle, turning after it faster the faster it drives.</summary>
public sealed class SmoothFollow : Component
{
    /// <summary>The stored key that makes every visit load the scene a second time.</summary>
    public const string LoadedKey = "Loaded";

    /// <summary>The followed transform.</summary>
    public Transform? target;

    /// <summary>Distance behind the target.</summary>
    public float distance = 10f;

    /// <summary>Height above the target.</summary>
    public float height = 5f;

    /// <summary>How fast the camera's height settles, per second.</summary>
    public float heightDamping = 2f;

    /// <summary>How fast the camera turns after the target, per second; set from the target's speed every frame.</summary>
    public float rotationDamping = 3f;

    /// <summary>The point followed and looked at, in the target's heading.</summary>
    public Vector3 offset;

    /// <summary>The target's rigid body.</summary>
    public Rigidbody? CarRigidBody;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Begin());

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (target is null || target.IsDestroyed || CarRigidBody is null || CarRigidBody.IsDestroyed)
        {
            return;
        }

        float dt = Time.DeltaTime;
        var targetPosition = FollowPose.Position(target, CarRigidBody);
        float wantedYaw = Euler.ToEuler(FollowPose.Rotation(target, CarRigidBody)).Y;
        var turnedOffset = Vector3.Transform(offset, Euler.ToQuaternion(0f, wantedYaw, 0f));
        float currentYaw = Transform.EulerAngles.Y;
        float currentHeight = Transform.Position.Y;

        // Full damping at 40/3 units per second; a car standing still leaves the camera's yaw alone.
        rotationDamping = 3f * MathF.Min(CarRigidBody.Velocity.Length() * 3f / 40f, 1f);
        currentYaw = LerpAngle(currentYaw, wantedYaw, rotationDamping * dt);

        var focus = targetPosition + turnedOffset;
        var position = focus - (Vector3.Transform(Vector3.UnitZ, Euler.ToQuaternion(0f, currentYaw, 0f)) * distance);
        position.Y = currentHeight + ((focus.Y + height - currentHeight) * Math.Clamp(heightDamping * dt, 0f, 1f));
        Transform.Position = position;
        Transform.LookAt(focus);
    }

    private static float LerpAngle(float current, float wanted, float fraction) =>
        current + (Euler.Wrap180(wanted - current) * Math.Clamp(fraction, 0f, 1f));

    private IEnumerator Begin()
    {
        if (PlayerPrefs.GetInt(LoadedKey) == 3)
        {
            PlayerPrefs.SetInt(LoadedKey, 7);
        }
        else
        {
            string scene = SceneManager.GetActiveScene().Name;
            if (GameHost.Current?.Scenes.Contains(scene) == true)
            {
                SceneManager.LoadScene(scene);
            }
            else
            {
                Log.Warning($"SmoothFollow: the scene \"{scene}\" is not registered, so it is not loaded again");
            }

            PlayerPrefs.SetInt(LoadedKey, 3);
        }

        yield return WaitForEndOfFrame.Instance;
        var player = GameObject.FindWithTag("Player");
        target = player?.Transform;
        CarRigidBody = player?.GetComponentInParent<Rigidbody>();
    }
}
