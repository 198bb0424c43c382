using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes;

/// <summary>Builds the pieces of a driving lot: ground, kerbs, walls, ramps, posts and loose cones.</summary>
public static class TrackBuilder
{
    /// <summary>Height of a kerb, metres.</summary>
    public const float KerbHeight = 0.2f;

    /// <summary>A flat static ground whose top is at y = 0.</summary>
    public static GameObject Ground(float width, float length)
    {
        var ground = Static("Ground", new Vector3(0f, -0.5f, 0f), Quaternion.Identity, new Vector3(width, 1f, length), MaterialPreset.Asphalt);
        ground.Tag = "Road";
        return ground;
    }

    /// <summary>A 20 cm kerb of <paramref name="length"/> along its local z axis, centred at <paramref name="centre"/> on the ground.</summary>
    public static GameObject Kerb(Vector3 centre, float length, float yawDegrees) =>
        Static("Kerb", centre + new Vector3(0f, KerbHeight / 2f, 0f), Euler.ToQuaternion(0f, yawDegrees, 0f), new Vector3(0.3f, KerbHeight, length), MaterialPreset.Kerb);

    /// <summary>A wall of <paramref name="length"/> along its local z axis.</summary>
    public static GameObject Wall(Vector3 centre, float length, float yawDegrees) =>
        Static("Wall", centre + new Vector3(0f, 1f, 0f), Euler.ToQuaternion(0f, yawDegrees, 0f), new Vector3(0.4f, 2f, length), MaterialPreset.Concrete);

    /// <summary>A ramp rising along +z to <paramref name="height"/> over <paramref name="length"/>.</summary>
    public static GameObject Ramp(Vector3 foot, float width, float length, float height, float yawDegrees)
    {
        float pitch = -MathF.Atan2(height, length);
        float slope = MathF.Sqrt((length * length) + (height * height));
        var rotation = Quaternion.CreateFromYawPitchRoll(yawDegrees * (MathF.PI / 180f), pitch, 0f);
        const float thickness = 0.4f;
        // The top face runs from the foot up to the crest; the box hangs below it.
        var centre = foot + Vector3.Transform(new Vector3(0f, -thickness / 2f, slope / 2f), rotation);
        return Static("Ramp", centre, rotation, new Vector3(width, thickness, slope), MaterialPreset.Concrete);
    }

    /// <summary>A static post of 0.2 × 1 × 0.2 m standing on the ground.</summary>
    public static GameObject Post(Vector3 foot) =>
        Static("Post", foot + new Vector3(0f, 0.5f, 0f), Quaternion.Identity, new Vector3(0.2f, 1f, 0.2f), MaterialPreset.PaintYellow);

    /// <summary>A loose traffic cone: a light rigid body standing on the ground.</summary>
    public static GameObject Cone(Vector3 foot)
    {
        var cone = new GameObject("Cone");
        cone.Transform.Position = foot + new Vector3(0f, 0.25f, 0f);
        // Heavier at its base, as a cone is.
        cone.AddComponent(new Rigidbody { Mass = 3f, Drag = 0.1f, AngularDrag = 0.2f, CenterOfMass = new Vector3(0f, -0.125f, 0f) });
        cone.AddComponent(new ConeCollider { Radius = 0.16f, Height = 0.5f });
        MeshRenderer.Attach(cone, Mesh.Cone(0.16f, 0.5f), Material.Lit(new Color(1f, 0.42f, 0.05f)));
        return cone;
    }

    private static GameObject Static(string name, Vector3 centre, Quaternion rotation, Vector3 size, string look)
    {
        var box = new GameObject(name);
        box.Transform.SetPositionAndRotation(centre, rotation);
        box.AddComponent(new BoxCollider { Size = size });
        MeshRenderer.Attach(box, Mesh.Box(size), Material.FromPreset(look));
        return box;
    }
}
