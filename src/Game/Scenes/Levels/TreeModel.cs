using System.Numerics;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>A low-poly tree standing on its foot: a tapering trunk and three canopy layers, each smaller and turned from the one below.</summary>
public sealed class TreeModel
{
    private const int Sides = 7;

    /// <summary>The trunk.</summary>
    public MeshSketch Trunk { get; } = new();

    /// <summary>The leaves.</summary>
    public MeshSketch Canopy { get; } = new();

    /// <summary>A tree <paramref name="size"/>.Y tall with a canopy <paramref name="size"/>.X across.</summary>
    public static TreeModel Build(Vector3 size)
    {
        var tree = new TreeModel();
        float radius = size.X * 0.5f;
        float trunkTop = size.Y * 0.5f;
        tree.Trunk.Loft([Ring(0f, radius * 0.13f, 0f), Ring(trunkTop, radius * 0.08f, 0f)], capEnds: true);

        // Each layer bulges out from a narrow foot and closes to a point, overlapping the one below.
        float baseY = size.Y * 0.3f;
        float layer = (size.Y - baseY) / 2.2f;
        for (int i = 0; i < 3; i++)
        {
            float y = baseY + (i * layer * 0.6f);
            float r = radius * (1f - (i * 0.24f));
            float turn = i * 0.45f;
            tree.Canopy.Loft(
            [
                Ring(y, r * 0.45f, turn),
                Ring(y + (layer * 0.25f), r, turn + 0.2f),
                Ring(y + (layer * 0.7f), r * 0.7f, turn),
                Ring(MathF.Min(y + layer, size.Y), r * 0.08f, turn + 0.2f),
            ], capEnds: true);
        }

        return tree;
    }

    private static Vector3[] Ring(float y, float r, float turn)
    {
        var ring = new Vector3[Sides];
        for (int i = 0; i < Sides; i++)
        {
            float a = turn + (i * MathF.Tau / Sides);
            ring[i] = new Vector3(MathF.Sin(a) * r, y, MathF.Cos(a) * r);
        }

        return ring;
    }
}
