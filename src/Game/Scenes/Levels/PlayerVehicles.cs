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

    /// <summary>A flat arrow pointing along +Z, with a little thickness so it reads from the side.</summary>
    private static Mesh ArrowMesh()
    {
        Vector2[] outline =
        [
            new(-0.25f, -0.9f), new(0.25f, -0.9f), new(0.25f, 0.1f), new(0.6f, 0.1f),
            new(0f, 0.9f), new(-0.6f, 0.1f), new(-0.25f, 0.1f),
        ];
        const float half = 0.06f;
        var vertices = new Vector3[outline.Length * 2];
        for (int i = 0; i < outline.Length; i++)
        {
            vertices[i] = new Vector3(outline[i].X, half, outline[i].Y);
            vertices[i + outline.Length] = new Vector3(outline[i].X, -half, outline[i].Y);
        }

        // Shaft (0,1,2,6) and head (3,4,5) on top and bottom, plus the sides.
        int[] top = [0, 2, 1, 0, 6, 2, 3, 5, 4];
        var triangles = new List<int>(top.Length * 2 + outline.Length * 6);
        triangles.AddRange(top);
        for (int i = 0; i < top.Length; i += 3)
        {
            triangles.Add(top[i] + outline.Length);
            triangles.Add(top[i + 2] + outline.Length);
            triangles.Add(top[i + 1] + outline.Length);
        }

        for (int i = 0; i < outline.Length; i++)
        {
            int a = i;
            int b = (i + 1) % outline.Length;
            triangles.AddRange([a, b, b + outline.Length, a, b + outline.Length, a + outline.Length]);
        }

        return Mesh.Custom(vertices, [.. triangles]);
    }
}
