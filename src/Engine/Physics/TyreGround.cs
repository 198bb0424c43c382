using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.DataStructures;
using Jitter2.LinearMath;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Finds what each tyre stands on: once per game step a search under the wheel (a ray when only one surface is in
/// reach, else a cylinder sweep along the axle), then, for the second substep, the plane of that contact.
/// The result is kept on the wheel collider.
/// </summary>
internal sealed class TyreGround
{
    private readonly PhysicsWorld physics;
    private readonly DynamicTree.SweepCastFilterPre sweepFilter;
    private readonly DynamicTree.RayCastFilterPre rayFilter;
    private readonly DynamicTree.RayCastFilterPost rayPost;

    public TyreGround(PhysicsWorld physics)
    {
        this.physics = physics;
        sweepFilter = AcceptsGround;
        rayFilter = AcceptsGround;
        rayPost = static hit => hit.Lambda > 0f;
    }

    /// <summary>The body whose wheels are being searched for; it and bodies hitched to it are not ground.</summary>
    public JitterBody? Ignored { get; set; }

    /// <summary>Finds what the tyre stands on for this game step and keeps it on the wheel for the next substep.</summary>
    public bool Sweep(WheelCollider wheel, Vector3 top, Vector3 up, Quaternion rotation, float radius, float travel)
    {
        // The search starts one radius above full compression, so ground that rises past full compression (a step
        // taken fast) still has a depth.
        float lift = radius;
        float halfWidth = MathF.Max(wheel.Width, 0.02f) * 0.5f;
        var axle = Vector3.Transform(Vector3.UnitX, rotation);
        var start = top + (up * lift);
        var direction = (-up).ToJitter();
        var tree = physics.Jitter.DynamicTree;
        wheel.sweptGround = false;
        wheel.sweptCollider = null;

        // Usually only the road is within the tyre's reach: then the face under the wheel centre is all it can
        // touch, and one ray finds it for a fraction of a sweep's cost.
        var end = top - (up * travel);
        var margin = new Vector3(radius + halfWidth);
        var reach = new JBoundingBox((Vector3.Min(start, end) - margin).ToJitter(), (Vector3.Max(start, end) + margin).ToJitter());
        var candidates = new Candidates(this);
        tree.Query(ref candidates, in reach);
        if (candidates.Count == 0)
        {
            return false;
        }

        var origin = start.ToJitter();
        float distance;
        if (candidates.Count == 1 && candidates.First is RigidBodyShape face
            && face.RayCast(in origin, in direction, out var faceNormal, out distance) && distance > 0f && distance <= lift + travel + radius)
        {
            var normal = FacingUp(faceNormal.ToNumerics(), up);
            var point = start - (up * distance);
            return Keep(wheel, top, point, normal, PlaneOverlap(top, up, axle, radius, halfWidth, point, normal), travel, face);
        }

        var orientation = (rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -MathF.PI / 2f)).ToJitter();
        if (!tree.SweepCastCylinder(radius, halfWidth, in orientation, in origin, in direction, lift + travel, sweepFilter, null,
                out var proxy, out _, out var pointB, out var hitNormal, out float lambda))
        {
            return false;
        }

        if (lambda <= 0f)
        {
            // The tyre already touches something beside or above it (a wall it scrapes): find the ground under the
            // wheel centre with a ray instead, which ignores what contains its origin.
            if (!tree.RayCast(top.ToJitter(), direction, travel + radius, rayFilter, rayPost, out proxy, out hitNormal, out distance))
            {
                return false;
            }

            lambda = lift + distance - radius;
            pointB = (top - (up * distance)).ToJitter();
        }

        return Keep(wheel, top, pointB.ToNumerics(), FacingUp(hitNormal.ToNumerics(), up), lift - lambda, travel, proxy);
    }

    private bool Keep(WheelCollider wheel, Vector3 top, Vector3 point, Vector3 normal, float overlap, float travel, IDynamicTreeProxy? proxy)
    {
        if (!(overlap >= -travel))
        {
            return false;
        }

        wheel.sweptGround = true;
        wheel.sweptPoint = point;
        wheel.sweptNormal = normal;
        wheel.sweptOverlap = overlap;
        wheel.sweptTop = top;
        if (proxy is RigidBodyShape shape && physics.TryGetCollider(shape, out var collider))
        {
            wheel.sweptCollider = collider;
        }

        return true;
    }

    /// <summary>Measures the tyre against the plane of the last sweep's contact, after the body has moved.</summary>
    public static bool Remeasure(WheelCollider wheel, Vector3 top, Vector3 up, Vector3 axle, float radius)
    {
        float halfWidth = MathF.Max(wheel.Width, 0.02f) * 0.5f;
        float overlap = PlaneOverlap(top, up, axle, radius, halfWidth, wheel.sweptPoint, wheel.sweptNormal);
        if (!(overlap >= -MathF.Max(wheel.SuspensionDistance, 0f)))
        {
            return false;
        }

        var moved = top - wheel.sweptTop;
        var n = wheel.sweptNormal;
        wheel.sweptPoint += moved - (n * Vector3.Dot(moved, n));
        wheel.sweptTop = top;
        wheel.sweptOverlap = overlap;
        return true;
    }

    /// <summary>
    /// How far past full compression a tyre at <paramref name="top"/> (full compression) sinks into the plane through
    /// <paramref name="point"/> with normal <paramref name="normal"/>, measured along the suspension; NaN if the plane is too steep to stand on.
    /// </summary>
    private static float PlaneOverlap(Vector3 top, Vector3 up, Vector3 axle, float radius, float halfWidth, Vector3 point, Vector3 normal)
    {
        float along = Vector3.Dot(up, normal);
        if (along < 0.05f)
        {
            return float.NaN;
        }

        // Lowest point of the tyre towards the plane: the rim below the centre, plus the tread's half width on a camber.
        float across = Vector3.Dot(axle, normal);
        float reach = (radius * MathF.Sqrt(MathF.Max(0f, 1f - (across * across)))) + (halfWidth * MathF.Abs(across));
        float height = Vector3.Dot(top - point, normal) - reach;
        return -height / along;
    }

    private static Vector3 FacingUp(Vector3 normal, Vector3 up)
    {
        var n = normal.LengthSquared() > 1e-10f ? Vector3.Normalize(normal) : up;
        return Vector3.Dot(n, up) < 0f ? -n : n;
    }

    private bool AcceptsGround(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shape.RigidBody != Ignored && physics.TryGetCollider(shape, out var c) && !c.IsTrigger
        && (Ignored is null || !physics.AreCoupled(Ignored, shape.RigidBody));

    /// <summary>Counts the shapes a tyre could stand on within a box, remembering the first.</summary>
    private struct Candidates(TyreGround search) : ISink<IDynamicTreeProxy>
    {
        public int Count;
        public IDynamicTreeProxy? First;

        public void Add(in IDynamicTreeProxy item)
        {
            if (search.AcceptsGround(item))
            {
                First ??= item;
                Count++;
            }
        }
    }
}
