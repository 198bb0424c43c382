using System.Numerics;

namespace Lotwise.Engine.Tweening;

/// <summary>Turns a path of waypoints into the dense line a follower drives, with each corner cut by a smooth curve.</summary>
public static class PathCorners
{
    /// <summary>
    /// The driven line of <paramref name="path"/>: straight legs joined by curves that leave each corner at most
    /// <paramref name="radius"/> early (and never past half a leg); a loop's line starts where it leaves the first corner and closes there.
    /// </summary>
    public static Vector3[] Round(IReadOnlyList<Vector3> path, bool loop, float radius, int steps)
    {
        int n = path.Count;
        var line = new List<Vector3>((n * (steps + 1)) + 2);
        if (!loop || n < 3)
        {
            line.Add(path[0]);
            for (int i = 1; i < n - 1; i++)
            {
                Corner(path[i - 1], path[i], path[i + 1], radius, steps, line, 0, steps);
            }

            line.Add(path[n - 1]);
            if (loop)
            {
                line.Add(path[0]);
            }

            return [.. line];
        }

        // A loop starts at the exit of its first corner, runs round and ends back there.
        Corner(path[n - 1], path[0], path[1], radius, steps, line, steps, steps);
        for (int i = 1; i <= n; i++)
        {
            Corner(path[i - 1], path[i % n], path[(i + 1) % n], radius, steps, line, 0, steps);
        }

        return [.. line];
    }

    /// <summary>Distance of each waypoint from the first along the straight legs; a loop gets one more entry, the lap.</summary>
    public static float[] WaypointDistances(IReadOnlyList<Vector3> path, bool loop)
    {
        var result = new float[path.Count + (loop ? 1 : 0)];
        for (int i = 1; i < result.Length; i++)
        {
            result[i] = result[i - 1] + Vector3.Distance(path[i - 1], path[i % path.Count]);
        }

        return result;
    }

    /// <summary>Adds the curve round <paramref name="corner"/>, its samples <paramref name="first"/> to <paramref name="last"/> of <paramref name="steps"/>.</summary>
    private static void Corner(Vector3 before, Vector3 corner, Vector3 after, float radius, int steps, List<Vector3> line, int first, int last)
    {
        float inLeg = Vector3.Distance(before, corner);
        float outLeg = Vector3.Distance(corner, after);
        float cut = MathF.Min(radius, MathF.Min(inLeg, outLeg) * 0.5f);
        if (cut <= 1e-4f)
        {
            if (first == 0)
            {
                line.Add(corner);
            }

            return;
        }

        var start = corner + (Vector3.Normalize(before - corner) * cut);
        var end = corner + (Vector3.Normalize(after - corner) * cut);
        for (int s = first; s <= last; s++)
        {
            float t = (float)s / steps;
            float u = 1f - t;
            line.Add((u * u * start) + (2f * u * t * corner) + (t * t * end));
        }
    }
}
