using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a level's course: the checkpoint manager and its gates, each a pulsing glowing frame with a trigger and a chime.</summary>
public static class CourseBuilder
{
    private static readonly Color GateColour = new(0.25f, 0.95f, 0.55f, 0.45f);

    /// <summary>Builds the course of <paramref name="level"/> under <paramref name="root"/>.</summary>
    public static CheckpointManager Build(LevelDefinition level, Transform root, AudioClip chime)
    {
        var course = new GameObject("Checkpoints");
        course.Transform.SetParent(root, false);
        // One chime for the course: a gate switches itself off as it plays, which would cut its own sound.
        var sound = course.AddComponent(new AudioSource { Clip = chime, PlayOnAwake = false, SpatialBlend = 0f });
        var gates = new GameObject[level.Checkpoints.Count];
        var glow = Material.Emissive(GateColour.WithAlpha(0.9f), 1f);
        glow.Name = "Checkpoint";
        var curtain = Material.Emissive(GateColour.WithAlpha(0.22f), 0.5f);
        curtain.Name = "CheckpointCurtain";
        for (int i = 0; i < gates.Length; i++)
        {
            gates[i] = Gate(level.Checkpoints[i], i, course.Transform, glow, curtain, sound);
        }

        // Added last, so that every gate is configured before the manager and its gates are created.
        return course.AddComponent(new CheckpointManager { checkpoints = gates });
    }

    private static GameObject Gate(CheckpointDefinition definition, int index, Transform parent, Material glow, Material curtain, AudioSource sound)
    {
        var size = definition.Size.ToVector3();
        var gate = new GameObject("Checkpoint" + (index + 1));
        gate.Transform.SetParent(parent, false);
        gate.Transform.SetLocalPositionAndRotation(definition.Position.ToVector3(), Euler.ToQuaternion(0f, definition.Yaw, 0f));

        // The gate's own Y scale pulses, so its parts are modelled one unit tall and grow from the ground.
        gate.Transform.LocalScale = new Vector3(1f, size.Y, 1f);
        const float post = 0.18f;
        Part("PostLeft", gate.Transform, new Vector3(-size.X * 0.5f, 0.5f, 0f), new Vector3(post, 1f, post), glow);
        Part("PostRight", gate.Transform, new Vector3(size.X * 0.5f, 0.5f, 0f), new Vector3(post, 1f, post), glow);
        Part("Bar", gate.Transform, new Vector3(0f, 1f, 0f), new Vector3(size.X + post, 0.12f, post), glow);
        Part("Curtain", gate.Transform, new Vector3(0f, 0.5f, 0f), new Vector3(size.X, 1f, 0.02f), curtain);

        gate.AddComponent(new BoxCollider { IsTrigger = true, Size = new Vector3(size.X, 1f, MathF.Max(size.Z, 0.6f)), Center = new Vector3(0f, 0.5f, 0f) });
        gate.AddComponent(new Checkpoint { checkpointSound = sound });
        return gate;
    }

    private static void Part(string name, Transform parent, Vector3 centre, Vector3 size, Material material)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.LocalPosition = centre;
        MeshRenderer.Attach(o, Mesh.Box(size), material).CastShadows = false;
    }
}
