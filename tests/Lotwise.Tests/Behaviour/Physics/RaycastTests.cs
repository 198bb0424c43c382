/*
 * Checks what a physics ray hits: the nearest collider, within range, with or without triggers,
 * and at the place where scenery stands now. Each test sets boxes along the Z axis and casts down
 * that axis, so the expected distance is the box centre minus half its depth. Some tests run
 * frames between a change and the cast, while others cast straight after it to show that the query
 * catches up by itself.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Tests.Support;
using PhysicsQuery = Lotwise.Engine.Physics.Physics;

namespace Lotwise.Tests.Behaviour.Physics;

public sealed class RaycastTests
{
    [Fact]
    public void RayHitsTheNearestColliderWithDistancePointAndNormal()
    {
        using var host = PhysicsScene.Host();
        // The far box is created first, so that hitting the near one cannot be an accident of
        // creation order.
        var far = PhysicsScene.StaticBox(new Vector3(0f, 1f, 20f), new Vector3(2f, 2f, 2f));
        var near = PhysicsScene.Box(new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        near.UseGravity = false;

        // The direction has length 3, yet the distance must come out as 9 (box centre 10 less half
        // its depth), so distance is measured in world units and not in multiples of the
        // direction.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ * 3f, out var hit));

        Assert.Equal(9f, hit.Distance, 3);
        Assert.Equal(new Vector3(0f, 1f, 9f), hit.Point, new Vector3Comparer(1e-3f));
        Assert.Equal(-Vector3.UnitZ, hit.Normal, new Vector3Comparer(1e-3f));
        Assert.Same(near, hit.Rigidbody);
        Assert.Same(near.Transform, hit.Transform);
        Assert.Same(near.GetComponent<BoxCollider>(), hit.Collider);

        // Starts between the boxes, so the near one is behind the ray. The far box has no body,
        // hence the null Rigidbody.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 15f), Vector3.UnitZ, out hit));
        Assert.Same(far, hit.Transform.GameObject);
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void SceneryShownHiddenAndShownAgainIsHitOnlyWhileShownAndWhereItNowStands()
    {
        using var host = PhysicsScene.Host();
        var wall = PhysicsScene.StaticBox(new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        host.Run(1);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _));

        wall.SetActive(false);
        host.Run(1);
        Assert.False(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _));

        // The wall moves while it is hidden. Once shown it must be hit at 5 - 1 = 4, not at its
        // old place.
        wall.Transform.Position = new Vector3(0f, 1f, 5f);
        wall.SetActive(true);
        host.Run(1);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Equal(4f, hit.Distance, 3);
        Assert.Same(wall, hit.Transform.GameObject);
    }

    /// <summary>
    /// The trigger zone begins at 2.5, the wall at 9 and the back wall at 29. Range 5 ignores the
    /// zone and stops short of the wall, range 10 reaches the wall, and asking for triggers finds
    /// the zone first. The last row starts inside the wall, which does not count as a hit, so the
    /// ray goes on to the back wall.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 5f, false, false)]
    [InlineData(0f, 1f, 0f, 10f, false, true)]
    [InlineData(0f, 1f, 0f, 100f, true, true)]
    [InlineData(0f, 1f, 10f, 100f, false, true)]
    public void RayRespectsTheRangeTriggersAndItsOrigin(float x, float y, float z, float range, bool hitTriggers, bool hits)
    {
        using var host = PhysicsScene.Host();
        var zone = PhysicsScene.StaticBox(new Vector3(0f, 1f, 3f), new Vector3(2f, 2f, 1f));
        zone.GetComponent<BoxCollider>()!.IsTrigger = true;
        var wall = PhysicsScene.StaticBox(new Vector3(0f, 1f, 10f), new Vector3(2f, 2f, 2f));
        var back = PhysicsScene.StaticBox(new Vector3(0f, 1f, 30f), new Vector3(2f, 2f, 2f));

        bool hit = PhysicsQuery.Raycast(new Vector3(x, y, z), Vector3.UnitZ, out var result, range, hitTriggers);

        Assert.Equal(hits, hit);
        if (hits)
        {
            // A start at z 9 or beyond lies inside the wall, so the back wall is expected.
            var expected = hitTriggers ? zone : z >= 9f ? back : wall;
            Assert.Same(expected, result.Transform.GameObject);
        }
    }

    [Fact]
    public void RayWithoutPhysicsOrDirectionHitsNothing()
    {
        // The block ends the host without physics before the one with physics is opened. The miss
        // must also leave an empty result.
        using (var bare = new HeadlessHost())
        {
            Assert.False(PhysicsQuery.Raycast(Vector3.Zero, Vector3.UnitY, out var none));
            Assert.Null(none.Collider);
        }

        using var host = PhysicsScene.Host();
        PhysicsScene.Ground();
        // A zero vector has no direction to normalise, so the cast reports a miss although there
        // is ground below.
        Assert.False(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.Zero, out _));
    }

    [Fact]
    public void SceneryMovedByItsTransformOrItsParentIsFollowed()
    {
        using var host = PhysicsScene.Host();
        var gate = PhysicsScene.StaticBox(new Vector3(0f, 1f, 10f), new Vector3(4f, 2f, 0.2f));
        var frame = new GameObject("Frame");
        var post = PhysicsScene.StaticBox(new Vector3(20f, 1f, 10f), new Vector3(0.2f, 2f, 0.2f));
        // Passing true keeps the post's world position when it gets a parent, so it stays at x 20
        // until the frame moves.
        post.Transform.SetParent(frame.Transform, true);
        host.Run(2);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out _));

        gate.Transform.Position = new Vector3(0f, 5f, 10f);
        // Moving the frame by (-20, 0, 5) carries the post to (0, 1, 15). No frame is run before
        // the next cast, so the query itself has to pick up both moves.
        frame.Transform.Position = new Vector3(-20f, 0f, 5f);

        // The gate went up out of the ray's way; the post came along with its frame to stand behind it.
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 1f, 0f), Vector3.UnitZ, out var hit));
        Assert.Same(post, hit.Transform.GameObject);
        // The post is 0.2 deep, so its front face is at 15 - 0.1 = 14.9.
        Assert.InRange(hit.Distance, 14.85f, 14.95f);
        Assert.True(PhysicsQuery.Raycast(new Vector3(0f, 5f, 0f), Vector3.UnitZ, out hit));
        Assert.Same(gate, hit.Transform.GameObject);
    }
}
