using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>The box and sphere round a mesh in its own units: procedural shapes sit on their origin, custom ones wherever their vertices lie.</summary>
internal static class MeshBounds
{
    /// <summary>The smallest axis-aligned box holding every vertex; empty at the origin for a mesh without any.</summary>
    public static (Vector3 Min, Vector3 Max) Box(Mesh mesh)
    {
        if (mesh.Kind != MeshKind.Custom)
        {
            return (-mesh.Size * 0.5f, mesh.Size * 0.5f);
        }

        var vertices = mesh.Vertices;
        if (vertices.Length == 0)
        {
            return (Vector3.Zero, Vector3.Zero);
        }

        var min = vertices[0];
        var max = min;
        for (int i = 1; i < vertices.Length; i++)
        {
            min = Vector3.Min(min, vertices[i]);
            max = Vector3.Max(max, vertices[i]);
        }

        return (min, max);
    }

    /// <summary>A sphere about the box's centre that holds every vertex.</summary>
    public static (Vector3 Centre, float Radius) Sphere(Mesh mesh)
    {
        var (min, max) = Box(mesh);
        var centre = (min + max) * 0.5f;
        if (mesh.Kind != MeshKind.Custom)
        {
            return (centre, (max - min).Length() * 0.5f);
        }

        float farthest = 0f;
        var vertices = mesh.Vertices;
        for (int i = 0; i < vertices.Length; i++)
        {
            farthest = MathF.Max(farthest, Vector3.DistanceSquared(vertices[i], centre));
        }

        return (centre, MathF.Sqrt(farthest));
    }
}
