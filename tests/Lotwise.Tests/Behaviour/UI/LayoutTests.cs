/*
 * Checks how canvas scale, anchors, pivots, offsets and parent scale combine into a rectangle in
 * screen pixels. A test opens a PlatformScene of a given window size, builds a small tree of rect
 * transforms under a canvas and compares ScreenRect with values worked out by hand. Coordinates
 * run from the lower left corner with y upwards, and the reference size is 1280x720, where one
 * canvas unit is one pixel. Several tests change a parent after a child's rectangle has been read,
 * so the child must be worked out again on the next read.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Tests.Support;
using Rect = Lotwise.Engine.UI.Rect;

namespace Lotwise.Tests.Behaviour.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// The scale is the geometric mean of the two size ratios. A window of 2560x720 doubles only
    /// the width, giving √(2 × 1) = 1.4142.
    /// </summary>
    [Theory]
    [InlineData(1280, 720, 1f)]
    [InlineData(1920, 1080, 1.5f)]
    [InlineData(800, 600, 0.7217f)] // sqrt(800/1280 × 600/720): width and height weigh the same
    [InlineData(2560, 720, 1.4142f)]
    public void CanvasScalesFromTheReferenceResolution(int width, int height, float scale)
    {
        using var scene = new PlatformScene(width, height);
        var canvas = PlatformScene.Canvas();
        var box = PlatformScene.Graphic<Image>(canvas.Transform, "box", new Vector2(100f, 0f), new Vector2(200f, 100f));

        Assert.Equal(scale, canvas.ScaleFactor, 3);
        Assert.Equal(new Rect(0f, 0f, width, height), canvas.RectTransform.ScreenRect);
        var rect = box.RectTransform.ScreenRect;
        // The offset from the centre is scaled as well as the size: at 1920x1080 the box centre
        // lies at 960 + 100 × 1.5 = 1110.
        Assert.Equal((width / 2f) + (100f * scale), rect.Center.X, 2);
        Assert.Equal(height / 2f, rect.Center.Y, 2);
        Assert.Equal(200f * scale, rect.Width, 2);
        Assert.Equal(100f * scale, rect.Height, 2);
    }

    /// <summary>
    /// Size is the parent's size times the anchor span, plus sizeDelta; the pivot point then lands
    /// at the anchor plus anchoredPosition. In the second row the pivot is the top right corner at
    /// (1270, 700), so the lower left is (1170, 650). In the fourth the anchors span the whole
    /// canvas, so a negative sizeDelta is a margin: 1280 − 40 = 1240.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, Rect> Anchorings => new()
    {
        // anchorMin, anchorMax, pivot, sizeDelta, anchoredPosition -> rectangle at 1280x720 (scale 1)
        { Vector2.Zero, Vector2.Zero, Vector2.Zero, new(100f, 50f), new(10f, 20f), new Rect(10f, 20f, 100f, 50f) },
        { Vector2.One, Vector2.One, Vector2.One, new(100f, 50f), new(-10f, -20f), new Rect(1170f, 650f, 100f, 50f) },
        { new(0.5f, 0f), new(0.5f, 0f), new(0.5f, 0f), new(200f, 80f), new(0f, 30f), new Rect(540f, 30f, 200f, 80f) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), new(-40f, -20f), Vector2.Zero, new Rect(20f, 10f, 1240f, 700f) },
        { new(0f, 1f), Vector2.One, new(0.5f, 1f), new(0f, 60f), Vector2.Zero, new Rect(0f, 660f, 1280f, 60f) },
    };

    [Theory]
    [MemberData(nameof(Anchorings))]
    public void AnchorsPivotAndSizePlaceTheRectangle(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta, Vector2 position, Rect expected)
    {
        using var scene = new PlatformScene();
        var canvas = PlatformScene.Canvas();
        var rect = RectTransform.Create("r", canvas.Transform);
        rect.AnchorMin = anchorMin;
        rect.AnchorMax = anchorMax;
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;

        Assert.Equal(expected, rect.ScreenRect);
    }

    [Fact]
    public void StretchedPanelFollowsTheWindowAndItsChildrenFollowIt()
    {
        using var scene = new PlatformScene();
        var canvas = PlatformScene.Canvas();
        var panel = RectTransform.Create("panel", canvas.Transform);
        panel.Stretch();
        panel.OffsetMin = new Vector2(20f, 10f);
        panel.OffsetMax = new Vector2(-20f, -10f);
        var corner = RectTransform.Create("corner", panel.Transform);
        // Anchors and pivot all at the top right keep the corner's upper right point on the
        // panel's, whatever size the panel takes: 1260 − 40 = 1220 and 710 − 40 = 670.
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        corner.SizeDelta = new Vector2(40f, 40f);

        Assert.Equal(new Rect(20f, 10f, 1240f, 700f), panel.ScreenRect);
        Assert.Equal(new Rect(1220f, 670f, 40f, 40f), corner.ScreenRect);
        Assert.Equal(new Vector2(20f, 10f), panel.OffsetMin);

        // At 1920x1080 the scale becomes 1.5, so margins and sizes grow with it: the left margin
        // of 20 becomes 30 and the corner's side of 40 becomes 60.
        scene.Input.ScreenSize = (1920, 1080);
        scene.Host.Run(1);
        Assert.Equal(new Rect(30f, 15f, 1860f, 1050f), panel.ScreenRect);
        Assert.Equal(new Rect(1830f, 1005f, 60f, 60f), corner.ScreenRect);

        // No frame runs before the next read, so the changed offset must reach the child straight
        // away. The 120 unit margin is 180 pixels at scale 1.5, which leaves the corner at 1680.
        panel.OffsetMax = new Vector2(-120f, -10f);
        Assert.Equal(1920f - 180f - 60f, corner.ScreenRect.X, 3);
    }

    [Fact]
    public void ScaleShrinksAboutThePivotAndCarriesToChildren()
    {
        using var scene = new PlatformScene();
        var canvas = PlatformScene.Canvas();
        var parent = RectTransform.Create("parent", canvas.Transform);
        parent.SizeDelta = new Vector2(200f, 200f);
        var child = RectTransform.Create("child", parent.Transform);
        child.SizeDelta = new Vector2(100f, 100f);
        child.AnchoredPosition = new Vector2(50f, 0f);

        // The parent halves about its centre at (640, 360). The child's offset of 50 shrinks to 25
        // and its side to 50, so its centre is at (665, 360) and its left edge at 640.
        parent.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);

        Assert.Equal(new Rect(590f, 310f, 100f, 100f), parent.ScreenRect);
        Assert.Equal(new Rect(640f, 335f, 50f, 50f), child.ScreenRect);
        var corners = new Vector2[4];
        child.GetScreenCorners(corners);
        // Index 2 holds the upper right corner: 640 + 50 and 335 + 50.
        Assert.Equal(new Vector2(690f, 385f), corners[2]);
    }

    [Fact]
    public void MovingTheParentMovesTheCachedChild()
    {
        using var scene = new PlatformScene();
        var canvas = PlatformScene.Canvas();
        var parent = RectTransform.Create("parent", canvas.Transform);
        var child = RectTransform.Create("child", parent.Transform);
        // This read has to come before the move; without it there would be no earlier result for
        // the child that could go stale.
        var before = child.ScreenRect;

        parent.AnchoredPosition = new Vector2(0f, 100f);

        Assert.Equal(before.Y + 100f, child.ScreenRect.Y);
        var other = RectTransform.Create("other", canvas.Transform);
        other.AnchoredPosition = new Vector2(-300f, 0f);
        // Passing false keeps the child's local placement, so it jumps along with the new parent
        // instead of holding its place on screen.
        child.Transform.SetParent(other.Transform, false);
        Assert.Equal(before.X - 300f, child.ScreenRect.X);
    }
}
