/*
 * Measures how many managed bytes the physics allocates while a car drives through a busy scene,
 * and demands zero. The scene mixes static boxes, loose cones, a trigger zone and ray casts. It
 * runs for six seconds unmeasured, then for 600 frames between two readings of the thread's
 * allocation counter. Counter components prove that contacts and overlaps really took place, since
 * an idle scene would pass for nothing.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;
using Xunit.Abstractions;

namespace Lotwise.Tests.Robustness.Physics;

public sealed class AllocationTests(ITestOutputHelper output)
{
    [Fact]
    public void DrivingAmongSceneryConesAndTriggersAllocatesNothingPerStep()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        // Neighbours on the 40 m circle are about 2π·40/300 = 0.84 m apart, less than the 1 m side
        // of a box, so the ring has no gaps.
        for (int i = 0; i < 300; i++)
        {
            float angle = i * (2f * MathF.PI / 300f);
            PhysicsScene.StaticBox(new Vector3(MathF.Cos(angle) * 40f, 0.5f, MathF.Sin(angle) * 40f), new Vector3(1f, 1f, 1f));
        }

        var cones = new List<Counter>();
        for (int i = 0; i < 50; i++)
        {
            var cone = PhysicsScene.Box(new Vector3(-6f + ((i % 10) * 0.5f), 0.25f, 10f + ((i / 10) * 2f)), new Vector3(0.3f, 0.5f, 0.3f), mass: 2f);
            cones.Add(cone.GameObject.AddComponent<Counter>());
        }

        var zone = PhysicsScene.StaticBox(new Vector3(0f, 1f, 12f), new Vector3(6f, 2f, 6f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneCounter = zone.AddComponent<Counter>();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));

        // Parking sensors cast rays every step.
        rig.Body.GameObject.AddComponent(new Sensor());
        rig.Drive(motor: 150f, brake: 0f);
        rig.Wheels[0].SteerAngle = rig.Wheels[1].SteerAngle = 12f;
        // Lets one-time costs such as JIT compilation and growing buffers fall before the first
        // reading.
        host.RunSeconds(6);

        // The counter covers the calling thread only, so work on other threads would not show
        // here.
        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Run(600);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Formatting this text allocates, so it has to come after the second reading. At 60 frames
        // a second, 600 frames are 10 s, or 500 steps of 0.02 s.
        output.WriteLine($"{allocated} bytes over 500 physics steps; contacts heard: cones {cones.Sum(c => c.Calls)}, zone {zoneCounter.Calls}");
        Assert.True(cones.Sum(c => c.Calls) > 0 && zoneCounter.Calls > 0, "the scene has contacts and overlaps");
        Assert.Equal(0, allocated);
    }

    private sealed class Sensor : Component
    {
        protected override void FixedUpdate()
        {
            Lotwise.Engine.Physics.Physics.Raycast(Transform.Position + new Vector3(0f, 0.6f, 2.5f), Transform.Forward, out _, 8f);
            Lotwise.Engine.Physics.Physics.Raycast(Transform.Position + new Vector3(0f, 0.6f, -2.5f), -Transform.Forward, out _, 8f, hitTriggers: true);
        }
    }

    private sealed class Counter : Component, ICollisionListener, ITriggerListener
    {
        public int Calls { get; private set; }

        public void OnCollisionStay(Collision collision) => Calls++;

        public void OnTriggerStay(Collider other) => Calls++;
    }
}
