using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Builds the geometry of the procedural mesh kinds at a detail level; texture coordinates run 0..1 over
/// each face. Level 0 is what a near object needs at 1080p; each further level is for an object a few
/// times smaller on screen, where the extra segments fall under a pixel.
/// </summary>
internal static class ShapeGenerator
{
    // Segments per quarter round, around a cylinder, and rings of a sphere, by detail level.
    public static readonly int[] RoundSteps = [3, 1, 0];
    public static readonly int[] Around = [32, 14, 8];
    public static readonly int[] SphereRings = [16, 8, 5];

    /// <summary>Whether the coarser levels of <paramref name="mesh"/> differ from level 0; a flat-sided shape has one form only.</summary>
    public static bool HasLevels(Mesh mesh) => mesh.Kind switch
    {
        MeshKind.Box or MeshKind.Plane => false,
        MeshKind.RoundedBox => mesh.Radius > 0f,
        _ => true,
    };

    public static Geometry Build(Mesh mesh, int detail)
    {
        var g = new Geometry();
        var half = mesh.Size * 0.5f;
        int around = Around[detail];
        switch (mesh.Kind)
        {
            case MeshKind.Box:
                Box(g, half, 0f, 1);
                break;
            case MeshKind.RoundedBox when RoundSteps[detail] > 0:
                Box(g, half, mesh.Radius, RoundSteps[detail]);
                break;
            case MeshKind.RoundedBox:
                Box(g, half, 0f, 1);
                break;
            case MeshKind.Plane:
                Plane(g, half);
                break;
            case MeshKind.Cylinder:
                Lathe(g, half.X, half.Y, cone: false, around);
                break;
            case MeshKind.Cone:
                Lathe(g, half.X, half.Y, cone: true, around);
                break;
            case MeshKind.Sphere:
                Sphere(g, half.X, around, SphereRings[detail]);
                break;
            default:
                Custom(g, mesh);
                if (detail > 0)
                {
                    g = MeshSimplifier.Simplify(g, detail);
                }

                break;
        }

        return g;
    }

    private static void Plane(Geometry g, Vector3 half)
    {
        int a = g.Add(new(-half.X, 0f, -half.Z), Vector3.UnitY, new(0f, 1f));
        int b = g.Add(new(half.X, 0f, -half.Z), Vector3.UnitY, new(1f, 1f));
        int c = g.Add(new(half.X, 0f, half.Z), Vector3.UnitY, new(1f, 0f));
        int d = g.Add(new(-half.X, 0f, half.Z), Vector3.UnitY, new(0f, 0f));
        g.Quad(a, b, c, d);
    }

    /// <summary>
    /// A box face by face; with a radius each face is a grid whose points are pulled onto a box
    /// shrunk by the radius and pushed back out along their normal, which rounds edges and corners.
    /// </summary>
    private static void Box(Geometry g, Vector3 half, float radius, int steps)
    {
        var inner = Vector3.Max(half - new Vector3(radius), Vector3.Zero);
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        int cells = radius > 0f ? (steps * 2) + 1 : 1;
        foreach (var n in axes)
        {
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            int first = g.Positions.Count;
            for (int r = 0; r <= cells; r++)
            {
                for (int c = 0; c <= cells; c++)
                {
                    float su = Spread(c, cells, steps, Flat(inner, half, u));
                    float sv = Spread(r, cells, steps, Flat(inner, half, v));
                    var p = ((n + (u * su) + (v * sv)) * half);
                    var q = Vector3.Clamp(p, -inner, inner);
                    var dir = p - q;
                    var normal = radius > 0f && dir.LengthSquared() > 1e-12f ? Vector3.Normalize(dir) : n;
                    var position = radius > 0f ? q + (normal * radius) : p;
                    g.Add(position, normal, new((su + 1f) * 0.5f, 1f - ((sv + 1f) * 0.5f)));
                }
            }

            g.Grid(first, cells, cells);
        }
    }

    /// <summary>The share (0..1) of the half extent along <paramref name="axis"/> that is flat.</summary>
    private static float Flat(Vector3 inner, Vector3 half, Vector3 axis)
    {
        float h = MathF.Abs(Vector3.Dot(half, axis));
        return h > 0f ? MathF.Abs(Vector3.Dot(inner, axis)) / h : 1f;
    }

    /// <summary>Grid coordinate in -1..1; a rounded box spends <paramref name="steps"/> lines on each curved edge and one cell on the flat middle.</summary>
    private static float Spread(int i, int cells, int steps, float flat)
    {
        if (cells == 1)
        {
            return (2f * i) - 1f;
        }

        return i <= steps
            ? -1f + ((1f - flat) * i / steps)
            : 1f - ((1f - flat) * (cells - i) / steps);
    }

    private static void Lathe(Geometry g, float radius, float halfHeight, bool cone, int around)
    {
        float slope = cone ? radius / (2f * halfHeight) : 0f;
        int first = g.Positions.Count;
        for (int ring = 0; ring <= 1; ring++)
        {
            float y = ring == 0 ? -halfHeight : halfHeight;
            float r = cone && ring == 1 ? 0f : radius;
            for (int i = 0; i <= around; i++)
            {
                float a = i * MathF.Tau / around;
                var radial = new Vector3(MathF.Sin(a), 0f, MathF.Cos(a));
                var normal = Vector3.Normalize(radial + new Vector3(0f, slope, 0f));
                g.Add((radial * r) + new Vector3(0f, y, 0f), normal, new((float)i / around, 1f - ring));
            }
        }

        g.Grid(first, around, 1);
        Cap(g, radius, -halfHeight, -Vector3.UnitY, around);
        if (!cone)
        {
            Cap(g, radius, halfHeight, Vector3.UnitY, around);
        }
    }

    private static void Cap(Geometry g, float radius, float y, Vector3 normal, int around)
    {
        int centre = g.Add(new(0f, y, 0f), normal, new(0.5f, 0.5f));
        for (int i = 0; i <= around; i++)
        {
            float a = i * MathF.Tau / around;
            g.Add(new(MathF.Sin(a) * radius, y, MathF.Cos(a) * radius), normal, new(0.5f + (MathF.Sin(a) * 0.5f), 0.5f + (MathF.Cos(a) * 0.5f)));
            if (i > 0)
            {
                g.Triangle(centre, centre + i, centre + i + 1);
            }
        }
    }

    private static void Sphere(Geometry g, float radius, int around, int rings)
    {
        int first = g.Positions.Count;
        for (int ring = 0; ring <= rings; ring++)
        {
            float polar = ring * MathF.PI / rings;
            for (int i = 0; i <= around; i++)
            {
                float a = i * MathF.Tau / around;
                var n = new Vector3(MathF.Sin(polar) * MathF.Sin(a), -MathF.Cos(polar), MathF.Sin(polar) * MathF.Cos(a));
                g.Add(n * radius, n, new((float)i / around, 1f - ((float)ring / rings)));
            }
        }

        g.Grid(first, around, rings);
    }

    private static void Custom(Geometry g, Mesh mesh)
    {
        var vertices = mesh.Vertices;
        var tris = mesh.Triangles;
        bool smooth = mesh.Normals.Length == vertices.Length;
        if (smooth)
        {
            for (int i = 0; i < vertices.Length; i++)
            {
                g.Add(vertices[i], mesh.Normals[i], mesh.Uvs.Length == vertices.Length ? mesh.Uvs[i] : Vector2.Zero);
            }

            for (int i = 0; i < tris.Length; i++)
            {
                g.Indices.Add(tris[i]);
            }

            return;
        }

        // Without normals every triangle gets its own flat-shaded corners.
        for (int t = 0; t + 2 < tris.Length; t += 3)
        {
            var a = vertices[tris[t]];
            var b = vertices[tris[t + 1]];
            var c = vertices[tris[t + 2]];
            var n = Vector3.Cross(b - a, c - a);
            n = n.LengthSquared() > 1e-20f ? Vector3.Normalize(n) : Vector3.UnitY;
            for (int k = 0; k < 3; k++)
            {
                int index = tris[t + k];
                g.Indices.Add(g.Add(vertices[index], n, mesh.Uvs.Length == vertices.Length ? mesh.Uvs[index] : Vector2.Zero));
            }
        }
    }
}
