using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>Collects flat-faced pieces (quads, boxes, rings and discs round the x axis) into one custom mesh.</summary>
internal sealed class MeshWriter
{
    private readonly List<Vector3> vertices = [];
    private readonly List<Vector3> normals = [];
    private readonly List<Vector2> uvs = [];
    private readonly List<int> triangles = [];

    /// <summary>A quad a-b-c-d facing <paramref name="normal"/>; the winding is chosen to face it.</summary>
    public void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal, Vector2 uvA = default, Vector2 uvB = default, Vector2 uvC = default, Vector2 uvD = default)
    {
        int i = vertices.Count;
        vertices.AddRange([a, b, c, d]);
        normals.AddRange([normal, normal, normal, normal]);
        uvs.AddRange([uvA, uvB, uvC, uvD]);
        bool facing = Vector3.Dot(Vector3.Cross(b - a, c - a), normal) >= 0f;
        if (facing)
        {
            triangles.AddRange([i, i + 1, i + 2, i, i + 2, i + 3]);
        }
        else
        {
            triangles.AddRange([i, i + 2, i + 1, i, i + 3, i + 2]);
        }
    }

    /// <summary>A box of <paramref name="size"/> turned by <paramref name="rotation"/> about its centre.</summary>
    public void Box(Vector3 centre, Vector3 size, Quaternion rotation)
    {
        var h = size * 0.5f;
        Span<Vector3> axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            var n = axes[a];
            var u = axes[(a + 1) % 3];
            var v = axes[(a + 2) % 3];
            float hn = Vector3.Dot(h, n);
            float hu = Vector3.Dot(h, u);
            float hv = Vector3.Dot(h, v);
            for (int side = -1; side <= 1; side += 2)
            {
                var f = n * (hn * side);
                Quad(
                    centre + Vector3.Transform(f - (u * hu) - (v * hv), rotation),
                    centre + Vector3.Transform(f + (u * hu) - (v * hv), rotation),
                    centre + Vector3.Transform(f + (u * hu) + (v * hv), rotation),
                    centre + Vector3.Transform(f - (u * hu) + (v * hv), rotation),
                    Vector3.Transform(n * side, rotation));
            }
        }
    }

    /// <summary>A ring round the x axis from radius <paramref name="inner"/> to <paramref name="outer"/>, <paramref name="width"/> wide; an inner radius of 0 makes a disc.</summary>
    public void Ring(float inner, float outer, float width, int segments)
    {
        float hx = width * 0.5f;
        for (int s = 0; s < segments; s++)
        {
            float a0 = MathF.Tau * s / segments;
            float a1 = MathF.Tau * (s + 1) / segments;
            var d0 = new Vector3(0f, MathF.Cos(a0), MathF.Sin(a0));
            var d1 = new Vector3(0f, MathF.Cos(a1), MathF.Sin(a1));
            var mid = Vector3.Normalize(d0 + d1);
            var x = new Vector3(hx, 0f, 0f);
            Quad((d0 * outer) - x, (d1 * outer) - x, (d1 * outer) + x, (d0 * outer) + x, mid);
            for (int side = -1; side <= 1; side += 2)
            {
                var face = x * side;
                Quad((d0 * inner) + face, (d1 * inner) + face, (d1 * outer) + face, (d0 * outer) + face, Vector3.UnitX * side);
            }

            if (inner > 0f)
            {
                Quad((d0 * inner) - x, (d1 * inner) - x, (d1 * inner) + x, (d0 * inner) + x, -mid);
            }
        }
    }

    /// <summary>The collected pieces as one mesh.</summary>
    public Mesh ToMesh() => Mesh.Custom([.. vertices], [.. triangles], [.. normals], [.. uvs]);
}
