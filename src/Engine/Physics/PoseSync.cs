using System.Numerics;
using Jitter2.LinearMath;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Moves poses between the game's transforms and the library's bodies: before a step what the game moved, after it
/// what the library computed. Scenery is followed through transform change reports instead of being polled.
/// </summary>
internal sealed class PoseSync(List<Rigidbody> bodies) : ITransformObserver
{
    private readonly HashSet<Transform> movedScenery = [];

    /// <summary>Takes poses the game set on transforms (teleports, kinematic moves, moved scenery) into the library.</summary>
    public void SyncFromTransforms(float step)
    {
        foreach (var b in bodies)
        {
            var jb = b.body!;
            var t = b.Transform;
            if (b.hasMoveTarget)
            {
                b.hasMoveTarget = false;
                MoveBody(b, step);
            }
            else if (t.Position != b.syncedPosition || t.Rotation != b.syncedRotation)
            {
                // Set from outside: teleport, and draw it there at once.
                jb.Position = (t.Position + Vector3.Transform(b.CenterOfMass, t.Rotation)).ToJitter();
                jb.Orientation = t.Rotation.ToJitter();
                b.syncedPosition = b.previousPosition = t.Position;
                b.syncedRotation = b.previousRotation = t.Rotation;
            }
        }

        SyncScenery();
    }

    /// <summary>Follows scenery whose transform reported a move (only those are looked at).</summary>
    public void SyncScenery()
    {
        foreach (var t in movedScenery)
        {
            var components = t.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is Collider { staticBody: { } jb } c && (t.Position != c.syncedPosition || t.Rotation != c.syncedRotation))
                {
                    jb.Position = t.Position.ToJitter();
                    jb.Orientation = t.Rotation.ToJitter();
                    c.syncedPosition = t.Position;
                    c.syncedRotation = t.Rotation;
                }
            }
        }

        movedScenery.Clear();
    }

    /// <inheritdoc/>
    void ITransformObserver.OnTransformChanged(Transform transform) => movedScenery.Add(transform);

    private static void MoveBody(Rigidbody b, float step)
    {
        var jb = b.body!;
        var target = b.movePosition + Vector3.Transform(b.CenterOfMass, b.moveRotation);
        if (!b.IsKinematic)
        {
            jb.Position = target.ToJitter();
            jb.Orientation = b.moveRotation.ToJitter();
            return;
        }

        // A kinematic body sweeps to its target over the step so the bodies it meets are pushed, not tunnelled.
        jb.Velocity = ((target - jb.Position.ToNumerics()) / step).ToJitter();
        var delta = b.moveRotation * Quaternion.Inverse(jb.Orientation.ToNumerics());
        if (delta.W < 0f)
        {
            delta = -delta;
        }

        float sin = MathF.Sqrt((delta.X * delta.X) + (delta.Y * delta.Y) + (delta.Z * delta.Z));
        float angle = 2f * MathF.Atan2(sin, delta.W);
        jb.AngularVelocity = sin > 1e-7f ? (new Vector3(delta.X, delta.Y, delta.Z) / sin * (angle / step)).ToJitter() : JVector.Zero;
        b.stopAfterMove = true;
    }

    /// <summary>Turns the forces added since the last step into impulses for a substep of <paramref name="dt"/>.</summary>
    public void ApplyPendingForces(float dt)
    {
        foreach (var b in bodies)
        {
            if (b.pendingForce == Vector3.Zero && b.pendingTorque == Vector3.Zero && b.pendingAngularAcceleration == Vector3.Zero)
            {
                continue;
            }

            var jb = b.body!;
            var impulse = (b.pendingForce * dt).ToJitter();
            jb.ApplyImpulse(in impulse);
            var spin = PhysicsConvert.Multiply(jb.Data.InverseInertiaWorld, b.pendingTorque * dt) + (b.pendingAngularAcceleration * dt);
            jb.AngularVelocity = (jb.AngularVelocity.ToNumerics() + spin).ToJitter();
        }
    }

    /// <summary>Writes the bodies' poses back to their transforms and keeps the last two for drawing.</summary>
    public void WriteBack()
    {
        foreach (var b in bodies)
        {
            var jb = b.body!;
            b.pendingForce = b.pendingTorque = b.pendingAngularAcceleration = Vector3.Zero;
            b.previousPosition = b.syncedPosition;
            b.previousRotation = b.syncedRotation;
            if (b.stopAfterMove)
            {
                b.stopAfterMove = false;
                jb.Velocity = JVector.Zero;
                jb.AngularVelocity = JVector.Zero;
            }

            if (jb.IsActive)
            {
                Place(b);
            }
        }

        // A body under another body's object was moved again when its parent was placed after it.
        foreach (var b in bodies)
        {
            if (b.body!.IsActive && b.Transform.Parent is not null)
            {
                Place(b);
            }
        }

        foreach (var b in bodies)
        {
            if (b.body!.IsActive)
            {
                b.syncedPosition = b.Transform.Position;
                b.syncedRotation = b.Transform.Rotation;
            }
        }
    }

    private static void Place(Rigidbody b)
    {
        var jb = b.body!;
        var rotation = jb.Orientation.ToNumerics();
        b.Transform.SetPositionAndRotation(jb.Position.ToNumerics() - Vector3.Transform(b.CenterOfMass, rotation), rotation);
    }
}
