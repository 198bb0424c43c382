using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Where a view's overlaid puffs lie: the farthest any reaches along the view, with the depth over which it fades into the
/// scene, and the box round them all in the view's slopes (across and up, each over the distance along the view).
/// </summary>
internal struct PuffBounds
{
    public float Reach;
    public Vector2 Min;
    public Vector2 Max;

    public static PuffBounds None => new() { Reach = float.NegativeInfinity, Min = new Vector2(float.MaxValue), Max = new Vector2(float.MinValue) };

    /// <summary>Takes in a puff of <paramref name="radius"/> at <paramref name="at"/> (in the view's axes: across, up, along), reaching <paramref name="reach"/> along the view.</summary>
    public void Add(Vector3 at, float radius, float reach)
    {
        Reach = MathF.Max(Reach, reach);
        Slopes(at, radius, out var min, out var max);
        Min = Vector2.Min(Min, min);
        Max = Vector2.Max(Max, max);
    }

    /// <summary>Whether a sphere of <paramref name="radius"/> at <paramref name="at"/> (in the view's axes) may cover a puff.</summary>
    public readonly bool Overlaps(Vector3 at, float radius)
    {
        Slopes(at, radius, out var min, out var max);
        return max.X >= Min.X && min.X <= Max.X && max.Y >= Min.Y && min.Y <= Max.Y;
    }

    // The box of slopes a sphere's points span: the whole view for one that reaches the eye's plane.
    private static void Slopes(Vector3 at, float radius, out Vector2 min, out Vector2 max)
    {
        float near = at.Z - radius;
        if (near <= 0.01f)
        {
            min = new Vector2(float.MinValue);
            max = new Vector2(float.MaxValue);
            return;
        }

        float far = at.Z + radius;
        var low = new Vector2(at.X, at.Y) - new Vector2(radius);
        var high = new Vector2(at.X, at.Y) + new Vector2(radius);
        min = new Vector2(low.X / (low.X < 0f ? near : far), low.Y / (low.Y < 0f ? near : far));
        max = new Vector2(high.X / (high.X > 0f ? near : far), high.Y / (high.Y > 0f ? near : far));
    }
}
