/*
 * Checks rotation conventions, parent and child maths, LookAt and the ban on parenting loops. No
 * frame is run in these tests, so a transform has to give its new values as soon as it or its
 * parent is changed. Vectors are compared by distance through AssertClose, since the trigonometry
 * leaves small rounding errors.
 */
using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Tests.Behaviour.Core;

public sealed class TransformTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)] // positive yaw turns right
    [InlineData(0f, -90f, 0f, -1f, 0f, 0f)]
    [InlineData(30f, 0f, 0f, 0f, -0.5f, 0.8660254f)] // positive pitch tips the nose down
    [InlineData(0f, 180f, 0f, 0f, 0f, -1f)]
    public void ForwardFollowsTheEulerConventions(float x, float y, float z, float fx, float fy, float fz)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        AssertClose(new Vector3(fx, fy, fz), t.Forward);
    }

    [Theory]
    [InlineData(10f, 20f, 30f)]
    [InlineData(0f, 359f, 0f)]
    [InlineData(350f, 45f, 5f)]
    [InlineData(0f, 0f, 270f)]
    public void EulerAnglesReadBackInZeroTo360(float x, float y, float z)
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(x, y, z);
        var read = t.EulerAngles;
        // The tolerance is wider than the default because the angles are in degrees and have been
        // through a conversion and back.
        AssertClose(new Vector3(x, y, z), read, 1e-2f);
        Assert.All([read.X, read.Y, read.Z], a => Assert.InRange(a, 0f, 360f));
    }

    [Fact]
    public void NegativeYawReadsBackWrapped()
    {
        var t = new GameObject("t").Transform;
        t.EulerAngles = new Vector3(0f, -10f, 0f);
        Assert.Equal(350f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void ChildrenFollowTheirParentBothWays()
    {
        var parent = new GameObject("p").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        parent.LocalScale = new Vector3(2f, 2f, 2f);
        var child = new GameObject("c").Transform;
        child.SetParent(parent, worldPositionStays: false);
        child.LocalPosition = new Vector3(0f, 0f, 1f);

        // The local point (0, 0, 1) is scaled to (0, 0, 2), turned by the 90 degree yaw to (2, 0,
        // 0) and moved by 10 to X = 12.
        AssertClose(new Vector3(12f, 0f, 0f), child.Position);
        AssertClose(new Vector3(1f, 0f, 0f), child.Forward);
        AssertClose(new Vector3(0f, 0f, 1f), parent.InverseTransformPoint(child.Position));
        // The result has length 1 despite the parent's scale of 2, so directions are rotated but
        // not scaled.
        AssertClose(new Vector3(0f, 0f, 1f), parent.InverseTransformDirection(new Vector3(1f, 0f, 0f)));

        parent.Position = new Vector3(0f, 5f, 0f);
        // The child was not touched; its world position is worked out from the parent's new one.
        AssertClose(new Vector3(2f, 5f, 0f), child.Position);

        child.SetParent(null, worldPositionStays: true);
        // With worldPositionStays true, the local values are rewritten on detaching so that the
        // child stays put in the world.
        AssertClose(new Vector3(2f, 5f, 0f), child.Position);
        AssertClose(new Vector3(1f, 0f, 0f), child.Forward);
    }

    [Fact]
    public void LookAtPointsForwardAtTheTarget()
    {
        var t = new GameObject("t").Transform;
        t.Position = new Vector3(1f, 1f, 1f);
        // The target is 10 units away along negative Z, so the transform must turn right round, a
        // yaw of 180.
        t.LookAt(new Vector3(1f, 1f, -9f));
        AssertClose(new Vector3(0f, 0f, -1f), t.Forward);
        AssertClose(Vector3.UnitY, t.Up);
        Assert.Equal(180f, t.EulerAngles.Y, 2);
    }

    [Fact]
    public void ParentingUnderADescendantIsRefused()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        b.SetParent(a);
        // Accepting this would make a and b each other's ancestor, and a walk up the parents would
        // never end.
        Assert.Throws<InvalidOperationException>(() => a.SetParent(b));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
