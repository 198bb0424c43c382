using System.Numerics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// How far each detail level of a mesh strays from the true shape, in the mesh's own units, and the
/// coarsest level whose error stays under half a pixel where it is seen.
/// </summary>
internal static class DetailLevel
{
    private const float MaxErrorPixels = 0.5f;

    /// <summary>The largest distance, in mesh units, between level <paramref name="detail"/> of <paramref name="mesh"/> and its smooth shape.</summary>
    public static float Error(Mesh mesh, int detail)
    {
        var half = mesh.Size * 0.5f;
        return mesh.Kind switch
        {
            MeshKind.RoundedBox => ShapeGenerator.RoundSteps[detail] == 0 ? mesh.Radius * 0.42f : Sagitta(mesh.Radius, MathF.PI / (4f * ShapeGenerator.RoundSteps[detail])),
            MeshKind.Cylinder or MeshKind.Cone => Sagitta(half.X, MathF.PI / ShapeGenerator.Around[detail]),
            MeshKind.Sphere => Sagitta(half.X, MathF.Max(MathF.PI / ShapeGenerator.Around[detail], MathF.PI / (2f * ShapeGenerator.SphereRings[detail]))),
            MeshKind.Custom => detail == 0 ? 0f : CustomExtent(mesh) / MeshSimplifier.Cells[detail],
            _ => 0f,
        };
    }

    /// <summary>
    /// The coarsest level of <paramref name="errors"/> (mesh-unit errors already scaled to the world) that looks
    /// the same as level 0 at <paramref name="distance"/>, where one world unit spans <paramref name="pixelsPerUnit"/> pixels at distance 1.
    /// </summary>
    public static int Pick(ReadOnlySpan<float> errors, float distance, float pixelsPerUnit)
    {
        float limit = MaxErrorPixels * MathF.Max(distance, 1e-3f) / pixelsPerUnit;
        int level = 0;
        for (int i = 1; i < errors.Length; i++)
        {
            if (errors[i] <= limit)
            {
                level = i;
            }
        }

        return level;
    }

    /// <summary>How far a chord spanning <paramref name="halfAngle"/> either side lies inside an arc of <paramref name="radius"/>.</summary>
    private static float Sagitta(float radius, float halfAngle) => radius * (1f - MathF.Cos(halfAngle));

    private static float CustomExtent(Mesh mesh)
    {
        var (min, max) = MeshBounds.Box(mesh);
        var extent = max - min;
        return MathF.Max(extent.X, MathF.Max(extent.Y, extent.Z));
    }
}
