using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

/// <summary>A mesh drawn on its own is kept off the GPU only when its bounds, wherever its vertices lie, are out of view.</summary>
public sealed class MeshBoundsTests
{
    private static readonly Frustum Ahead = Frustum.From(RenderMath.View(Vector3.Zero, Quaternion.Identity) * RenderMath.Perspective(60f, 16f / 9f, 0.1f, 100f));

    [Fact]
    public void CustomSphereHoldsEveryVertexAboutTheirMiddle()
    {
        // Built away from its origin, as a sketch of a bay or a car body is.
        Vector3[] vertices = [new(20f, 0f, 30f), new(22f, 0f, 30f), new(21f, 3f, 31f), new(20f, 1f, 34f)];
        var (centre, radius) = MeshBounds.Sphere(Mesh.Custom(vertices, [0, 1, 2, 0, 2, 3]));

        Assert.Equal(new Vector3(21f, 1.5f, 32f), centre);
        foreach (var v in vertices)
        {
            Assert.True(Vector3.Distance(v, centre) <= radius + 1e-4f);
        }

        Assert.True(radius < 3f);
    }

    [Theory]
    [InlineData("ahead of the eye", 0f, 0f, 20f, true)]
    [InlineData("behind the eye", 0f, 0f, -20f, false)]
    [InlineData("far to the side", 80f, 0f, 10f, false)]
    [InlineData("past the far plane", 0f, 0f, 130f, false)]
    public void CustomMeshIsSeenOnlyWhereItsVerticesAre(string where, float x, float y, float z, bool seen)
    {
        var at = new Vector3(x, y, z);
        var mesh = Mesh.Custom([at, at + Vector3.UnitX, at + Vector3.UnitY], [0, 1, 2]);
        var (centre, radius) = MeshBounds.Sphere(mesh);

        Assert.True(seen == Ahead.Sees(centre, radius), where);
    }

    [Fact]
    public void ShapesAndEmptyMeshesHaveFiniteBounds()
    {
        var (boxCentre, boxRadius) = MeshBounds.Sphere(Mesh.Box(new Vector3(2f, 2f, 1f)));
        var (emptyCentre, emptyRadius) = MeshBounds.Sphere(Mesh.Custom([], []));

        Assert.Equal(Vector3.Zero, boxCentre);
        Assert.Equal(1.5f, boxRadius, 4);
        Assert.Equal((Vector3.Zero, 0f), (emptyCentre, emptyRadius));
    }
}
