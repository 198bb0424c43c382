/*
 * Drives a chassis with a trailer hitched behind it, first straight and then through a turn, and
 * checks that the hitch holds while the trailer swings, stays upright and is pulled along. Trailer
 * builds the towed object and couples it to the tractor's body; the test then measures the hitch
 * point from both sides.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class HingeCouplingTests
{
    [Fact]
    public void TowedTrailerFollowsThroughATurnStaysHitchedAndUpright()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        // The trailer's anchor is 2.3 ahead of its origin, so placing it at -4.6 puts the anchor
        // at -2.3, exactly on the rig's hitch point, and the coupling starts without strain.
        var trailer = Trailer(rig.Body, new Vector3(0f, 0.05f, -4.6f));
        var coupling = trailer.GetComponent<HingeCoupling>()!;
        host.RunSeconds(1);
        Assert.True(coupling.IsConnected);

        // Three seconds of strong drive build up speed in a straight line; the motor is then eased
        // to 80 for the turn.
        rig.Drive(motor: 250f, brake: 0f);
        host.RunSeconds(3);
        rig.Wheels[0].SteerAngle = rig.Wheels[1].SteerAngle = 20f;
        rig.Drive(motor: 80f, brake: 0f);
        host.RunSeconds(3);

        var hitchOnTrailer = trailer.Transform.TransformPoint(coupling.Anchor);
        var hitchOnRig = rig.Body.Transform.TransformPoint(new Vector3(0f, 0.5f, -2.3f));
        Assert.True(Vector3.Distance(hitchOnTrailer, hitchOnRig) < 0.05f, $"hitch apart by {Vector3.Distance(hitchOnTrailer, hitchOnRig)}");
        // For two level unit vectors, the Y part of the cross product is the sine of the angle
        // between them, so 0.05 means about 3 degrees.
        float yawApart = MathF.Abs(Vector3.Cross(rig.Body.Transform.Forward, trailer.Transform.Forward).Y);
        Assert.True(yawApart > 0.05f, "the trailer swings about the hitch");
        // A dot product of 0.98 allows a lean of about 11 degrees.
        Assert.True(Vector3.Dot(trailer.Transform.Up, Vector3.UnitY) > 0.98f, "the trailer stays upright");
        // The trailer began at -4.6, so passing 5 means it was pulled nearly 10 units forward.
        Assert.True(trailer.Transform.Position.Z > 5f, "the trailer is towed");
    }

    private static GameObject Trailer(Rigidbody tractor, Vector3 position)
    {
        var root = new GameObject("Trailer");
        root.Transform.Position = position;
        var shell = new GameObject("TrailerShell");
        shell.Transform.SetParent(root.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.8f, 0f);
        shell.AddComponent(new BoxCollider { Size = new Vector3(1.6f, 0.6f, 2.6f) });
        // The centre of mass lies ahead of the wheels, which stand at -0.3. Part of the weight
        // therefore rests on the hitch and the trailer does not tip backwards.
        root.AddComponent(new Rigidbody { Mass = 300f, CenterOfMass = new Vector3(0f, 0.6f, 0.2f) });
        // There is a single axle, so the front of the trailer is held up by the coupling alone.
        foreach (float x in new[] { -0.8f, 0.8f })
        {
            var w = new GameObject("TrailerWheel");
            w.Transform.SetParent(root.Transform, false);
            w.Transform.LocalPosition = new Vector3(x, 0.5f, -0.3f);
            w.AddComponent(new WheelCollider { SuspensionSpring = new JointSpring { Spring = 12000f, Damper = 1500f, TargetPosition = 0.5f } });
        }

        root.AddComponent(new HingeCoupling { ConnectedBody = tractor, Anchor = new Vector3(0f, 0.5f, 2.3f) });
        return root;
    }
}
