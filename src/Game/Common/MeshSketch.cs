using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Common;

/// <summary>
/// Collects the triangles of a generated low-poly model. Every face is wound to face the way it is
/// told to, so the generators say where outside is and never count corners.
/// </summary>
public sealed class MeshSketch
{
    private readonly List<Vector3> positions = [];
    private readonly List<Vector3> normals = [];
    private readonly List<int> triangles = [];

    /// <summary>Whether anything has been drawn.</summary>
    public bool IsEmpty => triangles.Count == 0;

    /// <summary>A flat polygon (a convex outline in order around its edge) facing <paramref name="outward"/>.</summary>
    public void Polygon(ReadOnlySpan<Vector3> outline, Vector3 outward)
    {
        var n = Vector3.Cross(outline[1] - outline[0], outline[2] - outline[0]);
        n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.Normalize(outward);
        if (Vector3.Dot(n, outward) < 0f)
        {
            n = -n;
        }

        int first = positions.Count;
        for (int i = 0; i < outline.Length; i++)
        {
            positions.Add(outline[i]);
            normals.Add(n);
        }

        for (int i = 1; i + 1 < outline.Length; i++)
        {
            Triangle(first, first + i, first + i + 1, n);
        }
    }

    /// <summary>A flat quad a-b-c-d facing <paramref name="outward"/>.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 outward) => Polygon([a, b, c, d], outward);

    /// <summary>An axis-aligned box with flat faces.</summary>
    public void Box(Vector3 centre, Vector3 size)
    {
        var h = size * 0.5f;
        Span<Vector3> c = stackalloc Vector3[8];
        for (int i = 0; i < 8; i++)
        {
            c[i] = centre + new Vector3((i & 1) == 0 ? -h.X : h.X, (i & 2) == 0 ? -h.Y : h.Y, (i & 4) == 0 ? -h.Z : h.Z);
        }

        Quad(c[1], c[3], c[7], c[5], Vector3.UnitX);
        Quad(c[0], c[2], c[6], c[4], -Vector3.UnitX);
        Quad(c[2], c[3], c[7], c[6], Vector3.UnitY);
        Quad(c[0], c[1], c[5], c[4], -Vector3.UnitY);
        Quad(c[4], c[5], c[7], c[6], Vector3.UnitZ);
        Quad(c[0], c[1], c[3], c[2], -Vector3.UnitZ);
    }

    /// <summary>
    /// A tube through rings of equal point count (each ring in order around the tube), smooth around
    /// and along; <paramref name="capEnds"/> closes the first and last ring with flat caps, and an
    /// open tube (<paramref name="closed"/> false) is a curved sheet from the first point to the last.
    /// </summary>
    public void Loft(IReadOnlyList<Vector3[]> rings, bool capEnds, bool closed = true)
    {
        int count = rings[0].Length;
        int first = positions.Count;
        var centres = new Vector3[rings.Count];
        for (int r = 0; r < rings.Count; r++)
        {
            var sum = Vector3.Zero;
            foreach (var p in rings[r])
            {
                sum += p;
            }

            centres[r] = sum / count;
            foreach (var p in rings[r])
            {
                positions.Add(p);
                normals.Add(Vector3.Zero);
            }
        }

        for (int r = 0; r + 1 < rings.Count; r++)
        {
            for (int i = 0; i < (closed ? count : count - 1); i++)
            {
                int j = (i + 1) % count;
                int a = first + (r * count) + i, b = first + (r * count) + j;
                int c = b + count, d = a + count;
                var outward = ((positions[a] + positions[c]) * 0.5f) - ((centres[r] + centres[r + 1]) * 0.5f);
                var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
                if (Vector3.Dot(face, outward) < 0f)
                {
                    face = -face;
                }

                foreach (int k in (ReadOnlySpan<int>)[a, b, c, d])
                {
                    normals[k] += face;
                }

                Triangle(a, b, c, face);
                Triangle(a, c, d, face);
            }
        }

        for (int k = first; k < positions.Count; k++)
        {
            normals[k] = normals[k].LengthSquared() > 1e-12f ? Vector3.Normalize(normals[k]) : Vector3.UnitY;
        }

        if (capEnds)
        {
            Polygon(rings[0], centres[0] - centres[1]);
            Polygon(rings[^1], centres[^1] - centres[^2]);
        }
    }

    /// <summary>A cylinder between two points, <paramref name="sides"/> facets around, capped.</summary>
    public void Cylinder(Vector3 from, Vector3 to, float radius, int sides)
    {
        var axis = Vector3.Normalize(to - from);
        var u = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(axis, u);
        var a = new Vector3[sides];
        var b = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float t = i * MathF.Tau / sides;
            var offset = ((u * MathF.Cos(t)) + (v * MathF.Sin(t))) * radius;
            a[i] = from + offset;
            b[i] = to + offset;
        }

        Loft([a, b], capEnds: true);
    }

    /// <summary>A disc of <paramref name="sides"/> facets facing <paramref name="outward"/>, cut off below <paramref name="floor"/> (world y of the sketch).</summary>
    public void Disc(Vector3 centre, Vector3 outward, float radius, int sides, float floor)
    {
        var n = Vector3.Normalize(outward);
        var u = Vector3.Normalize(Vector3.Cross(n, MathF.Abs(n.Y) > 0.9f ? Vector3.UnitX : Vector3.UnitY));
        var v = Vector3.Cross(n, u);
        var outline = new Vector3[sides];
        for (int i = 0; i < sides; i++)
        {
            float t = i * MathF.Tau / sides;
            var p = centre + (((u * MathF.Cos(t)) + (v * MathF.Sin(t))) * radius);
            outline[i] = p with { Y = MathF.Max(p.Y, floor) };
        }

        Polygon(outline, n);
    }

    /// <summary>Every vertex drawn so far.</summary>
    public IReadOnlyList<Vector3> Points => positions;

    /// <summary>The sketch as a mesh with smooth or flat normals as drawn.</summary>
    public Mesh ToMesh() => Mesh.Custom([.. positions], [.. triangles], [.. normals]);

    private void Triangle(int a, int b, int c, Vector3 facing)
    {
        var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
        if (Vector3.Dot(face, facing) < 0f)
        {
            (b, c) = (c, b);
        }

        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
