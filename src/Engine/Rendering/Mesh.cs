using System.Numerics;

namespace Lotwise.Engine.Rendering;

/// <summary>
/// Geometry to draw: a procedural shape described by its kind and dimensions, or vertices and triangles.
/// <see cref="Version"/> changes with the geometry, so the renderer rebuilds its GPU copy only then.
/// </summary>
public sealed class Mesh
{
    private Vector3[] vertices = [];
    private Vector3[] normals = [];
    private Vector2[] uvs = [];
    private int[] triangles = [];

    private Mesh(MeshKind kind, Vector3 size, float radius)
    {
        Kind = kind;
        Size = size;
        Radius = radius;
    }

    /// <summary>The shape.</summary>
    public MeshKind Kind { get; }

    /// <summary>Full extents along X, Y and Z (a cylinder's diameter is X, its height Y).</summary>
    public Vector3 Size { get; }

    /// <summary>The edge radius of a rounded box.</summary>
    public float Radius { get; }

    /// <summary>Changes whenever the geometry changes.</summary>
    public int Version { get; private set; }

    /// <summary>Vertex positions of a custom mesh, in the object's local space.</summary>
    public ReadOnlySpan<Vector3> Vertices => vertices;

    /// <summary>Vertex normals of a custom mesh (empty: computed from the faces).</summary>
    public ReadOnlySpan<Vector3> Normals => normals;

    /// <summary>Texture coordinates of a custom mesh (empty: none).</summary>
    public ReadOnlySpan<Vector2> Uvs => uvs;

    /// <summary>Vertex indices, three per triangle, clockwise seen from the front.</summary>
    public ReadOnlySpan<int> Triangles => triangles;

    /// <summary>A box of the given full size.</summary>
    public static Mesh Box(Vector3 size) => new(MeshKind.Box, size, 0f);

    /// <summary>A box with edges rounded by <paramref name="radius"/> (at most half the smallest side).</summary>
    public static Mesh RoundedBox(Vector3 size, float radius) =>
        new(MeshKind.RoundedBox, size, Math.Clamp(radius, 0f, Math.Min(size.X, Math.Min(size.Y, size.Z)) * 0.5f));

    /// <summary>An upright cylinder centred on the origin.</summary>
    public static Mesh Cylinder(float radius, float height) => new(MeshKind.Cylinder, new Vector3(radius * 2f, height, radius * 2f), 0f);

    /// <summary>A flat rectangle facing up.</summary>
    public static Mesh Plane(float width, float depth) => new(MeshKind.Plane, new Vector3(width, 0f, depth), 0f);

    /// <summary>A sphere.</summary>
    public static Mesh Sphere(float radius) => new(MeshKind.Sphere, new Vector3(radius * 2f), 0f);

    /// <summary>An upright cone centred on the origin: base at -height/2, tip at +height/2.</summary>
    public static Mesh Cone(float radius, float height) => new(MeshKind.Cone, new Vector3(radius * 2f, height, radius * 2f), 0f);

    /// <summary>A mesh from vertices and triangles; see <see cref="SetGeometry"/>.</summary>
    public static Mesh Custom(Vector3[] vertices, int[] triangles, Vector3[]? normals = null, Vector2[]? uvs = null)
    {
        var mesh = new Mesh(MeshKind.Custom, Vector3.Zero, 0f);
        mesh.SetGeometry(vertices, triangles, normals, uvs);
        return mesh;
    }

    /// <summary>Replaces a custom mesh's geometry; indices must be whole triangles within the vertex array.</summary>
    public void SetGeometry(Vector3[] newVertices, int[] newTriangles, Vector3[]? newNormals = null, Vector2[]? newUvs = null)
    {
        if (Kind != MeshKind.Custom)
        {
            throw new InvalidOperationException($"a {Kind} mesh is generated; only a custom mesh takes vertices");
        }

        if (newTriangles.Length % 3 != 0)
        {
            throw new ArgumentException($"triangles: expected a multiple of 3 indices, got {newTriangles.Length}", nameof(newTriangles));
        }

        foreach (int index in newTriangles)
        {
            if ((uint)index >= (uint)newVertices.Length)
            {
                throw new ArgumentException($"triangles: index {index} is outside the {newVertices.Length} vertices", nameof(newTriangles));
            }
        }

        CheckLength(newNormals?.Length, newVertices.Length, nameof(newNormals));
        CheckLength(newUvs?.Length, newVertices.Length, nameof(newUvs));
        vertices = newVertices;
        triangles = newTriangles;
        normals = newNormals ?? [];
        uvs = newUvs ?? [];
        Version++;
    }

    private static void CheckLength(int? length, int expected, string name)
    {
        if (length is { } n && n != 0 && n != expected)
        {
            throw new ArgumentException($"{name}: expected one per vertex ({expected}), got {n}", name);
        }
    }
}
