using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Tests.Support;

/// <summary>Builds physics test scenes in a headless host with real physics: ground, boxes, triggers and a four-wheeled rig.</summary>
internal static class PhysicsScene
{
    /// <summary>A headless host with physics attached.</summary>
    public static HeadlessHost Host()
    {
        var host = new HeadlessHost();
        PhysicsWorld.Attach(host);
        return host;
    }

    /// <summary>A static ground slab whose top is at y = 0, optionally tilted about X by <paramref name="slopeDegrees"/>.</summary>
    public static GameObject Ground(float slopeDegrees = 0f, float size = 400f)
    {
        var ground = new GameObject("Ground") { Tag = "Ground" };
        ground.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, slopeDegrees * MathF.PI / 180f);
        ground.AddComponent(new BoxCollider { Size = new Vector3(size, 1f, size), Center = new Vector3(0f, -0.5f, 0f) });
        return ground;
    }

    /// <summary>A static box (scenery) centred at <paramref name="position"/>.</summary>
    public static GameObject StaticBox(Vector3 position, Vector3 size, string tag = "Untagged")
    {
        var box = new GameObject("Static") { Tag = tag };
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size });
        return box;
    }

    /// <summary>A dynamic box of <paramref name="mass"/> kg.</summary>
    public static Rigidbody Box(Vector3 position, Vector3 size, float mass = 1f, string tag = "Untagged")
    {
        var box = new GameObject("Box") { Tag = tag };
        box.Transform.Position = position;
        box.AddComponent(new BoxCollider { Size = size });
        return box.AddComponent(new Rigidbody { Mass = mass });
    }

    /// <summary>
    /// A test chassis: a 1200 kg box body 1.8 × 0.5 × 4 m with four wheel colliders (front pair first), resting
    /// with its wheels on the ground at y = 0 when placed at <paramref name="position"/> with y = 0.
    /// </summary>
    public static Rig Chassis(Vector3 position, float yawDegrees = 0f)
    {
        var root = new GameObject("Chassis") { Tag = "Player" };
        root.Transform.Position = position;
        root.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, yawDegrees * MathF.PI / 180f);
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(root.Transform, false);
        shell.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        shell.AddComponent(new BoxCollider { Size = new Vector3(1.8f, 0.5f, 4f) });
        var body = root.AddComponent(new Rigidbody { Mass = 1200f, CenterOfMass = new Vector3(0f, 0.55f, 0.1f) });
        var wheels = new WheelCollider[4];
        var places = new[] { new Vector3(-0.8f, 0.5f, 1.3f), new Vector3(0.8f, 0.5f, 1.3f), new Vector3(-0.8f, 0.5f, -1.3f), new Vector3(0.8f, 0.5f, -1.3f) };
        for (int i = 0; i < 4; i++)
        {
            var w = new GameObject($"Wheel{i}");
            w.Transform.SetParent(root.Transform, false);
            w.Transform.LocalPosition = places[i];
            wheels[i] = w.AddComponent(new WheelCollider
            {
                Radius = 0.35f,
                SuspensionDistance = 0.3f,
                SuspensionSpring = new JointSpring { Spring = 35000f, Damper = 4500f, TargetPosition = 0.5f },
            });
        }

        return new Rig(body, wheels);
    }

    /// <summary>Sets the motor and brake torque of all four wheels.</summary>
    public static void Drive(this Rig rig, float motor, float brake)
    {
        foreach (var w in rig.Wheels)
        {
            w.MotorTorque = motor;
            w.BrakeTorque = brake;
        }
    }

    /// <summary>A chassis and its wheels, front pair first.</summary>
    internal sealed record Rig(Rigidbody Body, WheelCollider[] Wheels);
}
