using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Raylib_cs;
using EngineMesh = Lotwise.Engine.Rendering.Mesh;
using GpuMesh = Raylib_cs.Mesh;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// GPU copies of meshes at each detail level: procedural shapes shared by kind and size, custom meshes
/// rebuilt when their version changes. Only the GPU keeps the vertices; the process frees its copy.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    public const int DetailLevels = 3;
    private readonly Dictionary<ShapeKey, GpuMesh> shapes = [];
    private readonly Dictionary<EngineMesh, (int Version, GpuMesh[] Meshes, bool[] Built)> customs = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU mesh for <paramref name="mesh"/> at <paramref name="detail"/>, built on first use; false when it has nothing to draw.</summary>
    public bool TryGet(EngineMesh mesh, int detail, out GpuMesh gpu)
    {
        if (mesh.Kind != MeshKind.Custom)
        {
            var key = new ShapeKey(mesh.Kind, mesh.Size, mesh.Radius, detail);
            if (!shapes.TryGetValue(key, out gpu))
            {
                gpu = Upload(ShapeGenerator.Build(mesh, detail), null);
                shapes[key] = gpu;
            }

            return gpu.VertexCount > 0;
        }

        if (!customs.TryGetValue(mesh, out var entry) || entry.Version != mesh.Version)
        {
            if (entry.Meshes is not null)
            {
                Unload(entry.Meshes, entry.Built);
            }

            entry = (mesh.Version, new GpuMesh[DetailLevels], new bool[DetailLevels]);
            customs[mesh] = entry;
        }

        if (!entry.Built[detail])
        {
            entry.Meshes[detail] = Upload(ShapeGenerator.Build(mesh, detail), null);
            entry.Built[detail] = true;
        }

        gpu = entry.Meshes[detail];
        return gpu.VertexCount > 0;
    }

    /// <summary>
    /// Uploads geometry, with a colour per vertex when <paramref name="colors"/> is given; 16-bit indices
    /// limit a mesh to 65535 vertices.
    /// </summary>
    public static GpuMesh Upload(Geometry g, List<Raylib_cs.Color>? colors)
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

        if (colors is not null)
        {
            mesh.AllocColors();
            var tints = mesh.ColorsAs<Raylib_cs.Color>();
            for (int i = 0; i < colors.Count; i++)
            {
                tints[i] = colors[i];
            }
        }

        Raylib.UploadMesh(ref mesh, false);
        FreeProcessCopy(ref mesh);
        return mesh;
    }

    /// <summary>Frees the custom meshes; they come back on their next draw. Shapes are shared by every scene and stay.</summary>
    public void ReleaseCustom()
    {
        foreach (var entry in customs.Values)
        {
            Unload(entry.Meshes, entry.Built);
        }

        customs.Clear();
    }

    public void Dispose()
    {
        ReleaseCustom();
        foreach (var mesh in shapes.Values)
        {
            if (mesh.VertexCount > 0)
            {
                Raylib.UnloadMesh(mesh);
            }
        }

        shapes.Clear();
    }

    /// <summary>
    /// Drawing reads the GPU buffers only, so the process's copy of the vertices goes once they are uploaded;
    /// the indices stay, as raylib draws a mesh without them as a plain triangle list.
    /// </summary>
    private static void FreeProcessCopy(ref GpuMesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        Raylib.MemFree(mesh.Colors);
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private static void Unload(GpuMesh[] meshes, bool[] built)
    {
        for (int i = 0; i < meshes.Length; i++)
        {
            if (built[i] && meshes[i].VertexCount > 0)
            {
                Raylib.UnloadMesh(meshes[i]);
            }
        }
    }

    private readonly record struct ShapeKey(MeshKind Kind, Vector3 Size, float Radius, int Detail);
}
