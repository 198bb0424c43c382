using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Cameras;

/// <summary>
/// Where a followed transform is drawn this frame: physics moves bodies in fixed steps, so a transform on an
/// interpolated body is read at the body's interpolated pose, which keeps a following camera smooth between steps.
/// </summary>
internal static class FollowPose
{
    /// <summary>The drawn position of <paramref name="target"/>, carried by <paramref name="body"/> when it has one.</summary>
    public static Vector3 Position(Transform target, Rigidbody? body)
    {
        if (!Interpolates(body))
        {
            return target.Position;
        }

        var bodyTransform = body!.Transform;
        if (target == bodyTransform)
        {
            return body.InterpolatedPosition;
        }

        var local = Vector3.Transform(target.Position - bodyTransform.Position, Quaternion.Inverse(bodyTransform.Rotation));
        return body.InterpolatedPosition + Vector3.Transform(local, body.InterpolatedRotation);
    }

    /// <summary>The drawn rotation of <paramref name="target"/>, carried by <paramref name="body"/> when it has one.</summary>
    public static Quaternion Rotation(Transform target, Rigidbody? body)
    {
        if (!Interpolates(body))
        {
            return target.Rotation;
        }

        var bodyTransform = body!.Transform;
        if (target == bodyTransform)
        {
            return body.InterpolatedRotation;
        }

        return body.InterpolatedRotation * Quaternion.Inverse(bodyTransform.Rotation) * target.Rotation;
    }

    private static bool Interpolates(Rigidbody? body) => body is { Interpolation: true, IsDestroyed: false };
}
