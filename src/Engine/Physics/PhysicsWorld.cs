/*
 * Runs the rigid-body simulation for the host and keeps the library world in line with the
 * engine's components. Components register and unregister here, and many of their changes are
 * queued in dirty lists and flags that Flush applies: colliders first, then bodies, wheels,
 * hitches and mass layout. FixedStep flushes, copies transforms in, steps the library, writes
 * poses back and dispatches contacts, while BeforeSubStep applies forces and wheels inside the
 * step. Ray queries flush too, so they see changes made since the last step. The shapeOwners map
 * leads from a library shape back to its collider.
 */
using System.Numerics;
using JitterWorld = Jitter2.World;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using Lotwise.Engine.Core;
using JitterBody = Jitter2.Dynamics.RigidBody;

namespace Lotwise.Engine.Physics;

/// <summary>
/// The physics service. Each 0.02 s game step it steps the library once, split into two 0.01 s substeps (the solver
/// wants 1/60 s or less), on one thread (so runs are exactly reproducible); before each substep the pending forces
/// and the wheel colliders act as impulses. Then it writes the poses back and reports triggers and contacts.
/// Collision detection runs once per game step: the library's narrow phase has a fixed cost of about 20 µs per step
/// whatever the scene, and two full steps per game step would not leave room for the simulation budget.
/// </summary>
public sealed class PhysicsWorld : IEngineSystem
{
    /// <summary>Length of one solver substep in seconds (two per game step).</summary>
    public const float SubStep = 0.01f;


    private static PhysicsWorld? current;

    private readonly JitterWorld world;
    private readonly List<Rigidbody> bodies = [];
    private readonly List<Collider> dirtyColliders = [];
    private readonly List<Rigidbody> dirtyBodies = [];
    private readonly List<WheelCollider> wheels = [];
    private readonly List<HingeCoupling> couplings = [];
    private readonly List<Collider> scratchColliders = [];
    /// <summary>
    /// Keyed by library shape id. Attach adds scenery shapes, BodyShapes.Rebuild is handed the map
    /// for shapes on bodies, and Detach removes the entry.
    /// </summary>
    private readonly Dictionary<ulong, Collider> shapeOwners = [];
    private readonly ContactTracker contacts;
    private readonly WheelSolver wheelSolver;
    private readonly PoseSync poses;
    private readonly DynamicTree.RayCastFilterPre rayPre;
    private readonly DynamicTree.RayCastFilterPost rayPost;
    /// <summary>
    /// Set by Raycast just before the cast and read by RayPre, so one cached delegate serves
    /// queries with and without triggers.
    /// </summary>
    private bool rayHitsTriggers;
    private bool wheelsDirty;
    private bool couplingsDirty;
    private int nextColliderId = 1;
    private bool pending;
    private int substep;

    private PhysicsWorld()
    {
        world = new JitterWorld
        {
            AllowDeactivation = true,
            SubstepCount = 2,
            Gravity = new JVector(0f, -9.81f, 0f),
        };
        contacts = new ContactTracker(this);
        world.NarrowPhaseFilter = contacts;
        wheelSolver = new WheelSolver(this);
        poses = new PoseSync(bodies);
        // The filter holds the list itself, so couplings added or removed later take effect
        // without setting the filter again.
        world.BroadPhaseFilter = new CouplingFilter(couplings);
        world.PreSubStep += BeforeSubStep;
        rayPre = RayPre;
        rayPost = RayPost;
    }

    /// <summary>The physics service of the running host, or null when the host has none.</summary>
    public static PhysicsWorld? Current => current;

    /// <summary>Gravity in m/s².</summary>
    public Vector3 Gravity
    {
        get => world.Gravity.ToNumerics();
        set => world.Gravity = value.ToJitter();
    }

    /// <summary>Rigid bodies taking part in the simulation.</summary>
    public int BodyCount => bodies.Count;

    /// <summary>Share of a physics step between the last step and the frame being drawn, 0..1.</summary>
    public static float InterpolationAlpha => GameHost.Current?.FixedStepAlpha ?? 1f;

    internal JitterWorld Jitter => world;

    /// <summary>Adds the physics service to <paramref name="host"/> once and makes it current; returns it.</summary>
    public static PhysicsWorld Attach(GameHost host)
    {
        ArgumentNullException.ThrowIfNull(host);
        var existing = host.GetSystem<PhysicsWorld>();
        current = existing ?? host.AddSystem(new PhysicsWorld());
        return current;
    }

    /// <inheritdoc/>
    public void FixedStep(float step)
    {
        Flush();
        poses.SyncFromTransforms(step);
        WheelSolver.WakeDriven(bodies);
        substep = 0;
        world.Step(step, multiThread: false);

        // Poses go back before Dispatch, so listeners read transforms from after the step.
        // Collider changes they make are queued for the next Flush.
        poses.WriteBack();
        contacts.Dispatch();
    }

    /// <inheritdoc/>
    public void Shutdown()
    {
        world.Dispose();
        if (current == this)
        {
            current = null;
        }
    }

    /// <summary>The nearest collider hit by a ray, ignoring colliders that contain the origin.</summary>
    internal bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, bool hitTriggers)
    {
        hit = default;
        float length = direction.Length();
        // The negated comparison also rejects a NaN distance; a zero or non-finite direction
        // cannot be normalised.
        if (length < 1e-8f || !(maxDistance > 0f) || !float.IsFinite(length))
        {
            return false;
        }

        Flush();
        poses.SyncScenery();
        // With a unit direction, lambda is the distance itself: (0, 0, 4) becomes (0, 0, 1), and a
        // wall 10 m away gives 10 rather than 2.5.
        var dir = direction / length;
        rayHitsTriggers = hitTriggers;
        float max = float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
        if (!world.DynamicTree.RayCast(origin.ToJitter(), dir.ToJitter(), max, rayPre, rayPost, out var proxy, out var normal, out float lambda)
            || proxy is not RigidBodyShape shape || !shapeOwners.TryGetValue(shape.ShapeId, out var collider))
        {
            return false;
        }

        hit = new RaycastHit
        {
            Distance = lambda,
            Point = origin + (dir * lambda),
            Normal = Vector3.Normalize(normal.ToNumerics()),
            Collider = collider,
            Rigidbody = collider.attached,
            Transform = collider.Transform,
        };
        return true;
    }

    internal bool TryGetCollider(RigidBodyShape shape, out Collider collider) => shapeOwners.TryGetValue(shape.ShapeId, out collider!);

    /// <summary>
    /// Walks from the component's own object up to the root and returns the nearest registered
    /// body. An unregistered body is passed over, so colliders and wheels below it go to the next
    /// registered one further up, or to none.
    /// </summary>
    internal static Rigidbody? FindBody(Component component)
    {
        for (var t = component.Transform; t is not null; t = t.Parent)
        {
            var body = t.GameObject.GetComponent<Rigidbody>();
            if (body is not null && body.registered)
            {
                return body;
            }
        }

        return null;
    }

    internal void Register(Rigidbody body)
    {
        if (body.registered)
        {
            return;
        }

        body.registered = true;
        bodies.Add(body);
        var t = body.Transform;
        var jb = world.CreateRigidBody();
        jb.Tag = body;
        // The library body sits at the centre of mass, not at the object's origin: an unrotated
        // object at (0, 2, 0) with CenterOfMass (0, -0.5, 0) gets its body at (0, 1.5, 0).
        jb.Position = (t.Position + Vector3.Transform(body.CenterOfMass, t.Rotation)).ToJitter();
        jb.Orientation = t.Rotation.ToJitter();
        body.body = jb;
        body.syncedPosition = body.previousPosition = t.Position;
        body.syncedRotation = body.previousRotation = t.Rotation;
        body.ApplySettings();
        body.RestoreVelocity();
        scratchColliders.Clear();
        body.GameObject.GetComponentsInChildren(scratchColliders);
        // Registered colliders below may be scenery or belong to a body further up; marking them
        // makes Flush look up their owner again.
        foreach (var c in scratchColliders)
        {
            if (c.registered)
            {
                MarkDirty(c);
            }
        }

        scratchColliders.Clear();
        MarkDirty(body);
        wheelsDirty = pending = true;
        couplingsDirty = pending = true;
    }

    /// <summary>
    /// Takes the body off the list now, but its library body stays until Flush removes it.
    /// KeepVelocity runs while that body still exists and pairs with RestoreVelocity in Register.
    /// </summary>
    internal void Unregister(Rigidbody body)
    {
        if (!body.registered)
        {
            return;
        }

        body.registered = false;
        body.KeepVelocity();
        bodies.Remove(body);
        foreach (var c in body.colliders)
        {
            MarkDirty(c);
        }

        MarkDirty(body);
        wheelsDirty = pending = true;
        couplingsDirty = pending = true;
    }

    internal void Register(Collider collider)
    {
        if (collider.registered)
        {
            return;
        }

        collider.registered = true;
        collider.id = nextColliderId++;
        // Attaching right away needs a clean start: a dirty collider is already queued for Flush,
        // and one that still has a static body must go through Detach first, or Attach would
        // overwrite the reference to it.
        if (!collider.dirty && collider.staticBody is null && !HasBodyAbove(collider))
        {
            // Scenery gets its library body at once, so a piece switched off before the first step (a course's later
            // gates) keeps that body for when it is shown, and showing it allocates nothing.
            Attach(collider);
            return;
        }

        MarkDirty(collider);
    }

    /// <summary>
    /// Unlike FindBody, this also counts unregistered bodies, because one of them may register
    /// before the next Flush and take the collider over.
    /// </summary>
    private static bool HasBodyAbove(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<Rigidbody>() is not null)
            {
                return true;
            }
        }

        return false;
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.registered)
        {
            return;
        }

        collider.registered = false;
        MarkDirty(collider);
    }

    internal void Register(WheelCollider wheel)
    {
        if (!wheels.Contains(wheel))
        {
            wheels.Add(wheel);
            wheelsDirty = pending = true;
        }
    }

    internal void Unregister(WheelCollider wheel)
    {
        if (wheels.Remove(wheel))
        {
            wheelsDirty = pending = true;
        }
    }

    internal void Register(HingeCoupling coupling)
    {
        if (!couplings.Contains(coupling))
        {
            couplings.Add(coupling);
            couplingsDirty = pending = true;
        }
    }

    internal void Unregister(HingeCoupling coupling)
    {
        // Released at once, because Flush visits only the couplings still in the list and would
        // not reach this one.
        coupling.Release(world);
        couplings.Remove(coupling);
    }

    internal void MarkDirty(Collider collider)
    {
        pending = true;
        if (!collider.dirty)
        {
            collider.dirty = true;
            dirtyColliders.Add(collider);
        }
    }

    internal void MarkDirty(Rigidbody body)
    {
        pending = true;
        if (!body.dirty)
        {
            body.dirty = true;
            dirtyBodies.Add(body);
        }

        body.layoutDirty = true;
    }

    /// <summary>Applies pending registrations and shape changes to the library world.</summary>
    internal void Flush()
    {
        if (!pending)
        {
            return;
        }

        pending = false;
        // Colliders go before bodies: Detach and Attach mark the owning bodies dirty, and the next
        // loop then rebuilds them in this same flush.
        for (int i = 0; i < dirtyColliders.Count; i++)
        {
            var c = dirtyColliders[i];
            c.dirty = false;
            Detach(c);
            if (c.registered)
            {
                Attach(c);
            }
        }

        dirtyColliders.Clear();
        for (int i = 0; i < dirtyBodies.Count; i++)
        {
            var b = dirtyBodies[i];
            b.dirty = false;
            if (b.registered)
            {
                BodyShapes.Rebuild(b, shapeOwners);
            }
            else if (b.body is not null)
            {
                world.Remove(b.body);
                b.body = null;
            }
        }

        dirtyBodies.Clear();
        if (wheelsDirty)
        {
            wheelsDirty = false;
            AssignWheels();
        }

        if (couplingsDirty)
        {
            couplingsDirty = false;
            // Bodies must be settled by now, as Connect looks up both ends. It returns early when
            // the pair is unchanged and still joined.
            foreach (var coupling in couplings)
            {
                coupling.Connect(world);
            }
        }

        // Runs after AssignWheels, which marks the layout of every listed body, so the mass is
        // distributed once for the final shapes and wheels.
        foreach (var b in bodies)
        {
            if (b.layoutDirty)
            {
                b.layoutDirty = false;
                SprungMass.Distribute(b);
            }
        }
    }

    /// <summary>
    /// Undoes Attach, with three outcomes: scenery that was switched off is parked, other scenery
    /// leaves the world, and a collider under a body leaves that body's list and marks the body for
    /// rebuilding.
    /// </summary>
    private void Detach(Collider c)
    {
        var shape = c.shape;
        if (shape is not null)
        {
            shapeOwners.Remove(shape.ShapeId);
            c.shape = null;
        }

        if (c.staticBody is not null)
        {
            if (!c.registered && !c.IsDestroyed && shape is not null)
            {
                // Switched off, not rebuilt or destroyed: body and shape wait for it to be switched on again.
                c.staticBody.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
                c.parkedBody = c.staticBody;
                c.parkedShape = shape;
            }
            else
            {
                world.Remove(c.staticBody);
            }

            c.staticBody = null;
            // Other colliders on the same object may still be scenery, so the observer goes only
            // with the last of them. staticBody must already be null here, or this collider would
            // count itself.
            c.Transform.observer = HasScenery(c.GameObject) ? poses : null;
        }
        else if (c.attached is not null)
        {
            c.attached.colliders.Remove(c);
            MarkDirty(c.attached);
            c.attached = null;
        }
    }

    /// <summary>Drops the library body a switched-off static collider kept.</summary>
    internal void ReleaseParked(Collider c)
    {
        if (c.parkedBody is null)
        {
            return;
        }

        world.Remove(c.parkedBody);
        c.parkedBody = null;
        c.parkedShape = null;
    }

    /// <summary>
    /// Expects a detached collider. Under a body it only joins the body's list, and its shape is
    /// left to BodyShapes.Rebuild; otherwise it becomes a static body, reusing the parked body and
    /// shape if there are any.
    /// </summary>
    private void Attach(Collider c)
    {
        var owner = FindBody(c);
        if (owner is not null)
        {
            ReleaseParked(c);
            c.attached = owner;
            owner.colliders.Add(c);
            MarkDirty(owner);
            return;
        }

        var t = c.Transform;
        var jb = c.parkedBody ?? world.CreateRigidBody();
        var shape = c.parkedShape ?? BodyShapes.Place(c, Vector3.Zero, Quaternion.Identity);
        c.parkedBody = null;
        c.parkedShape = null;
        jb.Tag = c;
        jb.Position = t.Position.ToJitter();
        jb.Orientation = t.Rotation.ToJitter();
        jb.AddShape(shape, MassInertiaUpdateMode.Preserve);
        jb.Friction = c.Material.Friction;
        jb.Restitution = c.Material.Bounciness;
        jb.MotionType = MotionType.Static;
        c.staticBody = jb;
        c.shape = shape;
        c.syncedPosition = t.Position;
        c.syncedRotation = t.Rotation;
        shapeOwners[shape.ShapeId] = c;
        t.observer = poses;
    }

    private static bool HasScenery(GameObject gameObject)
    {
        var components = gameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { staticBody: not null })
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// Rebuilds the wheel lists from scratch, since registering or unregistering a body can change
    /// which one is nearest above a wheel. A wheel with no registered body above it gets null and
    /// joins no list.
    /// </summary>
    private void AssignWheels()
    {
        foreach (var b in bodies)
        {
            b.wheels.Clear();
            b.layoutDirty = true;
        }

        foreach (var w in wheels)
        {
            w.attached = FindBody(w);
            w.attached?.wheels.Add(w);
        }
    }

    /// <summary>
    /// The library calls this before each substep; for a 0.02 s step, SubstepDt is 0.01 s. The
    /// wheel solver gets sweep true at substep 0 and false at substep 1.
    /// </summary>
    private void BeforeSubStep(TimeStep time)
    {
        poses.ApplyPendingForces(time.SubstepDt);
        wheelSolver.Step(bodies, time.SubstepDt, sweep: substep == 0);
        substep++;
    }

    private bool RayPre(IDynamicTreeProxy proxy) =>
        proxy is RigidBodyShape shape && shapeOwners.TryGetValue(shape.ShapeId, out var c) && (rayHitsTriggers || !c.IsTrigger);

    /// <summary>
    /// A ray that starts inside a shape reports lambda 0 for it; dropping that hit lets the search
    /// go on to shapes farther along.
    /// </summary>
    private static bool RayPost(DynamicTree.RayCastResult result) => result.Lambda > 0f;

    [ResetOnHostStart]
    private static void ResetCurrent() => current = null;

    /// <summary>Whether a hitch joins the two bodies (they neither collide nor carry each other's wheels).</summary>
    internal bool AreCoupled(JitterBody a, JitterBody b) => CouplingFilter.Joined(couplings, a, b);
}
