using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Lotwise.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Lotwise.Desktop.Rendering;

/// <summary>GPU copies of meshes: procedural shapes shared by kind and size, custom meshes rebuilt when their version changes.</summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private readonly Dictionary<ShapeKey, GpuMesh> shapes = [];
    private readonly Dictionary<EngineMesh, (int Version, GpuMesh Mesh)> customs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU mesh for <paramref name="mesh"/>, built on first use; false when it has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, out GpuMesh gpu)
    {
        if (mesh.Kind != MeshKind.Custom)
        {
            var key = new ShapeKey(mesh.Kind, mesh.Size, mesh.Radius);
            if (!shapes.TryGetValue(key, out gpu))
            {
                gpu = Upload(ShapeGenerator.Build(mesh));
                shapes[key] = gpu;
            }

            return gpu.VertexCount > 0;
        }

        if (customs.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            gpu = entry.Mesh;
            return gpu.VertexCount > 0;
        }

        if (entry.Mesh.VertexCount > 0)
        {
            Raylib.UnloadMesh(entry.Mesh);
        }

        gpu = Upload(ShapeGenerator.Build(mesh));
        customs[mesh] = (mesh.Version, gpu);
        return gpu.VertexCount > 0;
    }

    /// <summary>Uploads geometry; 16-bit indices limit a mesh to 65535 vertices.</summary>
    public static GpuMesh Upload(Geometry g)
    {
        if (g.Positions.Count == 0 || g.Indices.Count == 0)
        {
            return default;
        }

        if (g.Positions.Count > ushort.MaxValue)
        {
            Log.Warning($"a mesh of {g.Positions.Count} vertices is over the 65535 the renderer draws; it is skipped");
            return default;
        }

        var mesh = new GpuMesh(g.Positions.Count, g.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        var positions = mesh.VerticesAs<Vector3>();
        var normals = mesh.NormalsAs<Vector3>();
        var uvs = mesh.TexCoordsAs<Vector2>();
        var indices = mesh.IndicesAs<ushort>();
        for (int i = 0; i < g.Positions.Count; i++)
        {
            positions[i] = g.Positions[i];
            normals[i] = g.Normals[i];
            uvs[i] = g.Uvs[i];
        }

        for (int i = 0; i < g.Indices.Count; i++)
        {
            indices[i] = (ushort)g.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Frees the custom meshes; they come back on their next draw. Shapes are shared by every scene and stay.</summary>
    public void ReleaseCustom()
    {
        foreach (var entry in customs.Values)
        {
            if (entry.Mesh.VertexCount > 0)
            {
                Raylib.UnloadMesh(entry.Mesh);
            }
        }

        customs.Clear();
    }

    public void Dispose()
    {
        ReleaseCustom();
        foreach (var mesh in shapes.Values)
        {
            Raylib.UnloadMesh(mesh);
        }

        shapes.Clear();
    }

    private readonly record struct ShapeKey(MeshKind Kind, Vector3 Size, float Radius);
}
