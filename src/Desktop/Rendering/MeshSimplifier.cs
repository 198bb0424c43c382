using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Coarser copies of any triangle mesh for objects small on screen: vertices are snapped together on a
/// grid over the mesh's bounds (separately for each facing, so hard edges stay hard) and triangles that
/// collapse are dropped.
/// </summary>
internal static class MeshSimplifier
{
    /// <summary>Grid cells across the mesh's longest side, by detail level.</summary>
    public static readonly int[] Cells = [0, 14, 6];

    public static Geometry Simplify(Geometry source, int detail)
    {
        if (source.Positions.Count == 0)
        {
            return source;
        }

        var min = source.Positions[0];
        var max = min;
        foreach (var p in source.Positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        var extent = max - min;
        var centre = (min + max) * 0.5f;
        float cell = MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z)) / Cells[detail];
        if (cell <= 0f)
        {
            return source;
        }

        var result = new Geometry();
        var clusters = new Dictionary<(int, int, int, int), int>();
        var counts = new List<int>();
        var remap = new int[source.Positions.Count];
        for (int i = 0; i < remap.Length; i++)
        {
            var p = source.Positions[i];
            var n = source.Normals[i];
            // Cells are laid out from the middle, so a symmetric mesh stays symmetric.
            var q = ((p - centre) / cell) + new Vector3(0.5f);
            var key = ((int)MathF.Floor(q.X), (int)MathF.Floor(q.Y), (int)MathF.Floor(q.Z), Facing(n));
            if (!clusters.TryGetValue(key, out int index))
            {
                index = result.Add(Vector3.Zero, Vector3.Zero, source.Uvs[i]);
                clusters[key] = index;
                counts.Add(0);
            }

            result.Positions[index] += p;
            result.Normals[index] += n;
            counts[index]++;
            remap[i] = index;
        }

        for (int i = 0; i < result.Positions.Count; i++)
        {
            result.Positions[i] /= counts[i];
            var n = result.Normals[i];
            result.Normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
        }

        var indices = source.Indices;
        for (int t = 0; t + 2 < indices.Count; t += 3)
        {
            int a = remap[indices[t]];
            int b = remap[indices[t + 1]];
            int c = remap[indices[t + 2]];
            if (a != b && b != c && a != c)
            {
                result.Indices.Add(a);
                result.Indices.Add(b);
                result.Indices.Add(c);
            }
        }

        return result;
    }

    /// <summary>Which of the six axis directions a normal leans to most.</summary>
    private static int Facing(Vector3 n)
    {
        var a = Vector3.Abs(n);
        int axis = a.X >= a.Y && a.X >= a.Z ? 0 : a.Y >= a.Z ? 1 : 2;
        float value = axis == 0 ? n.X : axis == 1 ? n.Y : n.Z;
        return (axis * 2) + (value < 0f ? 1 : 0);
    }
}
