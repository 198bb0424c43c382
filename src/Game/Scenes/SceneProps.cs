using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Scenes;

/// <summary>Small builders for drawn scenery objects.</summary>
public static class SceneProps
{
    /// <summary>A drawn object with one mesh at a position, under an optional parent.</summary>
    public static GameObject Shape(string name, Mesh mesh, Material material, Vector3 position, Transform? parent = null)
    {
        var o = new GameObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent, false);
        }

        o.Transform.LocalPosition = position;
        MeshRenderer.Attach(o, mesh, material);
        return o;
    }

    /// <summary>A box whose bottom face rests at <paramref name="bottom"/>'s height.</summary>
    public static GameObject Box(string name, Vector3 bottom, Vector3 size, Material material, Transform? parent = null) =>
        Shape(name, Mesh.Box(size), material, bottom + new Vector3(0f, size.Y * 0.5f, 0f), parent);

    /// <summary>A sun: a directional light with shadows, turned to the given Euler angles.</summary>
    public static Light Sun(Vector3 eulerDegrees, float intensity = 1.25f)
    {
        var o = new GameObject("Sun");
        o.Transform.EulerAngles = eulerDegrees;
        return o.AddComponent(new Light { Type = LightType.Directional, Color = new Color(1f, 0.96f, 0.88f), Intensity = intensity, Shadows = true });
    }

    /// <summary>A camera at a position looking at a point.</summary>
    public static Camera Camera(Vector3 position, Vector3 lookAt, float fieldOfView = 55f)
    {
        var o = new GameObject("Camera") { Tag = "MainCamera" };
        o.Transform.Position = position;
        o.Transform.LookAt(lookAt);
        return o.AddComponent(new Camera { FieldOfView = fieldOfView, FarClipPlane = 600f });
    }

    /// <summary>A street lamp: a post, a glowing head and a light below it.</summary>
    public static GameObject Lamp(Vector3 foot, float height, Color glow, float intensity)
    {
        var post = Shape("Lamp", Mesh.Cylinder(0.07f, height), Material.Lit(new Color(0.22f, 0.24f, 0.26f)) , foot + new Vector3(0f, height * 0.5f, 0f));
        var arm = Box("Arm", new Vector3(0f, (height * 0.5f) - 0.05f, 0.35f), new Vector3(0.08f, 0.08f, 0.8f), Material.Lit(new Color(0.22f, 0.24f, 0.26f)), post.Transform);
        var head = Shape("Head", Mesh.RoundedBox(new Vector3(0.35f, 0.12f, 0.5f), 0.05f), Material.Emissive(glow, 1f), new Vector3(0f, -0.06f, 0.45f), arm.Transform);
        head.GetComponent<MeshRenderer>()!.CastShadows = false;
        var bulb = new GameObject("Light");
        bulb.Transform.SetParent(head.Transform, false);
        bulb.Transform.LocalPosition = new Vector3(0f, -0.3f, 0f);
        bulb.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        bulb.AddComponent(new Light { Type = LightType.Spot, Color = glow, Intensity = intensity, Range = height * 3f, SpotAngle = 110f });
        return post;
    }
}
