using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;
using Xunit.Abstractions;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class WheelColliderTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(0f)]
    [InlineData(3f)]
    public void ParkedRigHoldsStillForAMinute(float slope)
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground(slope);
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.2f, 0f));
        host.RunSeconds(3);
        var settled = rig.Body.Transform.Position;
        output.WriteLine($"settled {settled} sprung {rig.Wheels[0].SprungMass} {rig.Wheels[2].SprungMass} comp {rig.Wheels[0].GetGroundHit(out var h)} {h.Force}");

        host.RunSeconds(60);

        var moved = Vector3.Distance(settled, rig.Body.Transform.Position);
        output.WriteLine($"moved {moved} sleeping {rig.Body.IsSleeping()} v {rig.Body.Velocity}");
        Assert.True(moved < 0.01f, $"moved {moved} m");
        Assert.All(rig.Wheels, w => Assert.True(w.IsGrounded));
    }
}
