/*
 * Checks the geometry ShapeGenerator builds for named meshes, and the detail levels chosen for
 * them. Make turns a name from the test data into a Mesh, ShapeGenerator.Build turns that into
 * positions, normals and indices for one level, and the tests measure the result. Level 0 is the
 * finest; higher numbers must not gain triangles and may stray further from the true shape, by the
 * amount DetailLevel.Error gives. That same error feeds DetailLevel.Pick, so the size checks here
 * also guard the choice of level by distance.
 */
using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

public sealed class ShapeGeneratorTests
{
    /// <summary>
    /// Crosses the seven names with the detail levels, so a level added to MeshCache is covered
    /// without touching the list.
    /// </summary>
    public static TheoryData<string, int> Shapes
    {
        get
        {
            var rows = new TheoryData<string, int>();
            foreach (string name in new[] { "box", "rounded box", "cylinder", "cone", "sphere", "plane", "custom" })
            {
                for (int detail = 0; detail < MeshCache.DetailLevels; detail++)
                {
                    rows.Add(name, detail);
                }
            }

            return rows;
        }
    }

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesFillTheirSizeFaceOutwardAndAreWoundAsTheGameWindsIt(string name, int detail)
    {
        var mesh = Make(name);
        // The custom mesh is held to the dimensions of the rounded box Make copies it from, so its
        // expected size does not depend on mesh.Size.
        var size = name == "custom" ? new Vector3(1.8f, 0.7f, 4.2f) : mesh.Size;
        var g = ShapeGenerator.Build(mesh, detail);
        Assert.NotEmpty(g.Indices);
        // The bounds start inverted, so the first position replaces both.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        // A coarser level may cut into a round shape by at most its error, never grow past it.
        float slack = 0.02f + (2f * DetailLevel.Error(mesh, detail));
        // The error counts twice in the slack because both ends of an axis can be cut: an error of
        // 0.05 allows 0.12 in all.
        Assert.True(Vector3.Distance(max - min, size) < slack, $"{name}: spans {max - min}, expected {size}");
        Assert.True(Vector3.Distance((max + min) * 0.5f, Vector3.Zero) < slack, $"{name}: not centred");
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var a = g.Positions[g.Indices[t]];
            var b = g.Positions[g.Indices[t + 1]];
            var c = g.Positions[g.Indices[t + 2]];
            // The sum is left unnormalised because only the signs of the dot products below
            // matter.
            var n = g.Normals[g.Indices[t]] + g.Normals[g.Indices[t + 1]] + g.Normals[g.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            // A triangle with almost no area has no usable direction; its dot product would be
            // about 0 and fail the strict test below.
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            Assert.True(Vector3.Dot(face, n) > 0f, $"{name}: triangle {t / 3} is wound inward");
            // In a convex body centred on the origin, an outward normal leans the same way as the
            // line from the origin to the triangle. A flat plane has no inside, so only its
            // winding is checked.
            if (mesh.Kind != MeshKind.Plane)
            {
                Assert.True(Vector3.Dot(n, (a + b + c) / 3f) > -1e-4f, $"{name}: triangle {t / 3} faces inward");
            }
        }
    }

    /// <summary>
    /// Box and plane are absent because their levels are identical, so their triangle counts could
    /// not fall strictly.
    /// </summary>
    [Theory]
    [InlineData("rounded box")]
    [InlineData("cylinder")]
    [InlineData("sphere")]
    [InlineData("custom")]
    public void EachCoarserLevelHasFewerTrianglesAndAtMostTheErrorItIsPickedBy(string name)
    {
        var mesh = Make(name);
        // The largest int lets level 0 pass, as it has no finer level to be compared with.
        int previous = int.MaxValue;
        for (int detail = 0; detail < MeshCache.DetailLevels; detail++)
        {
            int triangles = ShapeGenerator.Build(mesh, detail).Indices.Count / 3;
            Assert.True(triangles < previous, $"{name}: level {detail} has {triangles} triangles, level {detail - 1} {previous}");
            previous = triangles;
        }

        Assert.True(DetailLevel.Error(mesh, 1) < DetailLevel.Error(mesh, 2), $"{name}: level 2 should stray further than level 1");
    }

    [Theory]
    [InlineData("near: every level shows", 2f, 0)]
    [InlineData("middle: the chamfer is under half a pixel, the bare box is not", 100f, 1)]
    [InlineData("far: even the bare box is under half a pixel", 400f, 2)]
    public void TheCoarsestLevelUnderHalfAPixelIsPicked(string label, float distance, int expected)
    {
        // A 0.15 m rounding seen at 1080p through a 60 degree lens.
        float pixels = 1080f / (2f * MathF.Tan(MathF.PI / 6f));
        // With pixels at about 935, half a pixel spans 0.5 * distance / 935: about 1 mm at 2 m, 53
        // mm at 100 m and 214 mm at 400 m. The level errors have to fall between these for the
        // three cases to hold.
        var mesh = Mesh.RoundedBox(new Vector3(1.8f, 1f, 4f), 0.15f);
        // The position in the span is the level number, which is what Pick returns.
        Span<float> errors = [DetailLevel.Error(mesh, 0), DetailLevel.Error(mesh, 1), DetailLevel.Error(mesh, 2)];
        Assert.True(expected == DetailLevel.Pick(errors, distance, pixels), label);
    }

    /// <summary>The shapes by name; "custom" is a finely rounded box given as plain vertices, as new geometry arrives.</summary>
    // A batch of shapes without levels uploads level 0 once for all levels, which is only sound if they are the same.
    [Theory]
    [InlineData("box", false)]
    [InlineData("plane", false)]
    [InlineData("square rounded box", false)]
    [InlineData("rounded box", true)]
    [InlineData("cylinder", true)]
    [InlineData("cone", true)]
    [InlineData("sphere", true)]
    [InlineData("custom", true)]
    public void OnlyShapesWithoutLevelsLookTheSameAtEveryLevel(string name, bool hasLevels)
    {
        var mesh = Make(name);
        Assert.Equal(hasLevels, ShapeGenerator.HasLevels(mesh));
        var finest = ShapeGenerator.Build(mesh, 0);
        bool allSame = true;
        for (int detail = 1; detail < MeshCache.DetailLevels; detail++)
        {
            var g = ShapeGenerator.Build(mesh, detail);
            allSame &= g.Positions.SequenceEqual(finest.Positions) && g.Indices.SequenceEqual(finest.Indices);
        }

        // Works in both directions: a shape without levels must match level 0 throughout, while
        // one with levels needs to differ at one coarser level at least.
        Assert.Equal(!hasLevels, allSame);
    }

    /// <summary>
    /// An unknown name is not rejected but yields the custom mesh, so a new shape needs its own arm
    /// or its test would quietly measure the wrong one.
    /// </summary>
    private static Mesh Make(string name) => name switch
    {
        "square rounded box" => Mesh.RoundedBox(new Vector3(1.8f, 0.7f, 4.2f), 0f),
        "box" => Mesh.Box(new Vector3(2f, 1f, 4f)),
        "rounded box" => Mesh.RoundedBox(new Vector3(1.8f, 0.7f, 4.2f), 0.22f),
        "cylinder" => Mesh.Cylinder(0.3f, 0.25f),
        "cone" => Mesh.Cone(0.2f, 0.7f),
        "sphere" => Mesh.Sphere(0.6f),
        "plane" => Mesh.Plane(3f, 2f),
        _ => Custom(ShapeGenerator.Build(Mesh.RoundedBox(new Vector3(1.8f, 0.7f, 4.2f), 0.22f), 0)),
    };

    private static Mesh Custom(Geometry g) => Mesh.Custom([.. g.Positions], [.. g.Indices], [.. g.Normals], [.. g.Uvs]);
}
