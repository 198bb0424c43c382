/*
 * Runs the same drive twice in separate hosts and compares the recorded poses without any
 * tolerance. Run builds the scene, steers the car by formulas of the frame number alone and
 * samples the car and six falling boxes. Input taken from a clock or a random source would break
 * the comparison.
 */
using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Robustness.Physics;

public sealed class ReproducibilityTests
{
    [Fact]
    public void SameInputsTwiceGiveBitIdenticalPoses()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first, second);
    }

    private static List<(Vector3 Position, Quaternion Rotation)> Run()
    {
        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        // The bump spans x from 0.5 to 3.5, so it lies to one side of the car's starting line.
        PhysicsScene.StaticBox(new Vector3(2f, 0.1f, 15f), new Vector3(3f, 0.2f, 0.3f));
        var rig = PhysicsScene.Chassis(new Vector3(0f, 0.05f, 0f));
        var boxes = new List<Rigidbody>();
        for (int i = 0; i < 6; i++)
        {
            boxes.Add(PhysicsScene.Box(new Vector3(-1f + (i * 0.4f), 0.3f + (i * 0.7f), 25f), new Vector3(0.3f, 0.5f, 0.3f), mass: 3f));
        }

        var poses = new List<(Vector3, Quaternion)>();
        for (int frame = 0; frame < 600; frame++)
        {
            float t = frame / 60f;
            // Full motor for frames 0 to 239, then coasting, and braking from frame 421 on,
            // because frame 420 gives exactly 7 and the test is strict.
            rig.Drive(motor: t < 4f ? 250f : 0f, brake: t > 7f ? 2000f : 0f);
            rig.Wheels[0].SteerAngle = rig.Wheels[1].SteerAngle = 8f * MathF.Sin(t);
            host.Run(1);
            // Sampling each tenth frame gives 60 samples of 7 poses, 420 entries per run.
            if (frame % 10 == 0)
            {
                poses.Add((rig.Body.Transform.Position, rig.Body.Transform.Rotation));
                foreach (var box in boxes)
                {
                    poses.Add((box.Transform.Position, box.Transform.Rotation));
                }
            }
        }

        return poses;
    }
}
