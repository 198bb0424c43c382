using System.Numerics;
using Lotwise.Desktop.Rendering;

namespace Lotwise.Tests.Behaviour.Rendering;

/// <summary>
/// The eye's depth pass takes what is big on screen, and a small surface only where a soft puff, faded against that depth,
/// may lie behind or just in front of it.
/// </summary>
public sealed class OccluderTestTests
{
    // 720 pixels high with a 60-degree view; one puff half a metre across 10 m ahead, fading over 0.6 m.
    private const float PixelsPerUnit = 623.5f;

    [Theory]
    [InlineData(10f, 0f, 20f, 5f, true, true)] // big on screen, wherever it stands
    [InlineData(0f, 0f, 5f, 0.3f, true, true)] // in front of the puff
    [InlineData(0f, 0f, 11f, 0.3f, true, true)] // behind it, within its fade
    [InlineData(0f, 0f, 15f, 0.3f, true, false)] // behind it, past its fade
    [InlineData(8f, 0f, 5f, 0.3f, true, false)] // nearer, but off to the side
    [InlineData(0f, 3f, 5f, 0.3f, true, false)] // nearer, but above it
    [InlineData(3f, 0f, 0.2f, 0.5f, true, true)] // reaching past the eye's plane: anywhere on screen
    [InlineData(0f, 0f, 5f, 0.3f, false, false)] // no puff in the overlay
    public void SmallSurfacesAreDrawnOnlyWhereAPuffMayMeetThem(float x, float y, float z, float radius, bool puff, bool held)
    {
        var puffs = PuffBounds.None;
        if (puff)
        {
            puffs.Add(new Vector3(0f, 0f, 10f), 0.25f, 10f + 0.5f + 0.6f);
        }

        var test = new OccluderTest(Vector3.Zero, Quaternion.Identity, PixelsPerUnit, 120f, puffs);

        Assert.Equal(held, test.Holds(new Vector3(x, y, z), radius));
    }

    [Fact]
    public void TheViewsTurnIsTakenOut()
    {
        var puffs = PuffBounds.None;
        puffs.Add(new Vector3(0f, 0f, 10f), 0.25f, 11.1f);
        var turned = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        var test = new OccluderTest(Vector3.Zero, turned, PixelsPerUnit, 120f, puffs);

        Assert.True(test.Holds(Vector3.Transform(new Vector3(0f, 0f, 5f), turned), 0.3f));
        Assert.False(test.Holds(Vector3.Transform(new Vector3(3f, 0f, 5f), turned), 0.3f));
    }
}
