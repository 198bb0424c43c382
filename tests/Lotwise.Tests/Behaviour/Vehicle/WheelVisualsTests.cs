/*
 * Runs two vehicle components in a headless rig and checks the numbers and rotation they leave
 * behind. One test builds a four-wheel body by hand, lets EasySuspension tune it for two frames
 * and compares each wheel with values worked out from its share of the mass. The other steps a
 * spinning tyre through one simulated second at several frame rates.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class WheelVisualsTests : IDisposable
{
    private readonly VehicleRig rig = new();

    public void Dispose() => rig.Dispose();

    [Theory]
    [InlineData(0.5f, true, 0.1962f)]
    [InlineData(0f, true, 0.3f)]
    [InlineData(0.5f, false, 0.3f)]
    public void EasySuspensionTunesEachWheelFromItsSprungMass(float target, bool setDistance, float distance)
    {
        var body = new GameObject("Body");
        body.Transform.Position = new Vector3(0f, 0.6f, 0f);
        body.AddComponent(new Rigidbody { Mass = 1600f });
        body.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.5f, 4f) });
        var wheels = new WheelCollider[4];
        for (int i = 0; i < wheels.Length; i++)
        {
            var mount = new GameObject("Wheel" + i).Transform;
            mount.SetParent(body.Transform, false);
            // Even indexes go left and the first two go in front. The layout is symmetrical about
            // the body, so each wheel carries a quarter of the 1600 mass.
            mount.LocalPosition = new Vector3(i % 2 == 0 ? -0.8f : 0.8f, 0f, i < 2 ? 1.3f : -1.3f);
            wheels[i] = mount.GameObject.AddComponent(new WheelCollider
            {
                Radius = 0.3f,
                SuspensionDistance = 0.3f,
                SuspensionSpring = new JointSpring { Spring = 1f, Damper = 1f, TargetPosition = target },
            });
        }

        body.AddComponent(new EasySuspension { setSuspensionDistance = setDistance });
        rig.Host.Run(2);

        Assert.All(wheels, w =>
        {
            Assert.Equal(400f, w.SprungMass, 0.5f);
            Assert.Equal(40000f, w.SuspensionSpring.Spring, 50f);
            // With mass 400 and spring 40000, critical damping is 2 * sqrt(40000 * 400) = 8000;
            // 6400 is 0.8 of that.
            Assert.Equal(6400f, w.SuspensionSpring.Damper, 5f);
            Assert.Equal(target, w.SuspensionSpring.TargetPosition);
            // When the distance is set and the target is 0.5, it is 400 * 9.81 / (40000 * 0.5) =
            // 0.1962. A target of 0 would divide by zero, so the 0.3 stays.
            Assert.Equal(distance, w.SuspensionDistance, 0.001f);
            Assert.Equal(0.3f + 0f - 0f - 0.03f, w.ForceAppPointDistance, 0.001f);
        });
    }

    [Theory]
    [InlineData(60, 1.0 / 60.0)]
    [InlineData(30, 1.0 / 30.0)]
    [InlineData(12, 1.0 / 12.0)]
    public void ATyreAt360DegreesASecondTurnsOncePerSecondAtAnyFrameRate(int frames, double frameSeconds)
    {
        var tyre = new GameObject("Tyre").AddComponent(new TyreRotation { rotationSpeed = 360f });
        var marker = Vector3.UnitY;
        float halfwayY = 0f;
        for (int i = 0; i < frames; i++)
        {
            rig.Host.RunFrame(frameSeconds);
            // A tyre that never turned would also end upright, so the half turn is checked too: of
            // 60 frames, i = 29 closes the 30th, at 180 degrees.
            if (i == (frames / 2) - 1)
            {
                halfwayY = Vector3.Transform(marker, tyre.Transform.Rotation).Y;
            }
        }

        Assert.Equal(-1f, halfwayY, 0.01f);
        var after = Vector3.Transform(marker, tyre.Transform.Rotation);
        Assert.Equal(1f, after.Y, 0.001f);
    }
}
