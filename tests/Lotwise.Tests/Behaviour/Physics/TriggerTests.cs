using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class TriggerTests
{
    [Fact]
    public void BodyPassingThroughATriggerReportsEnterStayExitAndIsNotPushed()
    {
        using var host = PhysicsScene.Host();
        var zone = PhysicsScene.StaticBox(new Vector3(0f, 0f, 0f), new Vector3(4f, 1f, 4f));
        zone.Name = "Zone";
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var ball = PhysicsScene.Box(new Vector3(0f, 3f, 0f), new Vector3(0.5f, 0.5f, 0.5f));
        ball.UseGravity = false;
        ball.GameObject.Name = "Ball";
        var ballLog = ball.GameObject.AddComponent<ContactRecorder>();
        ball.Velocity = new Vector3(0f, -5f, 0f);

        host.RunSeconds(1.5);

        Assert.Equal(new Vector3(0f, -5f, 0f), ball.Velocity, new Vector3Comparer(1e-3f));
        Assert.Equal("TriggerEnter:Ball", zoneLog.Events[0]);
        Assert.Equal("TriggerExit:Ball", zoneLog.Events[^1]);
        Assert.True(zoneLog.Count("TriggerStay:Ball") >= 3);
        Assert.Equal(1, zoneLog.Count("TriggerEnter"));
        Assert.Equal("TriggerEnter:Zone", ballLog.Events[0]);
        Assert.Equal("TriggerExit:Zone", ballLog.Events[^1]);
        Assert.Equal(0, zoneLog.Count("Collision"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BodyDestroyedOrSwitchedOffInsideATriggerGivesOneExitAndNoMoreCallbacks(bool destroy)
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var zone = PhysicsScene.StaticBox(new Vector3(0f, 1f, 0f), new Vector3(4f, 2f, 4f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var zoneLog = zone.AddComponent<ContactRecorder>();
        var crate = PhysicsScene.Box(new Vector3(0f, 0.5f, 0f), Vector3.One);
        crate.GameObject.Name = "Crate";
        var crateLog = crate.GameObject.AddComponent<ContactRecorder>();
        host.RunSeconds(3);
        Assert.True(crate.IsSleeping(), "the crate has gone to sleep inside the zone");
        Assert.Equal("TriggerStay:Crate", zoneLog.Events[^1]);

        if (destroy)
        {
            GameObject.Destroy(crate.GameObject);
        }
        else
        {
            crate.GameObject.SetActive(false);
        }

        int crateEvents = crateLog.Events.Count;
        host.RunSeconds(1);

        Assert.Equal("TriggerExit:Crate", zoneLog.Events[^1]);
        Assert.Equal(1, zoneLog.Count("TriggerExit"));
        Assert.Equal(crateEvents, crateLog.Events.Count);
    }
}
