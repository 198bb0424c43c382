using System.Numerics;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>
/// The storeys of a building drawn on its faces: window panes row by row (a glass tower gets wide
/// bands, a block punched windows), a parapet and roof plant, and the share of windows lit at night.
/// Local space: the building's centre, as its box mesh is drawn.
/// </summary>
public sealed class BuildingModel
{
    private const float Storey = 3.2f;
    private const float Lift = 0.02f;

    /// <summary>The window panes.</summary>
    public MeshSketch Panes { get; } = new();

    /// <summary>The panes that glow after dark, a little proud of the rest.</summary>
    public MeshSketch Lit { get; } = new();

    /// <summary>The parapet and roof plant, in the building's own colour.</summary>
    public MeshSketch Roof { get; } = new();

    /// <summary>Lays out a building of <paramref name="size"/>; <paramref name="seed"/> picks the lit windows.</summary>
    public static BuildingModel Build(Vector3 size, bool glassTower, uint seed)
    {
        var model = new BuildingModel();
        var half = size * 0.5f;
        int storeys = Math.Max(1, (int)((size.Y - 0.8f) / Storey));
        float paneHeight = glassTower ? 2.3f : 1.5f;
        float bay = glassTower ? 2.0f : 3.0f;
        float paneWidth = glassTower ? 1.9f : 1.4f;
        uint state = seed | 1u;

        // The four faces: the outward axis and the axis along the face.
        Span<(Vector3 Out, Vector3 Along, float Width, float Depth)> faces =
        [
            (Vector3.UnitX, Vector3.UnitZ, size.Z, half.X), (-Vector3.UnitX, Vector3.UnitZ, size.Z, half.X),
            (Vector3.UnitZ, Vector3.UnitX, size.X, half.Z), (-Vector3.UnitZ, Vector3.UnitX, size.X, half.Z),
        ];
        foreach (var face in faces)
        {
            int columns = Math.Max(1, (int)((face.Width - 1f) / bay));
            float pitch = (face.Width - 1f) / columns;
            for (int s = 0; s < storeys; s++)
            {
                float y0 = -half.Y + 1.0f + (s * Storey);
                float y1 = MathF.Min(y0 + paneHeight, half.Y - 0.5f);
                if (y1 <= y0 + 0.3f)
                {
                    break;
                }

                for (int c = 0; c < columns; c++)
                {
                    float mid = (-face.Width * 0.5f) + 0.5f + ((c + 0.5f) * pitch);
                    float w = MathF.Min(paneWidth, pitch - 0.3f) * 0.5f;
                    state = (state * 1664525u) + 1013904223u;
                    bool lit = (state >> 24) % 5 < 2;
                    var target = lit ? model.Lit : model.Panes;
                    float depth = face.Depth + (lit ? Lift * 2f : Lift);
                    var o = face.Out * depth;
                    target.Quad(
                        o + (face.Along * (mid - w)) + new Vector3(0f, y0, 0f), o + (face.Along * (mid + w)) + new Vector3(0f, y0, 0f),
                        o + (face.Along * (mid + w)) + new Vector3(0f, y1, 0f), o + (face.Along * (mid - w)) + new Vector3(0f, y1, 0f),
                        face.Out);
                    if (lit)
                    {
                        // By day a lit window is a pane like the others.
                        o = face.Out * (face.Depth + Lift);
                        model.Panes.Quad(
                            o + (face.Along * (mid - w)) + new Vector3(0f, y0, 0f), o + (face.Along * (mid + w)) + new Vector3(0f, y0, 0f),
                            o + (face.Along * (mid + w)) + new Vector3(0f, y1, 0f), o + (face.Along * (mid - w)) + new Vector3(0f, y1, 0f),
                            face.Out);
                    }
                }
            }
        }

        // A parapet round the roof and a plant room on it.
        const float rim = 0.3f, wall = 0.25f;
        float top = half.Y + (rim * 0.5f);
        model.Roof.Box(new Vector3(half.X - (wall * 0.5f), top, 0f), new Vector3(wall, rim, size.Z));
        model.Roof.Box(new Vector3(-half.X + (wall * 0.5f), top, 0f), new Vector3(wall, rim, size.Z));
        model.Roof.Box(new Vector3(0f, top, half.Z - (wall * 0.5f)), new Vector3(size.X - (2f * wall), rim, wall));
        model.Roof.Box(new Vector3(0f, top, -half.Z + (wall * 0.5f)), new Vector3(size.X - (2f * wall), rim, wall));
        var plant = new Vector3(MathF.Min(3f, size.X * 0.3f), 1.2f, MathF.Min(2.5f, size.Z * 0.3f));
        model.Roof.Box(new Vector3(size.X * 0.15f, half.Y + (plant.Y * 0.5f), -size.Z * 0.12f), plant);
        return model;
    }
}
