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
    private const string WindowTint = "#5A7488";
    private readonly Material litWindows = Material.Emissive(new Color(1f, 0.8f, 0.5f), 0.5f);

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
            "tree" => Tree(parent, at, size, item.Color),
            "building" => Building(parent, at, item.Yaw, size, item),
            "box" or "bench" or "sign" => Solid(Title(item.Kind), parent, at, item.Yaw, size, Mesh.RoundedBox(size, MathF.Min(0.08f, size.Y * 0.2f)), material),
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

    private GameObject Tree(Transform parent, Vector3 foot, Vector3 size, string? tint)
    {
        var model = TreeModel.Build(size);
        var tree = new GameObject("Tree");
        tree.Transform.SetParent(parent, false);
        tree.Transform.LocalPosition = foot;
        float trunkHeight = size.Y * 0.45f;
        tree.AddComponent(new BoxCollider { Size = new Vector3(size.X * 0.18f, trunkHeight, size.Z * 0.18f), Center = new Vector3(0f, trunkHeight * 0.5f, 0f) });
        MeshRenderer.Attach(tree, model.Trunk.ToMesh(), materials.Plain(Bark));
        var crown = new GameObject("Crown");
        crown.Transform.SetParent(tree.Transform, false);
        MeshRenderer.Attach(crown, model.Canopy.ToMesh(), materials.Plain(Leaves(tint)));
        return tree;
    }

    /// <summary>A building: its block in the content's look, window rows, roof and the windows lit after dark.</summary>
    private GameObject Building(Transform parent, Vector3 foot, float yaw, Vector3 size, SceneryDefinition item)
    {
        bool tower = item.Material == MaterialPreset.Glass;

        // A glass tower's frame is solid; its glass is in the window bands.
        var wall = tower ? materials.Get(MaterialPreset.Concrete, item.Color) : materials.Get(item.Material ?? MaterialPreset.Concrete, item.Color);
        var building = Solid("Building", parent, foot, yaw, size, Mesh.Box(size), wall);
        var model = BuildingModel.Build(size, tower, (uint)HashCode.Combine(foot.X, foot.Z));
        var body = building.Transform.GetChild(0);
        SceneProps.Shape("Windows", model.Panes.ToMesh(), materials.Get(MaterialPreset.Glass, WindowTint), Vector3.Zero, body).GetComponent<MeshRenderer>()!.CastShadows = false;
        SceneProps.Shape("Roof", model.Roof.ToMesh(), wall, Vector3.Zero, body);
        if (!model.Lit.IsEmpty)
        {
            // The lit windows belong to the night rig, like the lamps' lights.
            var lit = SceneProps.Shape("LitWindows", model.Lit.ToMesh(), litWindows, Vector3.Zero, body);
            lit.GetComponent<MeshRenderer>()!.CastShadows = false;
            lit.Transform.SetParent(nightLights, true);
        }

        return building;
    }

    /// <summary>Leaves in the content's colour, lifted so a dark tint still reads as green in the sun.</summary>
    private static Color Leaves(string? tint)
    {
        var c = Color.TryParseHex(tint, out var parsed) ? parsed : new Color(0.2f, 0.4f, 0.15f);
        return new Color(MathF.Min(1f, (c.R * 1.4f) + 0.04f), MathF.Min(1f, (c.G * 1.4f) + 0.08f), MathF.Min(1f, (c.B * 1.4f) + 0.02f));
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
