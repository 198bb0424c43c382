using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

public sealed class ShapeGeneratorTests
{
    public static TheoryData<string, Mesh> Shapes => new()
    {
        { "box", Mesh.Box(new Vector3(2f, 1f, 4f)) },
        { "rounded box", Mesh.RoundedBox(new Vector3(1.8f, 0.7f, 4.2f), 0.22f) },
        { "cylinder", Mesh.Cylinder(0.3f, 0.25f) },
        { "cone", Mesh.Cone(0.2f, 0.7f) },
        { "sphere", Mesh.Sphere(0.6f) },
        { "plane", Mesh.Plane(3f, 2f) },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void ShapesFillTheirSizeFaceOutwardAndAreWoundAsTheGameWindsIt(string name, Mesh mesh)
    {
        var g = ShapeGenerator.Build(mesh);
        Assert.NotEmpty(g.Indices);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in g.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        Assert.True(Vector3.Distance(max - min, mesh.Size) < 0.02f, $"{name}: spans {max - min}, expected {mesh.Size}");
        Assert.True(Vector3.Distance((max + min) * 0.5f, Vector3.Zero) < 0.02f, $"{name}: not centred");
        for (int t = 0; t < g.Indices.Count; t += 3)
        {
            var a = g.Positions[g.Indices[t]];
            var b = g.Positions[g.Indices[t + 1]];
            var c = g.Positions[g.Indices[t + 2]];
            var n = g.Normals[g.Indices[t]] + g.Normals[g.Indices[t + 1]] + g.Normals[g.Indices[t + 2]];
            var face = Vector3.Cross(b - a, c - a);
            if (face.LengthSquared() < 1e-12f)
            {
                continue;
            }

            Assert.True(Vector3.Dot(face, n) > 0f, $"{name}: triangle {t / 3} is wound inward");
            if (mesh.Kind != MeshKind.Plane)
            {
                Assert.True(Vector3.Dot(n, (a + b + c) / 3f) > -1e-4f, $"{name}: triangle {t / 3} faces inward");
            }
        }
    }
}
