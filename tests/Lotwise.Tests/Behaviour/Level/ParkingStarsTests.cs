/*
 * Checks how a finished parking attempt is scored, in two steps that feed each other. Measure
 * turns the positions and headings of car and bay into an offset and an angle, and Grade weighs
 * those two with bumps and seconds against the star limits. Each theory draws its rows from a
 * table whose first column is a label that appears in the failure message. Both methods are called
 * with plain values, so no scene or host is needed.
 */
using System.Numerics;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class ParkingStarsTests
{
    /// <summary>
    /// Limits are inclusive. Exactly 0.3, 4, 0 and 45 still earn three stars, and one bump, equal
    /// to its Two limit, earns two. Beyond Two a measure is worth one star.
    /// </summary>
    private static readonly StarRules Rules = new()
    {
        Offset = new StarThreshold { Three = 0.3f, Two = 0.7f },
        Angle = new StarThreshold { Three = 4f, Two = 10f },
        Bumps = new StarThreshold { Three = 0f, Two = 1f },
        Seconds = new StarThreshold { Three = 45f, Two = 90f },
    };

    public static TheoryData<string, float, float, int, float, int> Poses() => new()
    {
        { "clean, square and quick", 0.1f, 1f, 0, 20f, 3 },
        { "on every three-star limit", 0.3f, 4f, 0, 45f, 3 },
        { "a little off centre", 0.5f, 1f, 0, 20f, 2 },
        { "far off centre", 0.9f, 1f, 0, 20f, 1 },
        { "askew", 0.1f, 7f, 0, 20f, 2 },
        { "across the bay", 0.1f, 30f, 0, 20f, 1 },
        { "one bump", 0.1f, 1f, 1, 20f, 2 },
        { "two bumps", 0.1f, 1f, 2, 20f, 1 },
        { "slow", 0.1f, 1f, 0, 60f, 2 },
        { "very slow", 0.1f, 1f, 0, 120f, 1 },
        { "the weakest measure decides", 0.5f, 7f, 2, 60f, 1 },
    };

    [Theory]
    [MemberData(nameof(Poses))]
    public void A_finish_earns_the_stars_of_its_weakest_measure(string pose, float offset, float angle, int bumps, float seconds, int stars)
    {
        Assert.True(stars == ParkingStars.Grade(new FinishPose(offset, angle, bumps, seconds), Rules), pose);
    }

    /// <summary>
    /// Nose in and reversed count alike, so angles fold at 180: a turn of 170 reads 180 - 170 = 10.
    /// Distance along the bay is ignored. For the bay at yaw 90 the sideways axis is Z, so 2 - 1
    /// gives offset 1 and 95 - 90 gives angle 5.
    /// </summary>
    public static TheoryData<string, Vector3, float, Vector3, float, float, float> Stands() => new()
    {
        { "centred, nose in", new Vector3(0f, 0f, 0f), 0f, Vector3.Zero, 0f, 0f, 0f },
        { "centred, reversed in", new Vector3(0f, 0f, 1f), 180f, Vector3.Zero, 0f, 0f, 0f },
        { "half a metre right, deep in", new Vector3(0.5f, 0f, 2f), 0f, Vector3.Zero, 0f, 0.5f, 0f },
        { "turned 10 degrees", Vector3.Zero, 10f, Vector3.Zero, 0f, 0f, 10f },
        { "turned 170 degrees reads 10", Vector3.Zero, 170f, Vector3.Zero, 0f, 0f, 10f },
        { "bay facing east, car off by a metre across it", new Vector3(14f, 0f, 2f), 95f, new Vector3(14f, 0f, 1f), 90f, 1f, 5f },
    };

    [Theory]
    [MemberData(nameof(Stands))]
    public void The_pose_is_read_in_the_bays_own_frame(string stand, Vector3 position, float yaw, Vector3 bay, float bayYaw, float offset, float angle)
    {
        var (measuredOffset, measuredAngle) = ParkingStars.Measure(position, Heading(yaw), bay, Heading(bayYaw));

        Assert.True(MathF.Abs(measuredOffset - offset) < 1e-3f, $"{stand}: offset {measuredOffset}");
        Assert.True(MathF.Abs(measuredAngle - angle) < 1e-2f, $"{stand}: angle {measuredAngle}");
    }

    /// <summary>
    /// Yaw 0 points along +Z and yaw 90 along +X, hence sine for X and cosine for Z.
    /// </summary>
    private static Vector3 Heading(float yawDegrees)
    {
        float r = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Sin(r), 0f, MathF.Cos(r));
    }
}
