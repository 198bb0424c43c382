using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>Builds a level's scenery items, obstacles' bodies and the lot from their content records.</summary>
public sealed class SceneryBuilder(LevelMaterials materials, Transform nightLights)
{
    private static readonly Color Bark = new(0.4f, 0.28f, 0.18f);

    /// <summary>The sea surface of the last level built, for the sea setting.</summary>
    public MeshRenderer? Sea { get; private set; }

    /// <summary>The drivable surface: a slab whose top is the ground.</summary>
    public GameObject Lot(LotDefinition lot, Transform parent)
    {
        var size = lot.Size.ToVector3();
        var ground = Solid("Lot", parent, lot.Position.ToVector3() - new Vector3(0f, size.Y, 0f), 0f, size, Mesh.Box(size), materials.Get(lot.Material));
        ground.Tag = "Road";
        return ground;
    }

    /// <summary>One scenery item; solid kinds get a collider.</summary>
    public GameObject Item(SceneryDefinition item, Transform parent)
    {
        var size = item.Size.ToVector3();
        var at = item.Position.ToVector3();
        var material = materials.Get(item.Material ?? DefaultMaterial(item.Kind), item.Color);
        GameObject built = item.Kind switch
        {
            "line" => Drawn("Line", parent, at, item.Yaw, size, Mesh.Box(size), material),
            "sea" => SeaSurface(parent, at, size, item.Color),
            "lamp" => Lamp(parent, at, size),
            "tree" => Tree(parent, at, size, material),
            "building" or "box" or "bench" or "sign" => Solid(Title(item.Kind), parent, at, item.Yaw, size, Mesh.RoundedBox(size, MathF.Min(0.08f, size.Y * 0.2f)), material),
            _ => Solid(Title(item.Kind), parent, at, item.Yaw, size, Mesh.Box(size), material),
        };
        built.Tag = item.Tag;
        return built;
    }

    /// <summary>A drawn box resting on <paramref name="foot"/>, with a static collider.</summary>
    public static GameObject Solid(string name, Transform parent, Vector3 foot, float yaw, Vector3 size, Mesh mesh, Material material)
    {
        var o = Drawn(name, parent, foot, yaw, size, mesh, material);
        o.AddComponent(new BoxCollider { Size = size, Center = new Vector3(0f, size.Y * 0.5f, 0f) });
        return o;
    }

    /// <summary>A drawn box resting on <paramref name="foot"/>, without a collider.</summary>
    public static GameObject Drawn(string name, Transform parent, Vector3 foot, float yaw, Vector3 size, Mesh mesh, Material material)
    {
        var o = new GameObject(name);
        o.Transform.SetParent(parent, false);
        o.Transform.SetLocalPositionAndRotation(foot, Euler.ToQuaternion(0f, yaw, 0f));
        var body = new GameObject("Mesh");
        body.Transform.SetParent(o.Transform, false);
        body.Transform.LocalPosition = new Vector3(0f, size.Y * 0.5f, 0f);
        MeshRenderer.Attach(body, mesh, material);
        return o;
    }

    private GameObject SeaSurface(Transform parent, Vector3 at, Vector3 size, string? tint)
    {
        var sea = new GameObject("Sea");
        sea.Transform.SetParent(parent, false);
        sea.Transform.LocalPosition = at + new Vector3(0f, size.Y, 0f);
        Sea = MeshRenderer.Attach(sea, Mesh.Plane(size.X, size.Z), LevelMaterials.Create("water", tint));
        Sea.CastShadows = false;
        return sea;
    }

    private GameObject Lamp(Transform parent, Vector3 foot, Vector3 size)
    {
        var lamp = SceneProps.Lamp(foot, size.Y, new Color(1f, 0.86f, 0.6f), 2.2f);
        lamp.Transform.SetParent(parent, false);
        lamp.AddComponent(new BoxCollider { Size = new Vector3(size.X, size.Y, size.Z) });

        // The lamp's light belongs to the night rig: it shines only after dark.
        var light = lamp.GetComponentInChildren<Light>(includeInactive: true);
        light?.Transform.SetParent(nightLights, true);
        return lamp;
    }

    private GameObject Tree(Transform parent, Vector3 foot, Vector3 size, Material crownMaterial)
    {
        float trunkHeight = size.Y * 0.45f;
        var tree = Solid("Tree", parent, foot, 0f, new Vector3(size.X * 0.18f, trunkHeight, size.Z * 0.18f),
            Mesh.Cylinder(size.X * 0.09f, trunkHeight), materials.Plain(Bark));
        var crown = new GameObject("Crown");
        crown.Transform.SetParent(tree.Transform, false);
        crown.Transform.LocalPosition = new Vector3(0f, trunkHeight + (size.Y * 0.28f), 0f);
        crown.Transform.LocalScale = new Vector3(1f, size.Y * 0.62f / size.X, 1f);
        MeshRenderer.Attach(crown, Mesh.Sphere(size.X * 0.5f), crownMaterial);
        return tree;
    }

    private static string DefaultMaterial(string kind) => kind switch
    {
        "kerb" => MaterialPreset.Kerb,
        "line" => MaterialPreset.PaintWhite,
        "tree" => MaterialPreset.Grass,
        "lamp" or "sign" => MaterialPreset.Chrome,
        "sea" => MaterialPreset.Water,
        _ => MaterialPreset.Concrete,
    };

    private static string Title(string kind) => char.ToUpperInvariant(kind[0]) + kind[1..];
}
