/*
 * Replays a truck level's recorded solution and looks at where truck and trailer stand when the
 * verdict falls. The helpers look up the dock's back trigger and test a marker against it, reading
 * the scene as the replay left it.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

/// <summary>A truck level is judged by the trailer: its back marker, not the truck, has to reach the dock.</summary>
public sealed class TrailerDockTests
{
    private const int DockLevel = 4;

    [Fact]
    public void A_trailer_backed_into_the_dock_wins_by_its_back_marker_inside_the_docks_trigger()
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.FolderOf(VehicleType.Truck), DockLevel));
        using var host = new HeadlessHost();
        var replay = new ReplayInputBackend(recording);
        var tracker = LevelAttempt.Open(host, DockLevel, replay, VehicleType.Truck);

        // Stops at the verdict, not at the end of the recording, so the positions checked below
        // are those that were judged.
        Assert.True(host.RunUntil(() => tracker.Decided, recording.FrameCount + 1));

        Assert.Equal(LevelRunTracker.SuccessOutcome, tracker.Outcome);
        var markers = new List<GameObject>();
        GameObject.FindGameObjectsWithTag("Back", markers);
        // Exactly one object may carry the Back tag. A second marker on the truck would make it
        // unclear which one was judged.
        var marker = Assert.Single(markers);
        Assert.Equal("Trailer", marker.Transform.Parent!.GameObject.Name);
        Assert.True(Inside(marker, BackTrigger()), "the trailer's marker stands in the dock's back trigger");

        // The truck itself stops well outside the trigger: it is the trailer that was judged.
        var truck = GameObject.FindWithTag(VehicleFactory.PlayerTag)!.Transform.Position;
        // The truck's height is replaced by the trigger's centre height, so only its place on the
        // ground can put it outside.
        Assert.False(BackTrigger().Bounds.Contains(truck with { Y = BackTrigger().Bounds.Center.Y }));
    }

    private static BoxCollider BackTrigger() =>
        GameObject.FindWithTag("ParkPlace")!.Transform.Find("BackTrigger")!.GameObject.GetComponent<BoxCollider>()!;

    /// <summary>
    /// Tests the centre of the marker's collider, so a marker that merely overlaps the trigger's
    /// edge does not count as inside.
    /// </summary>
    private static bool Inside(GameObject marker, BoxCollider trigger) =>
        trigger.Bounds.Contains(marker.GetComponent<BoxCollider>()!.Bounds.Center);
}
