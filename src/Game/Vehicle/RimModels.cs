/*
 * Builds a mesh and a paint for each rim style in the constructor, then hands them out through Add
 * as switched-off children of a wheel. Spoked, Dish and OffRoad each collect rings and boxes in a
 * MeshWriter of their own, sized as fractions of the rim radius r and the width w. The style
 * number indexes names, meshes and paints alike, so a new style needs an entry at the same
 * position in each.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// The four rim styles drawn as wheel models, axle along x: 0 classic five-spoke, 1 closed dish, 2 fine
/// gunmetal multi-spoke, 3 bronze off-road steel with a beadlock ring. Meshes and paints are made once per wheel size and shared.
/// </summary>
public sealed class RimModels
{
    /// <summary>How many rim styles there are.</summary>
    public const int StyleCount = 4;

    private static readonly string[] Names = ["RimClassic", "RimDish", "RimMultiSpoke", "RimOffRoad"];
    private readonly Mesh[] meshes = new Mesh[StyleCount];
    private readonly Material[] paints = new Material[StyleCount];

    /// <summary>The models for wheels of tyre radius <paramref name="tyreRadius"/> and width <paramref name="width"/>.</summary>
    public RimModels(float tyreRadius, float width)
    {
        // The rim fills 72% of the tyre radius: a tyre radius of 0.35 gives r = 0.252.
        float r = tyreRadius * 0.72f;
        meshes[0] = Spoked(r, width, spokes: 5, spokeWidth: 0.24f, hub: 0.26f);
        meshes[1] = Dish(r, width);
        meshes[2] = Spoked(r, width, spokes: 14, spokeWidth: 0.08f, hub: 0.2f);
        meshes[3] = OffRoad(r, width);
        paints[0] = Metal(new Color(0.85f, 0.87f, 0.9f), 0.8f);
        paints[1] = Metal(new Color(0.96f, 0.96f, 0.98f), 0.95f);
        paints[2] = Metal(new Color(0.46f, 0.49f, 0.54f), 0.9f);
        paints[3] = Metal(new Color(0.62f, 0.46f, 0.24f), 0.25f);
    }

    /// <summary>Adds style <paramref name="style"/>'s model to <paramref name="wheel"/>, switched off.</summary>
    public GameObject Add(Transform wheel, int style)
    {
        // The style must be 0 to StyleCount - 1; any other value throws here, before an object is
        // made.
        var model = new GameObject(Names[style]);
        model.Transform.SetParent(wheel, false);
        MeshRenderer.Attach(model, meshes[style], paints[style]);
        model.SetActive(false);
        return model;
    }

    private static Material Metal(Color colour, float gloss)
    {
        var metal = Material.Lit(colour);
        metal.Glossiness = gloss;
        return metal;
    }

    private static Mesh Spoked(float r, float w, int spokes, float spokeWidth, float hub)
    {
        var m = new MeshWriter();
        m.Ring(r * 0.84f, r, w * 1.1f, 32);
        m.Ring(0f, r * hub, w * 1.14f, 16);
        // Spokes run from r * (hub - 0.01) to r * 0.85, sinking 0.01r into hub and ring so that no
        // gap shows. With hub 0.26 the length is 0.6r and the middle 0.55r, which spans 0.25r to
        // 0.85r.
        float length = r * (0.86f - hub);
        float middle = r * (hub + 0.84f) * 0.5f;
        for (int i = 0; i < spokes; i++)
        {
            float angle = MathF.Tau * i / spokes;
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, angle);
            // One turn both places and tilts the box, so its y side keeps pointing away from the
            // axle.
            var centre = Vector3.Transform(new Vector3(0f, middle, 0f), turn);
            m.Box(centre, new Vector3(w * 1.1f, length, r * spokeWidth), turn);
        }

        return m.ToMesh();
    }

    private static Mesh Dish(float r, float w)
    {
        var m = new MeshWriter();
        m.Ring(0f, r, w * 1.1f, 32);
        // Overlapping pieces get different widths, because side faces in the same plane would
        // flicker.
        m.Ring(r * 0.88f, r * 1.02f, w * 1.16f, 32);
        m.Ring(0f, r * 0.3f, w * 1.2f, 16);
        for (int i = 0; i < 5; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Tau * i / 5f);
            m.Box(Vector3.Transform(new Vector3(0f, r * 0.6f, 0f), turn), new Vector3(w * 1.14f, r * 0.08f, r * 0.08f), turn);
        }

        return m.ToMesh();
    }

    private static Mesh OffRoad(float r, float w)
    {
        var m = new MeshWriter();
        m.Ring(r * 0.5f, r * 0.8f, w * 1.1f, 8);
        m.Ring(r * 0.8f, r, w * 1.18f, 24);
        m.Ring(0f, r * 0.5f, w * 1.14f, 8);
        for (int i = 0; i < 10; i++)
        {
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.Tau * i / 10f);
            // At 1.24w against the outer ring's 1.18w, these studs stand out 0.03w on each side.
            m.Box(Vector3.Transform(new Vector3(0f, r * 0.9f, 0f), turn), new Vector3(w * 1.24f, r * 0.07f, r * 0.07f), turn);
        }

        for (int i = 0; i < 6; i++)
        {
            // The extra 0.5 radians, about 29 degrees, turns the first block away from the stud at
            // angle 0.
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitX, (MathF.Tau * i / 6f) + 0.5f);
            m.Box(Vector3.Transform(new Vector3(0f, r * 0.65f, 0f), turn), new Vector3(w * 1.16f, r * 0.12f, r * 0.22f), turn);
        }

        return m.ToMesh();
    }
}
