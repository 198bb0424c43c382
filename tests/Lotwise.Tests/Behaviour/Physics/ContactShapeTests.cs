/*
 * Compares the shapes that obstacles and vehicles collide with against the sizes they are drawn
 * at. Round obstacles are probed with rays from several heights and directions, the barrier and
 * the track cone by their collider bounds, and the vehicles by the data in the catalogue without a
 * physics scene. AssertCovers and AssertBounds do the comparing, and the same Tolerance applies
 * throughout.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Scenes;
using Lotwise.Game.Scenes.Levels;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Physics;

/// <summary>What a driver sees is what the car touches: props and vehicles collide with the shape they are drawn with.</summary>
public sealed class ContactShapeTests
{
    /// <summary>
    /// Largest gap allowed between drawn and touched surface, in world units. It has to stay well
    /// below the corner error of a box around a round post, or the diagonal rays would prove
    /// nothing.
    /// </summary>
    private const float Tolerance = 0.03f;

    [Theory]
    [InlineData("cone", 0.4f, 0.7f, true)]
    [InlineData("bollard", 0.25f, 0.9f, false)]
    public void ARoundObstacleIsTouchedWhereItsDrawnSurfaceIs(string kind, float width, float height, bool tapers)
    {
        using var host = PhysicsScene.Host();
        var obstacle = ObstacleBuilder.Obstacle(
            new ObstacleDefinition { Kind = kind, Position = new Vec3 { X = 0f, Y = 0f, Z = 0f }, Size = new Vec3 { X = width, Y = height, Z = width } },
            new GameObject("Level").Transform,
            new LevelMaterials());
        host.Run(1);
        float radius = width / 2f;

        foreach (float share in new[] { 0.1f, 0.5f, 0.9f })
        {
            float y = height * share;
            // A cone narrows evenly to its tip: with radius 0.2 it is 0.18 at a tenth of its
            // height, 0.1 halfway and 0.02 at nine tenths. The bollard keeps 0.125 all the way up.
            float drawn = tapers ? radius * (1f - share) : radius;
            // The diagonal tells a round collider from a box. A box around the bollard would be
            // met at about 0.177 from the axis instead of 0.125, which is outside the tolerance.
            foreach (var towards in new[] { Vector3.UnitX, -Vector3.UnitZ, Vector3.Normalize(new Vector3(1f, 0f, 1f)) })
            {
                var from = new Vector3(0f, y, 0f) - (towards * 2f);
                Assert.True(Engine.Physics.Physics.Raycast(from, towards, out var hit, 4f), $"{kind} at {share:P0} height");
                Assert.Same(obstacle, hit.Collider.GameObject);
                // Rays start 2 units from the axis and aim at it, so 2 minus the distance is the
                // radius at that height. A hit after 1.9 means a radius of 0.1.
                Assert.InRange(2f - hit.Distance, drawn - Tolerance, drawn + Tolerance);
            }
        }

        // A ray just above the top must pass, so the collider may not be taller than the drawing.
        Assert.False(Engine.Physics.Physics.Raycast(new Vector3(-2f, height + Tolerance, 0f), Vector3.UnitX, out _, 4f), $"nothing above the {kind}");
    }

    [Fact]
    public void ABarrierAndTheTestTracksConeCollideWithinTheirDrawnExtents()
    {
        using var host = PhysicsScene.Host();
        var barrier = ObstacleBuilder.Obstacle(
            new ObstacleDefinition { Kind = "barrier", Position = new Vec3 { X = 0f, Y = 0f, Z = 0f }, Yaw = 0f, Size = new Vec3 { X = 2f, Y = 1f, Z = 0.4f } },
            new GameObject("Level").Transform,
            new LevelMaterials());
        PhysicsScene.Ground();
        var cone = TrackBuilder.Cone(new Vector3(5f, 0f, 0f));
        // Gives whatever can move a second to settle. The cone's expected centre of 0.25 is half
        // its height, so it must still be upright on the ground.
        host.RunSeconds(1);

        AssertBounds(barrier.GetComponent<Collider>()!.Bounds, new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 0.4f));
        AssertBounds(cone.GetComponent<Collider>()!.Bounds, new Vector3(5f, 0.25f, 0f), new Vector3(0.32f, 0.5f, 0.32f));
    }

    [Fact]
    public void EveryVehiclesCollidersCoverItsDrawnBodyTrailerIncluded()
    {
        foreach (var template in VehicleRig.Catalog.Cars.Concat(VehicleRig.Catalog.Buses).Concat(VehicleRig.Catalog.Trucks))
        {
            AssertCovers(template.Name!, template.Body!.Select(p => (p.Center, p.Size)), template.Colliders!);
            // A trailer is optional and has its own body and collider lists, so it is compared
            // separately from the vehicle that pulls it.
            if (template.Trailer is { } trailer)
            {
                AssertCovers(template.Name + " trailer", trailer.Body!.Select(p => (p.Center, p.Size)), trailer.Colliders!);
            }
        }
    }

    /// <summary>
    /// Compares the outer extents of the two sets and not box with box, so a body drawn from many
    /// boxes may collide as a few. A difference in either direction fails, whether the collider is
    /// too small or too large.
    /// </summary>
    private static void AssertCovers(string name, IEnumerable<(float[]? Center, float[]? Size)> drawn, BoxShape[] colliders)
    {
        var (drawnMin, drawnMax) = Extents(drawn);
        var (hitMin, hitMax) = Extents(colliders.Select(c => (c.Center, c.Size)));
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.True(MathF.Abs(drawnMin[axis] - hitMin[axis]) <= Tolerance && MathF.Abs(drawnMax[axis] - hitMax[axis]) <= Tolerance,
                $"{name}: drawn {drawnMin[axis]:0.00}..{drawnMax[axis]:0.00}, collides {hitMin[axis]:0.00}..{hitMax[axis]:0.00} along axis {axis}");
        }
    }

    private static (float[] Min, float[] Max) Extents(IEnumerable<(float[]? Center, float[]? Size)> boxes)
    {
        // Starting from the opposite extremes lets the first box replace both ends. Boxes with
        // centre 1 and size 2, and centre 3 and size 1, give 0 to 3.5.
        float[] min = [float.MaxValue, float.MaxValue, float.MaxValue];
        float[] max = [float.MinValue, float.MinValue, float.MinValue];
        foreach (var (centre, size) in boxes)
        {
            for (int axis = 0; axis < 3; axis++)
            {
                min[axis] = MathF.Min(min[axis], centre![axis] - (size![axis] / 2f));
                max[axis] = MathF.Max(max[axis], centre[axis] + (size[axis] / 2f));
            }
        }

        return (min, max);
    }

    private static void AssertBounds(Bounds bounds, Vector3 centre, Vector3 size)
    {
        // The distance between vectors joins the errors of all three axes, so together they must
        // stay within the tolerance.
        Assert.InRange(Vector3.Distance(bounds.Center, centre), 0f, Tolerance);
        Assert.InRange(Vector3.Distance(bounds.Size, size), 0f, Tolerance);
    }
}
