using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Cameras;

/// <summary>The orbit camera: one finger (or the mouse) turns it around the vehicle, two fingers or the wheel zoom it.</summary>
public sealed class CameraMove : Component
{
    // Drag speeds are degrees per point of drag scaled by this fixed factor (not the frame time).
    private const float DragFactor = 0.02f;

    /// <summary>The transform orbited.</summary>
    public Transform? target;

    /// <summary>Distance from the target.</summary>
    public float distance = 1.5f;

    /// <summary>Share of the way to the wanted position taken each frame (clamped to 0..1).</summary>
    public int cameraSpeed = 5;

    /// <summary>Yaw speed in degrees per point of drag, before the fixed factor.</summary>
    public float xSpeed = 175f;

    /// <summary>Pitch speed in degrees per point of drag, before the fixed factor.</summary>
    public float ySpeed = 75f;

    /// <summary>Zoom per point of pinch, tenths; 0 leaves pinching without effect.</summary>
    public float pinchSpeed;

    /// <summary>Distance between the first two touches at the last pinch, points.</summary>
    public float lastDist;

    /// <summary>Distance between the first two touches now, points.</summary>
    public float curDist;

    /// <summary>Lowest pitch, degrees.</summary>
    public int yMinLimit = 10;

    /// <summary>Highest pitch, degrees.</summary>
    public int yMaxLimit = 80;

    /// <summary>Lowest yaw, degrees.</summary>
    public int xLimMin = -90;

    /// <summary>Highest yaw, degrees.</summary>
    public int xLimMax = 140;

    /// <summary>Nearest zoom.</summary>
    public float minDistance = 0.5f;

    /// <summary>Farthest zoom.</summary>
    public float maxDistance = 1.5f;

    /// <summary>Yaw, degrees.</summary>
    public float x;

    /// <summary>Pitch, degrees.</summary>
    public float y;

    /// <summary>The last single moving touch.</summary>
    public Touch touch;

    /// <summary>Whether the camera follows touches; it does nothing while false.</summary>
    public bool canDrag;

    /// <summary>Whether the camera serves the garage, where the target is set in the scene.</summary>
    public bool isGarage;

    /// <summary>The yaw taken once the target is known.</summary>
    public float newXValue = -15f;

    /// <summary>Height added to the target's position.</summary>
    public float yOffset;

    private Camera? ownCamera;
    private Rigidbody? targetBody;

    /// <summary>Brings an angle past a full turn back by one turn, then clamps it to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f)
        {
            angle += 360f;
        }

        if (angle > 360f)
        {
            angle -= 360f;
        }

        return Math.Clamp(angle, min, max);
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(Begin());

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!canDrag || target is null || target.IsDestroyed || ownCamera is null)
        {
            return;
        }

        distance = Math.Clamp(distance + (Input.GetAxis("Mouse ScrollWheel") * distance), minDistance, maxDistance);
        int touches = Input.TouchCount;
        if (touches == 1 && Input.GetTouch(0).Phase == TouchPhase.Moved)
        {
            touch = Input.GetTouch(0);
            x += touch.DeltaPosition.X * xSpeed * DragFactor;
            y -= touch.DeltaPosition.Y * ySpeed * DragFactor;
        }

        if (touches >= 2)
        {
            Pinch(Input.GetTouch(0), Input.GetTouch(1));
        }

        if (touches == 2)
        {
            x += Input.GetAxis("Mouse X") * xSpeed * DragFactor;
            y -= Input.GetAxis("Mouse Y") * ySpeed * DragFactor;
        }

        x = ClampAngle(x, xLimMin, xLimMax);
        y = ClampAngle(y, yMinLimit, yMaxLimit);
        var rotation = Euler.ToQuaternion(y, x, 0f);
        var centre = FollowPose.Position(target, targetBody) + new Vector3(0f, yOffset, 0f);
        var wanted = Vector3.Transform(new Vector3(0f, 0f, -distance), rotation) + centre;
        var position = Transform.Position;
        Transform.SetPositionAndRotation(position + ((wanted - position) * Math.Clamp(cameraSpeed, 0, 1)), rotation);
    }

    private void Pinch(Touch first, Touch second)
    {
        if (first.Phase != TouchPhase.Moved && second.Phase != TouchPhase.Moved)
        {
            return;
        }

        curDist = Vector2.Distance(first.Position, second.Position);
        float step = (first.DeltaPosition - second.DeltaPosition).Length() * pinchSpeed / 10f;
        distance += curDist > lastDist ? step : -step;
        lastDist = curDist;
    }

    private IEnumerator Begin()
    {
        var angles = Transform.EulerAngles;
        x = angles.Y;
        y = angles.X;
        ownCamera = GetComponent<Camera>();
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.Constraints = RigidbodyConstraints.FreezeRotation;
        }

        yield return new WaitForSeconds(0.3f);
        if (!isGarage)
        {
            target = GameObject.FindWithTag("Player")?.Transform;
        }

        targetBody = target?.GameObject.GetComponentInParent<Rigidbody>();
        x = newXValue;
    }
}
