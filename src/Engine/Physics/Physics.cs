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
}
