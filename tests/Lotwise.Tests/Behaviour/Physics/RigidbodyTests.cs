using System.Numerics;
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
        Assert.True(box.Transform.Position.Y < 2.8f, "the box falls");
        host.RunSeconds(4);

        Assert.InRange(box.Transform.Position.Y, 0.45f, 0.55f);
        Assert.True(box.Velocity.Length() < 0.05f);
    }
}
