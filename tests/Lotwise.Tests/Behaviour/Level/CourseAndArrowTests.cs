/*
 * Tests the two guides of a level scene: the chain of checkpoint gates and the arrow that points
 * at the bay. Each test opens a LevelSceneRun, finds the objects in the live scene and, where
 * driving is needed, puts the player's car on a point with MoveTo. The gates keep their progress
 * in CheckpointManager, which shows one gate at a time, so they must be visited in order.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

public sealed class CourseAndArrowTests
{
    /// <summary>
    /// The scores are running totals after each gate, so level id 2 pays 30 a gate. The array's
    /// length also states how many gates the course must have, which is why courses without a bonus
    /// list zeros.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 30, 60, 90 })]
    [InlineData(5, new[] { 40, 80, 120, 160 })]
    [InlineData(12, new[] { 0, 0, 0, 0, 0 })]
    [InlineData(0, new[] { 0 })]
    public void Driving_through_the_gates_in_order_shows_the_next_and_gathers_the_level_bonus(int levelId, int[] scores)
    {
        using var run = LevelSceneRun.Open(prefs: ("CarLevelID", levelId));
        var course = LevelStuff.instance!.GetComponentInChildren<CheckpointManager>()!;
        var car = Car(run);
        Assert.Equal(scores.Length, course.checkpoints.Length);
        AssertShown(course, 0);

        for (int i = 0; i < scores.Length; i++)
        {
            MoveTo(run, car, course.checkpoints[i].Transform.Position);
            Assert.Equal(i + 1, course.currentCheckpoint);
            Assert.Equal(scores[i], course.checkpointScore);
            AssertShown(course, i + 1);
        }
    }

    [Fact]
    public void A_gate_that_is_not_shown_yet_counts_nothing()
    {
        using var run = LevelSceneRun.Open(prefs: ("CarLevelID", 2));
        var course = LevelStuff.instance!.GetComponentInChildren<CheckpointManager>()!;
        var car = Car(run);

        // Index 2 is the third gate, while only the first is shown; passing through it must
        // neither score nor skip ahead.
        MoveTo(run, car, course.checkpoints[2].Transform.Position);

        Assert.Equal(0, course.currentCheckpoint);
        Assert.Equal(0, course.checkpointScore);
        AssertShown(course, 0);
    }

    [Fact]
    public void The_shown_gate_pulses_between_its_short_and_tall_heights()
    {
        using var run = LevelSceneRun.Open();
        var gate = LevelStuff.instance!.GetComponentInChildren<CheckpointManager>()!.checkpoints[0].GetComponent<Checkpoint>()!;
        float lowest = float.MaxValue;
        float highest = 0f;
        // The extremes are gathered over 180 frames. The ranges below do not overlap, so a gate
        // stuck at one height fails at least one of them.
        for (int frame = 0; frame < 180; frame++)
        {
            run.Host.Run(1);
            float y = gate.Transform.LocalScale.Y;
            lowest = MathF.Min(lowest, y);
            highest = MathF.Max(highest, y);
        }

        Assert.InRange(highest, 3f, gate.maxSize);
        Assert.InRange(lowest, 1f, 2.2f);
    }

    [Fact]
    public void The_arrow_points_at_the_bay_and_hides_for_good_once_it_came_near()
    {
        using var run = LevelSceneRun.Open();
        var car = Car(run);

        // The driver controls hide the arrow at the start; the guide-arrow button shows it.
        GameObject.Find("Controller")!.GetComponent<CarInput>()!.ToggleHelper();
        var arrow = GameObject.FindWithTag("Helper")!;
        var drawn = arrow.GetComponentInChildren<MeshRenderer>()!;
        var bay = GameObject.FindWithTag("ParkPlace")!.Transform.Position;
        var spawn = car.Transform.Position;
        run.Host.Run(5);

        // Both directions are flattened and normalised, so the dot product is the cosine of the
        // angle between them: above 0.99 means within about 8 degrees.
        var towards = Vector3.Normalize(Flat(bay - arrow.Transform.Position));
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(arrow.Transform.Forward)), towards) > 0.99f);
        Assert.True(drawn.Enabled);

        MoveTo(run, car, bay);
        Assert.False(drawn.Enabled);

        // Back at the spawn the arrow's mesh stays off, though the arrow still turns towards the
        // bay. Only the drawing stops, and distance does not bring it back.
        MoveTo(run, car, spawn);
        Assert.False(drawn.Enabled);
        towards = Vector3.Normalize(Flat(bay - arrow.Transform.Position));
        Assert.True(Vector3.Dot(Vector3.Normalize(Flat(arrow.Transform.Forward)), towards) > 0.99f);
    }

    private static Rigidbody Car(LevelSceneRun run)
    {
        // Kept dynamic: the physics library pairs a static trigger only with bodies that move by themselves.
        return run.Player.GetComponent<Rigidbody>()!;
    }

    /// <summary>
    /// Places the car over the point at a fixed height of 0.3, whatever the point's own height, and
    /// stops it so that it does not roll on. The six frames give the physics time to report the
    /// trigger.
    /// </summary>
    private static void MoveTo(LevelSceneRun run, Rigidbody car, Vector3 point)
    {
        car.MovePosition(new Vector3(point.X, 0.3f, point.Z));
        car.Velocity = Vector3.Zero;
        run.Host.Run(6);
    }

    /// <summary>
    /// One index at most may be active. After the last gate, shown equals the array's length and
    /// matches no index, so all gates must be hidden.
    /// </summary>
    private static void AssertShown(CheckpointManager course, int shown)
    {
        for (int i = 0; i < course.checkpoints.Length; i++)
        {
            Assert.Equal(i == shown, course.checkpoints[i].ActiveSelf);
        }
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
