/*
 * Rejects a shape pair when a hitch in the shared coupling list joins the two bodies behind it, by
 * the same scan that PhysicsWorld.AreCoupled uses.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>Keeps bodies joined by a hitch from colliding with each other.</summary>
internal sealed class CouplingFilter(List<HingeCoupling> couplings) : IBroadPhaseFilter
{
    public static bool Joined(List<HingeCoupling> couplings, JitterBody a, JitterBody b)
    {
        foreach (var coupling in couplings)
        {
            if (coupling.Joins(a, b))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// True lets the pair collide; an empty list or a proxy that is not a body shape passes without
    /// a scan.
    /// </summary>
    public bool Filter(IDynamicTreeProxy proxyA, IDynamicTreeProxy proxyB) =>
        couplings.Count == 0 || proxyA is not RigidBodyShape a || proxyB is not RigidBodyShape b || !Joined(couplings, a.RigidBody, b.RigidBody);
}
