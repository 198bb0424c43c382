using System.Numerics;
using Lotwise.Desktop.Rendering;
using Lotwise.Engine.Core;

namespace Lotwise.Tests.Behaviour.Rendering;

/// <summary>The game's world (left-handed, +Z forward, +X right, Y up) must reach the screen as its formulas assume.</summary>
public sealed class ViewConventionTests
{
    private static readonly Matrix4x4 Projection = RenderMath.Perspective(60f, 16f / 9f, 0.1f, 100f);

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f)]
    [InlineData(1f, 0f, 5f, 1f, 0f)]
    [InlineData(-1f, 0f, 5f, -1f, 0f)]
    [InlineData(0f, 1f, 5f, 0f, 1f)]
    [InlineData(0f, -1f, 5f, 0f, -1f)]
    public void PointsLandOnTheSideOfTheScreenTheyAreOn(float x, float y, float z, float signX, float signY)
    {
        var ndc = Project(Vector3.Zero, Quaternion.Identity, new Vector3(x, y, z));
        Assert.Equal(signX, MathF.Sign(MathF.Round(ndc.X, 4)));
        Assert.Equal(signY, MathF.Sign(MathF.Round(ndc.Y, 4)));
        Assert.InRange(ndc.Z, -1f, 1f);
    }

    [Fact]
    public void TurningRightBringsWhatWasOnTheRightToTheMiddle()
    {
        // Positive yaw turns right seen from above.
        var ndc = Project(Vector3.Zero, Euler.ToQuaternion(0f, 45f, 0f), new Vector3(5f, 0f, 5f));
        Assert.Equal(0f, ndc.X, 3);
        Assert.True(Project(Vector3.Zero, Quaternion.Identity, new Vector3(5f, 0f, 5f)).X > 0.5f);
    }

    [Fact]
    public void PointsBehindTheEyeAreClipped()
    {
        var clip = Vector4.Transform(new Vector4(0f, 0f, -5f, 1f), RenderMath.View(Vector3.Zero, Quaternion.Identity) * Projection);
        Assert.True(clip.W < 0f);
    }

    [Fact]
    public void FrontFacesStayClockwiseOnScreen()
    {
        // A triangle facing the eye, wound clockwise as the game's meshes are (its cross product points at the eye).
        Vector3 a = new(0f, 0f, 5f), b = new(0f, 1f, 5f), c = new(1f, 0f, 5f);
        Assert.True(Vector3.Dot(Vector3.Cross(b - a, c - a), -Vector3.UnitZ) > 0f);
        var pa = Project(Vector3.Zero, Quaternion.Identity, a);
        var pb = Project(Vector3.Zero, Quaternion.Identity, b);
        var pc = Project(Vector3.Zero, Quaternion.Identity, c);
        float screenCross = ((pb.X - pa.X) * (pc.Y - pa.Y)) - ((pb.Y - pa.Y) * (pc.X - pa.X));

        // Negative in y-up screen space: clockwise, which the renderer keeps by culling OpenGL's front faces.
        Assert.True(screenCross < 0f);
    }

    private static Vector3 Project(Vector3 eye, Quaternion rotation, Vector3 point)
    {
        var clip = Vector4.Transform(new Vector4(point, 1f), RenderMath.View(eye, rotation) * Projection);
        return new Vector3(clip.X, clip.Y, clip.Z) / clip.W;
    }
}
