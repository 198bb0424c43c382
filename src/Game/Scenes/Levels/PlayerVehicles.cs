using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Scenes.Garage;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>The templates the level spawns the player's vehicle from: the vehicle itself plus the guide arrow above it.</summary>
public static class PlayerVehicles
{
    /// <summary>Distance to the bay at which the guide arrow hides, metres.</summary>
    public const float ArrowHideDistance = 7f;

    private static readonly Color ArrowColour = new(1f, 0.8f, 0.2f);

    /// <summary>One template per car, in garage order, dressed in the player's garage choices.</summary>
    public static Prefab[] Prefabs(IReadOnlyList<VehicleTemplate> templates, VehicleDressing dressing)
    {
        var prefabs = new Prefab[templates.Count];
        for (int i = 0; i < prefabs.Length; i++)
        {
            var template = templates[i];
            var dress = dressing.For(template, VehicleType.Car, i);
            prefabs[i] = new Prefab(template.Name!, root =>
            {
                VehicleFactory.Build(root, template);
                dress(root, root.GetComponent<CarController>()!.Wheel_Transforms);
                DressGuideArrow(root);
                LevelWiring.AttachVehicleRules(root);
                LevelWiring.AttachDriverControls(root);
                LevelWiring.AttachCameras(root);
            });
        }

        return prefabs;
    }

    /// <summary>Turns the vehicle's "Helper" mount into the guide arrow: a pointing arrow that finds the bay.</summary>
    public static void DressGuideArrow(GameObject vehicle)
    {
        var mount = vehicle.Transform.Find("Helper");
        if (mount is null)
        {
            return;
        }

        var arrow = new GameObject("Arrow");
        arrow.Transform.SetParent(mount, false);
        var material = Material.Emissive(ArrowColour, 0.6f);
        material.Name = "GuideArrow";
        MeshRenderer.Attach(arrow, ArrowMesh(), material).CastShadows = false;
        mount.GameObject.AddComponent(new Helper { DistanceToHide = ArrowHideDistance });
    }

    /// <summary>A round arrow pointing along +Z, a shaft and a cone head, so it reads from any side and from above.</summary>
    private static Mesh ArrowMesh()
    {
        var sketch = new MeshSketch();
        sketch.Loft([Ring(-0.9f, 0.13f), Ring(0.05f, 0.13f)], capEnds: true);
        sketch.Loft([Ring(0.05f, 0.36f), Ring(0.3f, 0.3f), Ring(0.9f, 0.02f)], capEnds: true);
        return sketch.ToMesh();
    }

    private static Vector3[] Ring(float z, float radius)
    {
        const int sides = 10;
        var ring = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float a = i * MathF.Tau / sides;
            ring[i] = new Vector3(MathF.Cos(a) * radius, MathF.Sin(a) * radius, z);
        }

        return ring;
    }
}
