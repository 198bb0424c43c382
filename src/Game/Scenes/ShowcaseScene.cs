/*
 * Build assembles the showcase from BuildLot, a fixed camera, three particle emitters and the
 * ShowcasePanel canvas. BuildLot stands apart because TitleBackdrop uses the same car park with a
 * moving camera of its own. It resets the shared render settings, lays the ground and markings,
 * parks three vehicles through Park and sets out the props. Heights hang together: the lot's top
 * is at y 0.08, and most of what stands on it is placed from that figure.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes;

/// <summary>A small car park that shows every material, light and effect the renderer draws.</summary>
public static class ShowcaseScene
{
    /// <summary>The scene's name for <c>--scene</c>.</summary>
    public const string Name = "showcase";

    /// <summary>Assembles the scene.</summary>
    public static void Build(Scene scene)
    {
        BuildLot();
        SceneProps.Camera(new Vector3(-9.5f, 6.2f, -11f), new Vector3(0.5f, 0.6f, 2.5f));
        var rain = new GameObject("Rain");
        rain.Transform.Position = new Vector3(0f, 14f, 4f);
        rain.AddComponent(ParticleEmitter.Create(ParticlePreset.Rain));
        var smoke = new GameObject("Smoke");
        smoke.Transform.Position = new Vector3(-3.5f, 0.25f, 4.7f);
        smoke.AddComponent(ParticleEmitter.Create(ParticlePreset.TyreSmoke));
        var confetti = new GameObject("Confetti");
        // The middle of the Target bay laid in BuildLot (x 1.4, z 11.5), so the two have to move
        // together.
        confetti.Transform.Position = new Vector3(1.4f, 0.5f, 11.5f);
        var burst = ParticleEmitter.Create(ParticlePreset.Celebration);
        burst.EmissionRate = 60f;
        confetti.AddComponent(burst);
        ShowcasePanel.Build();
    }

    /// <summary>The car park with its sun, sky, cars and props, without a camera.</summary>
    public static void BuildLot()
    {
        // The settings are static and outlive a scene, so they are cleared before the fog is set;
        // a reset after these lines would wipe the fog.
        RenderSettings.Reset();
        RenderSettings.Fog = true;
        RenderSettings.FogDensity = 0.0045f;
        RenderSettings.FogColor = new Color(0.74f, 0.82f, 0.9f);
        SceneProps.Sun(new Vector3(42f, -35f, 0f));

        var grass = Material.FromPreset(MaterialPreset.Grass);
        var asphalt = Material.FromPreset(MaterialPreset.Asphalt);
        var paint = Material.FromPreset(MaterialPreset.PaintWhite);
        var yellow = Material.FromPreset(MaterialPreset.PaintYellow);
        // One centimetre below zero, so that the grass does not share a plane with the undersides
        // of the boxes resting at 0.
        SceneProps.Shape("Grass", Mesh.Plane(400f, 400f), grass, new Vector3(0f, -0.01f, 0f)).GetComponent<MeshRenderer>()!.CastShadows = false;
        // Box lifts the object to the middle of its height, so a collider of the same size fits
        // without an offset. The slab covers x -15 to 15 and z -9 to 17, with its top at 0.08.
        SceneProps.Box("Lot", new Vector3(0f, 0f, 4f), new Vector3(30f, 0.08f, 26f), asphalt).AddComponent(new BoxCollider { Size = new Vector3(30f, 0.08f, 26f) });
        SceneProps.Box("Pavement", new Vector3(0f, 0f, 18.5f), new Vector3(30f, 0.18f, 3f), Material.FromPreset(MaterialPreset.Concrete));
        // Stands on the last 0.4 of the lot, z 16.6 to 17, where the pavement begins, and rises
        // 0.04 above the pavement.
        SceneProps.Box("Kerb", new Vector3(0f, 0f, 16.8f), new Vector3(30f, 0.22f, 0.4f), Material.FromPreset(MaterialPreset.Kerb));
        SceneProps.Box("Kerb Side", new Vector3(-15.2f, 0f, 4f), new Vector3(0.4f, 0.22f, 26f), Material.FromPreset(MaterialPreset.Kerb));
        // Starts at 0.18, the pavement's top.
        SceneProps.Box("Wall", new Vector3(0f, 0.18f, 19.6f), new Vector3(30f, 1.6f, 0.5f), Material.FromPreset(MaterialPreset.Concrete, new Color(0.85f, 0.83f, 0.8f)));

        // Bays: a row of white lines, one bay marked in yellow as the target.
        for (int i = 0; i <= 6; i++)
        {
            SceneProps.Box("Line " + i, new Vector3(-8.4f + (i * 2.8f), 0.08f, 11.5f), new Vector3(0.12f, 0.01f, 5f), paint);
        }

        SceneProps.Box("Bay Front", new Vector3(0f, 0.08f, 9f), new Vector3(16.9f, 0.01f, 0.12f), paint);
        // Fills the bay between the lines at x 0 and 2.8. It is translucent and leaves 0.14 free
        // beside each line.
        SceneProps.Box("Target", new Vector3(1.4f, 0.081f, 11.5f), new Vector3(2.4f, 0.01f, 4.7f), Material.Lit(new Color(0.25f, 0.8f, 0.35f, 0.45f)));
        for (int i = 0; i < 5; i++)
        {
            SceneProps.Box("Centre " + i, new Vector3(-6f + (i * 3f), 0.08f, 3.5f), new Vector3(1.6f, 0.01f, 0.15f), yellow);
        }

        var catalogue = ShippedContent.Vehicles;
        // The catalogue needs at least one car, as index 0 is read unguarded. The remainders below
        // wrap the other picks in a short list: with two cars, 3 % 2 takes car 1.
        Park(catalogue.Cars[0], new Vector3(-2.8f, 0.3f, 12f), 8f, new Color(0.78f, 0.1f, 0.12f));
        Park(catalogue.Cars[3 % catalogue.Cars.Count], new Vector3(4.2f, 0.3f, 11.6f), -5f, new Color(0.15f, 0.35f, 0.75f));
        Park(catalogue.Cars[1 % catalogue.Cars.Count], new Vector3(-3.5f, 0.3f, 2.5f), 78f, new Color(0.92f, 0.92f, 0.9f));

        var orange = Material.Lit(new Color(1f, 0.42f, 0.05f));
        for (int i = 0; i < 4; i++)
        {
            // Shape places a mesh by its centre, so y is the lot's 0.08 plus half the height: 0.08
            // + 0.35 = 0.43. Box takes the bottom instead, so the base below gets a plain 0.08.
            // The bollards, ball and crate follow the same sum.
            SceneProps.Shape("Cone " + i, Mesh.Cone(0.22f, 0.7f), orange, new Vector3(3f + (i * 1.1f), 0.43f, 3.2f));
            SceneProps.Box("Cone Base " + i, new Vector3(3f + (i * 1.1f), 0.08f, 3.2f), new Vector3(0.5f, 0.04f, 0.5f), orange);
        }

        var bollard = Material.FromPreset(MaterialPreset.PaintYellow);
        for (int i = 0; i < 4; i++)
        {
            SceneProps.Shape("Bollard " + i, Mesh.Cylinder(0.14f, 0.9f), bollard, new Vector3(-13f + (i * 2f), 0.53f, 8f));
        }

        SceneProps.Shape("Ball", Mesh.Sphere(0.6f), Material.FromPreset(MaterialPreset.Chrome), new Vector3(9f, 0.68f, 4.5f));
        SceneProps.Shape("Crate", Mesh.RoundedBox(new Vector3(1.2f, 1.2f, 1.2f), 0.12f), Material.Lit(new Color(0.55f, 0.38f, 0.2f)), new Vector3(11f, 0.68f, 6.5f));
        SceneProps.Shape("Glass", Mesh.RoundedBox(new Vector3(1.6f, 1.2f, 0.1f), 0.04f), Material.FromPreset(MaterialPreset.Glass), new Vector3(9.5f, 0.9f, 8.3f));
        // Lies on the grass beyond the side kerb, x -30 to -18, and 0.03 above it so that the
        // water is not hidden.
        SceneProps.Shape("Pond", Mesh.Plane(12f, 8f), Material.FromPreset(MaterialPreset.Water), new Vector3(-24f, 0.02f, 10f));
        SceneProps.Lamp(new Vector3(-11f, 0.08f, 15f), 5f, new Color(1f, 0.85f, 0.6f), 2.5f);
        SceneProps.Lamp(new Vector3(11f, 0.08f, 15f), 5f, new Color(1f, 0.85f, 0.6f), 2.5f);
    }

    /// <summary>Parks a vehicle of the shipped catalogue, body, wheels and lamps as a level has it.</summary>
    private static void Park(VehicleTemplate template, Vector3 position, float yaw, Color paint)
    {
        var vehicle = GameObject.Instantiate(VehicleFactory.CreatePrefab(template), position, Euler.ToQuaternion(0f, yaw, 0f));
        vehicle.Name = template.Name!;
        // Only the one renderer found under "Body" is painted. A vehicle without that child, or
        // without a renderer in it, keeps its own colours and raises no error.
        if (vehicle.Transform.Find("Body") is { } body && body.GetComponentInChildren<MeshRenderer>() is { } part)
        {
            part.Material.Color = paint;
        }
    }
}
