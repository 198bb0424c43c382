using System.Numerics;

namespace Lotwise.Desktop.Rendering;

/// <summary>The six planes of a view-projection (row-vector order), for keeping what lies wholly outside the view off the GPU.</summary>
internal struct Frustum
{
    private Vector4 left, right, bottom, top, near, far;

    public static Frustum From(Matrix4x4 m)
    {
        var c0 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c1 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c2 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c3 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        return new Frustum
        {
            left = Normalise(c3 + c0),
            right = Normalise(c3 - c0),
            bottom = Normalise(c3 + c1),
            top = Normalise(c3 - c1),
            near = Normalise(c3 + c2),
            far = Normalise(c3 - c2),
        };
    }

    /// <summary>False only when the sphere lies wholly outside one of the planes.</summary>
    public readonly bool Sees(Vector3 centre, float radius) =>
        Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius)
        && Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);

    /// <summary>
    /// False only when the sphere, swept from <paramref name="from"/> to <paramref name="to"/>, lies wholly outside one of
    /// the planes: the sweep is the hull of its two ends, so it is outside a plane when both ends are.
    /// </summary>
    public readonly bool SeesSweep(Vector3 from, Vector3 to, float radius) =>
        Either(left, from, to, radius) && Either(right, from, to, radius) && Either(bottom, from, to, radius)
        && Either(top, from, to, radius) && Either(near, from, to, radius) && Either(far, from, to, radius);

    private static bool Either(Vector4 plane, Vector3 from, Vector3 to, float radius) => Inside(plane, from, radius) || Inside(plane, to, radius);

    private static bool Inside(Vector4 plane, Vector3 centre, float radius) =>
        (plane.X * centre.X) + (plane.Y * centre.Y) + (plane.Z * centre.Z) + plane.W >= -radius;

    private static Vector4 Normalise(Vector4 plane)
    {
        float length = new Vector3(plane.X, plane.Y, plane.Z).Length();
        return length > 0f ? plane / length : plane;
    }
}
