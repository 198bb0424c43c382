/*
 * Checks which collision callbacks objects receive when bodies land, rest, are lifted away or are
 * destroyed in contact. Each test builds a small scene with PhysicsScene, attaches ContactRecorder
 * components before time runs, and then reads the recorded events in order. Events are strings
 * such as "CollisionEnter:Ground", so the first and last entries tell how a contact began and how
 * it stands now.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class CollisionTests
{
    [Fact]
    public void LandingReportsTheOtherObjectItsTagImpactVelocityAndContacts()
    {
        using var host = PhysicsScene.Host();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var crate = PhysicsScene.Box(new Vector3(0f, 1.75f, 0f), Vector3.One, mass: 10f, tag: "Crate");
        crate.GameObject.Name = "Crate";
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();

        // Falls 1.25 m: hits at about 4.95 m/s.
        host.RunSeconds(2);

        Assert.Equal("CollisionEnter:Ground", crateLog.Events[0]);
        Assert.Equal("Ground", crateLog.LastTag);
        Assert.Same(ground, crateLog.LastObject);
        // The impact velocity is relative to the receiver: the crate sees about -4.95 and the
        // ground, further down, the same speed with a plus sign. The margin covers the discrete
        // steps, as gravity adds about 0.2 m/s in a step of 0.02 s.
        Assert.InRange(crateLog.EnterVelocity.Y, -5.3f, -4.5f);
        Assert.NotEmpty(crateLog.EnterContacts);
        Assert.All(crateLog.EnterContacts, c =>
        {
            Assert.True(c.Normal.Y > 0.9f, "the normal points from the ground to the crate");
            // The top of the ground lies at height 0, so contact points must be within 5 cm of it.
            Assert.InRange(c.Point.Y, -0.05f, 0.05f);
            Assert.Same(crate.GetComponent<BoxCollider>(), c.ThisCollider);
        });
        Assert.Equal("Crate", groundLog.LastTag);
        Assert.InRange(groundLog.EnterVelocity.Y, 4.5f, 5.3f);
        // A crate at rest keeps reporting Stay, so that is the last event, and the single Enter
        // shows that it did not bounce off and land again.
        Assert.Equal("CollisionStay:Ground", crateLog.Events[^1]);
        Assert.Equal(1, crateLog.Count("CollisionEnter"));
    }

    /// <summary>
    /// The root has the body but no collider, and the child has the collider but no body. A hit on
    /// the child must reach the recorders on both.
    /// </summary>
    [Fact]
    public void ChildCollidersReportToTheirOwnObjectAndToTheBodysObject()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var root = new GameObject("Cart");
        root.Transform.Position = new Vector3(0f, 2f, 0f);
        var body = root.AddComponent<Rigidbody>();
        var rootLog = root.AddComponent<ContactRecorder>();
        var child = new GameObject("Bumper");
        child.Transform.SetParent(root.Transform, false);
        child.Transform.LocalPosition = new Vector3(0f, -0.5f, 0f);
        child.AddComponent(new BoxCollider { Size = new Vector3(1f, 0.2f, 1f) });
        var childLog = child.AddComponent<ContactRecorder>();

        host.RunSeconds(2);

        Assert.Same(body, child.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The bumper sits 0.5 below the root and is 0.2 high, so its underside is 0.6 below the
        // root, which is where the root comes to rest.
        Assert.InRange(root.Transform.Position.Y, 0.55f, 0.65f);
        Assert.Equal("CollisionEnter:Ground", rootLog.Events[0]);
        Assert.Equal("CollisionEnter:Ground", childLog.Events[0]);
    }

    [Fact]
    public void OtherBodyDestroyedMidContactGivesAnExitAndNoStaleCallbacks()
    {
        using var host = PhysicsScene.Host();
        var ground = PhysicsScene.Ground();
        var groundLog = ground.AddComponent<ContactRecorder>();
        var crate = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.GameObject.Name = "Crate";
        // The crate starts with its underside on the ground, so contact, and with it the
        // destruction, comes almost at once. The ground must then see one Enter and one closing
        // Exit.
        crate.GameObject.AddComponent(new DestroyOnContact());
        host.RunSeconds(1);

        Assert.True(crate.GameObject.IsDestroyed);
        Assert.Equal(1, groundLog.Count("CollisionEnter:Crate"));
        Assert.Equal("CollisionExit:Crate", groundLog.Events[^1]);
        Assert.Equal(1, groundLog.Count("CollisionExit"));
    }

    [Fact]
    public void LiftedBodyReportsExit()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var log = crate.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(1);

        // Setting the position lifts the crate out of contact in one go. Three frames are about
        // 0.05 s, enough for physics steps to notice but far too short to fall back from 5 m.
        crate.Transform.Position = new Vector3(0f, 5f, 0f);
        host.Run(3);

        Assert.Equal("CollisionExit:Ground", log.Events[^1]);
    }

    private sealed class DestroyOnContact : Component, ICollisionListener
    {
        /// <summary>
        /// Destroys its own object from inside the callback, while the contact is still being
        /// reported.
        /// </summary>
        public void OnCollisionEnter(Collision collision) => Destroy(GameObject);
    }
}
