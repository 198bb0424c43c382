using System.Numerics;

namespace Lotwise.Engine.Physics;

/// <summary>Queries against the running physics world.</summary>
public static class Physics
{
    /// <summary>
    /// Casts a ray and reports the nearest collider hit within <paramref name="maxDistance"/>; colliders containing the
    /// origin and (unless asked) triggers are ignored. False when nothing is hit or no physics runs.
    /// </summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, bool hitTriggers = false)
    {
        var world = PhysicsWorld.Current;
        if (world is null)
        {
            hit = default;
            return false;
        }

        return world.Raycast(origin, direction, out hit, maxDistance, hitTriggers);
    }

    /// <summary>
    /// Sweeps a ball of <paramref name="radius"/> from <paramref name="origin"/> along <paramref name="direction"/>
    /// (traced as its centre and eight rays round its rim) and reports the nearest solid collider it meets,
    /// skipping triggers and anything under <paramref name="ignore"/>. A query only: nothing moves.
    /// </summary>
    public static bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, Core.Transform? ignore = null)
    {
        hit = default;
        float length = direction.Length();
        if (PhysicsWorld.Current is null || length < 1e-8f || !(maxDistance > 0f))
        {
            return false;
        }

        var dir = direction / length;
        var side = Vector3.Cross(dir, MathF.Abs(dir.Y) > 0.95f ? Vector3.UnitX : Vector3.UnitY);
        side = Vector3.Normalize(side);
        var up = Vector3.Cross(side, dir);
        bool found = false;
        for (int i = 0; i <= 8; i++)
        {
            var start = origin;
            if (i > 0)
            {
                float a = (i - 1) * MathF.Tau / 8f;
                start += ((side * MathF.Cos(a)) + (up * MathF.Sin(a))) * radius;
            }

            if (NearestSolid(start, dir, maxDistance, ignore, out var rayHit) && (!found || rayHit.Distance < hit.Distance))
            {
                hit = rayHit;
                found = true;
            }
        }

        return found;
    }

    private static bool NearestSolid(Vector3 start, Vector3 dir, float maxDistance, Core.Transform? ignore, out RaycastHit hit)
    {
        float travelled = 0f;
        for (int step = 0; step < 8; step++)
        {
            if (!Raycast(start + (dir * travelled), dir, out hit, maxDistance - travelled))
            {
                return false;
            }

            if (ignore is null || !hit.Transform.IsChildOf(ignore))
            {
                hit.Distance += travelled;
                return true;
            }

            travelled += hit.Distance + 0.02f;
            if (travelled >= maxDistance)
            {
                break;
            }
        }

        hit = default;
        return false;
    }
}
