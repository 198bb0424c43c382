using System.Numerics;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Levels;

/// <summary>The shapes of the colour-blind bay, in the bay's own frame: stripes across the pad and an upright tick.</summary>
public static class BaySignalPaint
{
    // Over the pad, under the arrow and number painted on the ground beside it.
    private const float Lift = 0.004f;
    private const float StripeWidth = 0.28f;
    private const float StripeGap = 0.42f;

    /// <summary>Stripes across a pad <paramref name="width"/> wide and <paramref name="length"/> long.</summary>
    public static MeshSketch Stripes(float width, float length)
    {
        var sketch = new MeshSketch();
        float half = width * 0.5f;
        for (float z = (-length * 0.5f) + StripeGap; z + StripeWidth <= length * 0.5f; z += StripeWidth + StripeGap)
        {
            sketch.Quad(new(-half, Lift, z), new(half, Lift, z), new(half, Lift, z + StripeWidth), new(-half, Lift, z + StripeWidth), Vector3.UnitY);
        }

        return sketch;
    }

    /// <summary>A tick about 1.5 m across, upright in the bay's cross-section, seen from both ends.</summary>
    public static MeshSketch Tick()
    {
        var sketch = new MeshSketch();
        Vector3 a = new(-0.7f, 0.05f, 0f), b = new(-0.45f, 0.3f, 0f), c = new(-0.15f, 0f, 0f);
        Vector3 d = new(0.55f, 0.7f, 0f), e = new(0.8f, 0.45f, 0f), f = new(-0.15f, -0.5f, 0f);
        foreach (var side in (ReadOnlySpan<Vector3>)[Vector3.UnitZ, -Vector3.UnitZ])
        {
            sketch.Quad(a, b, c, f, side);
            sketch.Quad(f, c, d, e, side);
        }

        return sketch;
    }
}
