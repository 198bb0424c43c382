/*
 * Feeds the physics bad numbers, a throwing listener, a switched-off body and a host without
 * physics, and checks that the simulation carries on. Each test builds its own host and scene,
 * steps it for a second or two and reads positions back. The expected heights follow from the box
 * sizes: a box of height 1 rests with its centre at 0.5.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Physics;

public sealed class PhysicsRobustnessTests
{
    [Fact]
    public void NonFiniteForcesAndTorquesAreIgnored()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        var rig = PhysicsScene.Chassis(new Vector3(5f, 0.05f, 0f));
        // Lets the box and the car settle first, so that later movement can only come from the bad
        // input.
        host.RunSeconds(1);

        box.AddForce(new Vector3(float.NaN, 0f, 0f));
        // Here the force is finite and only the point of application is not, so checking the force
        // alone would miss it.
        box.AddForceAtPosition(Vector3.UnitX, new Vector3(float.PositiveInfinity, 0f, 0f), ForceMode.Impulse);
        box.AddTorque(new Vector3(0f, float.NegativeInfinity, 0f), ForceMode.VelocityChange);
        rig.Drive(motor: float.NaN, brake: float.NaN);
        rig.Wheels[0].SteerAngle = float.NaN;
        host.RunSeconds(1);

        // A single NaN taken into the body would spread to its position, and NaN fails every range
        // check.
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(float.IsFinite(rig.Body.Transform.Position.X) && float.IsFinite(rig.Wheels[0].Rpm));
        rig.Wheels[0].GetWorldPose(out var position, out var rotation);
        Assert.True(float.IsFinite(position.Y) && float.IsFinite(rotation.W));
    }

    [Fact]
    public void AThrowingListenerIsLoggedAndTheOthersStillHear()
    {
        using var host = PhysicsScene.Host();
        var errors = new List<string>();
        using var sink = Log.AddSink((level, message) =>
        {
            if (level == LogLevel.Error)
            {
                errors.Add(message);
            }
        });
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box(new Vector3(0f, 1f, 0f), Vector3.One);
        // The throwing listener is added before the recorder, so the recorder hears nothing if the
        // exception ends the delivery.
        crate.GameObject.AddComponent<Thrower>();
        var log = crate.GameObject.AddComponent<ContactRecorder>();

        host.RunSeconds(1);

        Assert.Contains(errors, e => e.Contains("Thrower", StringComparison.Ordinal));
        Assert.Equal("CollisionEnter:Ground", log.Events[0]);
        Assert.InRange(crate.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void SwitchingARigidbodyOffLeavesItsCollidersAsSceneryUntilItIsBackOn()
    {
        using var host = PhysicsScene.Host();
        // The shelf's top is at 2 + 0.1 = 2.1, so a crate with a half height of 0.25 comes to rest
        // at 2.35, the middle of the range checked below.
        var shelf = PhysicsScene.Box(new Vector3(0f, 2f, 0f), new Vector3(2f, 0.2f, 2f));
        shelf.Enabled = false;
        var crate = PhysicsScene.Box(new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));

        host.RunSeconds(2);
        // Exact equality is meant: a shelf without its body must not sink even slightly under the
        // crate.
        Assert.Equal(new Vector3(0f, 2f, 0f), shelf.Transform.Position);
        Assert.InRange(crate.Transform.Position.Y, 2.3f, 2.4f);
        Assert.Null(shelf.GetComponent<BoxCollider>()!.AttachedRigidbody);

        shelf.Enabled = true;
        host.RunSeconds(1);
        Assert.True(shelf.Transform.Position.Y < 0f, "the shelf falls once it is a body again");
    }

    [Fact]
    public void BodiesWithoutAPhysicsServiceDoNothingAndDoNotFail()
    {
        // The plain headless host is used instead of PhysicsScene.Host, so the force and the
        // velocity set below have nothing to act on them.
        using var host = new HeadlessHost();
        var box = new GameObject("Box");
        box.Transform.Position = new Vector3(0f, 3f, 0f);
        box.AddComponent(new BoxCollider());
        var body = box.AddComponent<Rigidbody>();
        var wheel = new GameObject("Wheel").AddComponent<WheelCollider>();
        body.AddForce(Vector3.UnitY * 100f);
        body.Velocity = Vector3.UnitX;

        host.RunSeconds(1);

        Assert.Equal(new Vector3(0f, 3f, 0f), box.Transform.Position);
        Assert.False(wheel.IsGrounded);
        Assert.Equal(0f, wheel.SprungMass);
        Assert.False(body.IsSleeping());
    }

    private sealed class Thrower : Component, ICollisionListener
    {
        /// <summary>
        /// The logged error is looked up by this type's name, so renaming the class means changing
        /// that assertion too.
        /// </summary>
        public void OnCollisionEnter(Collision collision) => throw new InvalidOperationException("listener fault");
    }
}
