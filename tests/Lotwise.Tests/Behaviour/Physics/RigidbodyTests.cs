/*
 * Checks how rigid bodies move: falling and resting, pausing, interpolation, teleporting,
 * kinematic motion, child colliders and a shifted centre of mass. Each test builds a scene with
 * PhysicsScene, runs the host for frames or seconds, and compares positions with values worked out
 * from sizes and speeds. Frames last 1/60 s while physics advances in fixed steps of 0.02 s, so a
 * frame may run no step at all. FixedAction lets a test act once in each of those steps.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class RigidbodyTests
{
    [Fact]
    public void BoxFallsAndRestsOnTheGround()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 3f, 0f), Vector3.One, mass: 5f);

        host.RunSeconds(0.3);
        // Free fall covers about 0.44 in 0.3 s, so the box should be near 2.56 by now.
        Assert.True(box.Transform.Position.Y < 2.8f, "the box falls");
        host.RunSeconds(4);

        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }

    /// <summary>
    /// The resting height is the distance from the centre to the underside. The upright capsule's
    /// Height of 2 includes its round ends, giving 1, while lying along X it rests on its radius of
    /// 0.5. The unit box scaled by 2 in Y also gives 1.
    /// </summary>
    [Theory]
    [InlineData("sphere", 0.5f)]
    [InlineData("capsule-y", 1f)]
    [InlineData("capsule-x", 0.5f)]
    [InlineData("cylinder", 0.5f)]
    [InlineData("scaled-box", 1f)]
    public void EachShapeRestsOnTheGroundAtItsSize(string shape, float restingHeight)
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var item = new GameObject(shape);
        item.Transform.Position = new Vector3(0f, 3f, 0f);
        Collider collider = shape switch
        {
            "sphere" => item.AddComponent(new SphereCollider { Radius = 0.5f }),
            "capsule-y" => item.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f }),
            "capsule-x" => item.AddComponent(new CapsuleCollider { Radius = 0.5f, Height = 2f, Direction = 0 }),
            "cylinder" => item.AddComponent(new CylinderCollider { Radius = 0.5f, Height = 1f }),
            _ => item.AddComponent(new BoxCollider { Size = new Vector3(1f, 1f, 1f) }),
        };
        if (shape == "scaled-box")
        {
            // The scale is set before the body is added, so the body is built around a collider
            // that already has its final size.
            item.Transform.LocalScale = new Vector3(3f, 2f, 3f);
        }

        // Angular drag damps rolling, so that the round shapes are at rest when the speed is
        // checked.
        var body = item.AddComponent(new Rigidbody { Mass = 4f, AngularDrag = 2f });

        host.RunSeconds(4);

        Assert.InRange(item.Transform.Position.Y, restingHeight - 0.05f, restingHeight + 0.05f);
        Assert.True(body.Velocity.Length() < 0.05f);
        // The reported bounds must agree with the simulation: the lowest point lies at ground
        // level.
        Assert.InRange(collider.Bounds.Min.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void TimeScaleZeroHoldsPhysics()
    {
        using var host = PhysicsScene.Host();
        var box = PhysicsScene.Box(new Vector3(0f, 3f, 0f), Vector3.One);
        Time.TimeScale = 0f;
        host.Run(60);
        // Exact equality is meant here: with time stopped, not even a tiny step of gravity may
        // run.
        Assert.Equal(new Vector3(0f, 3f, 0f), box.Transform.Position);

        Time.TimeScale = 1f;
        host.Run(30);
        Assert.True(box.Transform.Position.Y < 2.9f);
    }

    [Fact]
    public void InterpolatedPoseLiesBetweenTheLastTwoSteps()
    {
        using var host = PhysicsScene.Host();
        var box = PhysicsScene.Box(Vector3.Zero, Vector3.One);
        box.UseGravity = false;
        box.Interpolation = true;
        box.Velocity = new Vector3(0f, 0f, 1f);

        host.Run(2);

        // Two frames of 1/60 s ran one 0.02 s step and left a third of a step over.
        Assert.InRange(host.FixedStepAlpha, 0.66f, 0.67f);
        Assert.InRange(box.Transform.Position.Z, 0.0199f, 0.0201f);
        // One step at speed 1 took the box from 0 to 0.02, and two thirds of the way between those
        // poses is 0.0133. The transform itself already holds the newest pose.
        Assert.InRange(box.InterpolatedPosition.Z, 0.0132f, 0.0135f);
        Assert.Equal(box.Transform.Rotation, box.InterpolatedRotation);
    }

    [Fact]
    public void SettingTheTransformTeleportsTheBody()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        host.RunSeconds(1);

        box.Transform.Position = new Vector3(5f, 3f, 0f);
        host.Run(1);
        // After a teleport the interpolated pose must jump as well, or the box would be drawn
        // sliding from its old place to the new one.
        Assert.Equal(box.Transform.Position, box.InterpolatedPosition);
        host.RunSeconds(2);

        Assert.InRange(box.Transform.Position.X, 4.95f, 5.05f);
        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
    }

    [Fact]
    public void KinematicBodyMovedStepByStepPushesOthersAndKeepsItsPath()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var crate = PhysicsScene.Box(new Vector3(2f, 0.5f, 0f), Vector3.One, mass: 2f);
        // At height 0.6 the pusher's underside is 0.1 above the ground, so nothing but the crate
        // is in its way.
        var pusher = PhysicsScene.Box(new Vector3(0f, 0.6f, 0f), new Vector3(1f, 1f, 2f), mass: 100f);
        pusher.IsKinematic = true;
        float x = 0f;
        pusher.GameObject.AddComponent(new FixedAction(() =>
        {
            // 0.02 per step of 0.02 s is a speed of 1, so the pusher covers about 3 units in the
            // run. It meets the crate after 1 unit, when its front at 0.5 has reached the crate's
            // back at 1.5.
            x += 0.02f;
            pusher.MovePosition(new Vector3(x, 0.6f, 0f));
        }));

        host.RunSeconds(3);

        // The transform may lag behind the last requested x by about one step, which the lower
        // margin of 0.03 allows for.
        Assert.InRange(pusher.Transform.Position.X, x - 0.03f, x + 0.001f);
        Assert.InRange(pusher.Transform.Position.Y, 0.59f, 0.61f);
        // With half a unit for each box, touching centres are 1 apart; 0.9 leaves room for a
        // slight overlap.
        Assert.True(crate.Transform.Position.X > x + 0.9f, $"the crate was not pushed: {crate.Transform.Position} vs {x}");
    }

    [Fact]
    public void MakingAMovingBodyKinematicStopsItWhereItStands()
    {
        using var host = PhysicsScene.Host();
        var box = PhysicsScene.Box(new Vector3(0f, 5f, 0f), Vector3.One);
        box.UseGravity = false;
        host.Run(1);
        box.Velocity = new Vector3(6f, 0f, 3f);
        box.AngularVelocity = new Vector3(0f, 4f, 0f);
        host.RunSeconds(0.5);
        // Position and rotation are noted while the box is still moving and spinning, so any drift
        // after the switch to kinematic shows up below.
        var stopped = box.Transform.Position;
        var facing = box.Transform.Rotation;

        box.IsKinematic = true;
        host.RunSeconds(2);

        Assert.Equal(Vector3.Zero, box.Velocity);
        Assert.Equal(Vector3.Zero, box.AngularVelocity);
        Assert.InRange(Vector3.Distance(stopped, box.Transform.Position), 0f, 1e-4f);
        // A quaternion and its negative describe the same rotation, so the sign is dropped; a
        // value of 1 means the facing is unchanged.
        Assert.InRange(MathF.Abs(Quaternion.Dot(facing, box.Transform.Rotation)), 0.99999f, 1.00001f);
    }

    [Fact]
    public void ChildCollidersFormOneBodyAndAChildBodyMovesOnItsOwn()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var parent = PhysicsScene.Box(new Vector3(0f, 3f, 0f), Vector3.One);
        var arm = new GameObject("Arm");
        arm.Transform.SetParent(parent.Transform, false);
        arm.Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        arm.AddComponent(new BoxCollider { Size = Vector3.One });
        var loose = new GameObject("Loose");
        loose.Transform.SetParent(parent.Transform, false);
        // The offset puts the box at (-4, 5, 0) in the world. Having its own body, it must fall
        // straight down from there and not be carried by its parent.
        loose.Transform.LocalPosition = new Vector3(-4f, 2f, 0f);
        loose.AddComponent(new BoxCollider { Size = Vector3.One });
        var looseBody = loose.AddComponent<Rigidbody>();

        host.RunSeconds(4);

        // The arm has no body of its own, so its collider belongs to the parent's. The two cubes
        // form a bar that lies flat, which is why both centres rest at 0.5.
        Assert.Same(parent, arm.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.Same(looseBody, loose.GetComponent<BoxCollider>()!.AttachedRigidbody);
        Assert.InRange(parent.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(arm.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(loose.Transform.Position.Y, 0.45f, 0.55f);
        Assert.InRange(loose.Transform.Position.X, -4.05f, -3.95f);
    }

    [Fact]
    public void MovingTheCentreOfMassKeepsTheObjectInPlace()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var box = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        host.RunSeconds(1);
        var before = box.Transform.Position;

        // The centre of mass shifts by 0.5 in all. A body whose position is tracked by its centre
        // of mass has to allow for that, or the object would jump by the same amount.
        box.CenterOfMass = new Vector3(0f, -0.4f, 0.3f);
        host.Run(2);

        Assert.True(Vector3.Distance(before, box.Transform.Position) < 0.01f);
        // The box is not rotated, so the local offset can be added to its position directly.
        Assert.Equal(box.Transform.Position + new Vector3(0f, -0.4f, 0.3f), box.WorldCenterOfMass, new Vector3Comparer(0.01f));
    }

    /// <summary>
    /// Runs a given action in each fixed step, in time with the physics and not with the frames.
    /// </summary>
    private sealed class FixedAction(Action step) : Component
    {
        /// <summary>
        /// Chains to an action that does nothing, so step is set even when the component is created
        /// without one.
        /// </summary>
        public FixedAction()
            : this(static () => { })
        {
        }

        protected override void FixedUpdate() => step();
    }
}
