/*
 * Collects touching colliders while the library steps, then reports how they changed since the
 * step before. Filter runs for each contact found and merges the contacts of two colliders into
 * one pair in the current table; Dispatch must follow once the step is done, comparing that table
 * with the previous one and swapping them. Pairs come from a pool and go back to it when replaced
 * or ended, and one Collision object serves all deliveries, so listeners must not keep it.
 */
using System.Numerics;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;
using Lotwise.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// Sees every contact the library finds (as its narrow-phase filter), drops those of triggers so they push nothing,
/// and turns the pairs of each game step into enter, stay and exit callbacks.
/// </summary>
internal sealed class ContactTracker(PhysicsWorld physics) : INarrowPhaseFilter
{
    // Contacts the library predicts a little ahead of touching do not count as touching.
    private const float TouchSlop = 0.005f;

    // Pairs made ready before the first step, so that touching something new while driving (a gate,
    // the bay's triggers) allocates nothing; a crowded scene grows the pool once and keeps it.
    private const int ReservedPairs = 64;

    private readonly Stack<ContactPair> pool = NewPool();
    private readonly Collision collision = new();
    private Dictionary<PairKey, ContactPair> current = new(ReservedPairs * 2);
    private Dictionary<PairKey, ContactPair> previous = new(ReservedPairs * 2);

    private enum Phase
    {
        Enter,
        Stay,
        Exit,
    }

    public bool Filter(RigidBodyShape shapeA, RigidBodyShape shapeB, ref JVector pointA, ref JVector pointB, ref JVector normal, ref float penetration)
    {
        // A shape with no known collider is left to collide as usual and is not tracked.
        if (!physics.TryGetCollider(shapeA, out var a) || !physics.TryGetCollider(shapeB, out var b))
        {
            return true;
        }

        bool trigger = a.IsTrigger || b.IsTrigger;
        // Negative penetration is a gap: at -0.003 a solid pair already counts as touching, while
        // a trigger pair must reach 0.
        if (penetration >= (trigger ? 0f : -TouchSlop))
        {
            var point = (pointA.ToNumerics() + pointB.ToNumerics()) * 0.5f;
            var n = normal.ToNumerics();
            var relative = PointVelocity(shapeA.RigidBody, point) - PointVelocity(shapeB.RigidBody, point);
            // Ordering by id gives two colliders the same key whichever way round the library
            // passes them; normal and velocity are negated to match the swap.
            if (a.id > b.id)
            {
                (a, b) = (b, a);
                n = -n;
                relative = -relative;
            }

            var key = new PairKey(a.id, b.id);
            if (!current.TryGetValue(key, out var pair))
            {
                pair = pool.Count > 0 ? pool.Pop() : new ContactPair();
                pair.Reset(a, b, trigger);
                current.Add(key, pair);
            }

            pair.AddPoint(point, n, relative);
        }

        // False discards the contact, so a trigger pair is recorded above yet never pushes.
        return !trigger;
    }

    /// <summary>Reports the step's pairs against the last step's, then keeps them for the next comparison.</summary>
    public void Dispatch()
    {
        foreach (var entry in current)
        {
            // Removing each match leaves in the previous table only the pairs not seen this step,
            // which the second loop relies on.
            if (previous.Remove(entry.Key, out var old))
            {
                pool.Push(old);
                Deliver(entry.Value, Phase.Stay);
            }
            else
            {
                Deliver(entry.Value, Phase.Enter);
            }
        }

        foreach (var entry in previous)
        {
            var old = entry.Value;
            // A persisting pair moves into the current table and so must not return to the pool;
            // it keeps the points of its last tested step.
            if (Persists(old))
            {
                // Resting contacts of sleeping bodies are kept quietly; overlaps still report staying.
                current.Add(entry.Key, old);
                if (old.IsTrigger)
                {
                    Deliver(old, Phase.Stay);
                }
            }
            else
            {
                // Delivered before pooling, because the callback still reads the pair's data.
                Deliver(old, Phase.Exit);
                pool.Push(old);
            }
        }

        // Every entry left here is now in the current table or the pool. After the swap this
        // emptied dictionary collects the next step's pairs.
        previous.Clear();
        (previous, current) = (current, previous);
    }

    /// <summary>The library stops testing pairs whose bodies all sleep; such a pair still touches.</summary>
    private static bool Persists(ContactPair pair) =>
        pair.A.registered && pair.B.registered && pair.A.shape is not null && pair.B.shape is not null
        && Asleep(pair.A) && Asleep(pair.B);

    private static Stack<ContactPair> NewPool()
    {
        var pairs = new Stack<ContactPair>(ReservedPairs);
        for (int i = 0; i < ReservedPairs; i++)
        {
            pairs.Push(new ContactPair());
        }

        return pairs;
    }

    /// <summary>
    /// Static scenery counts as asleep, so a sleeping body resting on it keeps its contact.
    /// </summary>
    private static bool Asleep(Collider c) => c.staticBody is not null || (c.attached?.body is { } body && !body.IsActive);

    /// <summary>
    /// Adds the spin's share to the linear velocity: turning at 2 rad/s about Y, a point 3 m out
    /// along X moves at 6 m/s along -Z.
    /// </summary>
    private static Vector3 PointVelocity(JitterBody body, Vector3 point)
    {
        if (body.MotionType == Jitter2.Dynamics.MotionType.Static)
        {
            return Vector3.Zero;
        }

        return body.Velocity.ToNumerics() + Vector3.Cross(body.AngularVelocity.ToNumerics(), point - body.Position.ToNumerics());
    }

    private void Deliver(ContactPair pair, Phase phase)
    {
        if (pair.A.registered)
        {
            DeliverTo(pair.A, pair.B, pair, phase, flip: false);
        }

        // Checked only after A's listeners have run, since they may have disabled B. A collider
        // already unregistered hears nothing, though its partner still gets the exit.
        if (pair.B.registered)
        {
            DeliverTo(pair.B, pair.A, pair, phase, flip: true);
        }
    }

    /// <summary>
    /// Stored normals point from A to B and velocity is A's relative to B. A listener expects the
    /// normal towards itself, so A's side negates the normal and B's side negates the velocity.
    /// </summary>
    private void DeliverTo(Collider self, Collider other, ContactPair pair, Phase phase, bool flip)
    {
        if (!pair.IsTrigger)
        {
            collision.Collider = other;
            collision.RelativeVelocity = flip ? -pair.RelativeVelocity : pair.RelativeVelocity;
            collision.contacts.Clear();
            for (int i = 0; i < pair.PointCount; i++)
            {
                collision.contacts.Add(new ContactPoint
                {
                    Point = pair.Points[i],
                    Normal = flip ? pair.Normals[i] : -pair.Normals[i],
                    ThisCollider = self,
                    OtherCollider = other,
                });
            }
        }

        var own = self.GameObject;
        Notify(own, other, pair.IsTrigger, phase);
        var bodyObject = self.attached?.GameObject;
        // A collider on a child object also informs the object holding the body. The same object
        // is not told twice, and registration is tested again because the first round may have
        // switched the collider off.
        if (bodyObject is not null && bodyObject != own && self.registered)
        {
            Notify(bodyObject, other, pair.IsTrigger, phase);
        }
    }

    private void Notify(GameObject target, Collider other, bool trigger, Phase phase)
    {
        var list = target.Components;
        // The count is read again on each pass because a callback may change the target's
        // components.
        for (int i = 0; i < list.Count; i++)
        {
            var component = list[i];
            if (component.IsDestroyed)
            {
                continue;
            }

            try
            {
                // A component implementing both interfaces hears only through the one that suits
                // the pair.
                if (trigger && component is ITriggerListener t)
                {
                    Call(t, other, phase);
                }
                else if (!trigger && component is ICollisionListener c)
                {
                    Call(c, collision, phase);
                }
            }
            catch (Exception e)
            {
                // A failing listener is logged and the others still hear of the contact.
                Log.Error($"{component.GetType().Name} on '{target.Name}' failed in a contact callback: {e}");
            }
        }
    }

    private static void Call(ITriggerListener listener, Collider other, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter:
                listener.OnTriggerEnter(other);
                break;
            case Phase.Stay:
                listener.OnTriggerStay(other);
                break;
            default:
                listener.OnTriggerExit(other);
                break;
        }
    }

    private static void Call(ICollisionListener listener, Collision collision, Phase phase)
    {
        switch (phase)
        {
            case Phase.Enter:
                listener.OnCollisionEnter(collision);
                break;
            case Phase.Stay:
                listener.OnCollisionStay(collision);
                break;
            // Exit takes the default branch here and in the trigger overload, so a phase added to
            // the enum needs its own case in both or it would be reported as an exit.
            default:
                listener.OnCollisionExit(collision);
                break;
        }
    }
}
