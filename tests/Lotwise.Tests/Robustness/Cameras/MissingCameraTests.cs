/*
 * Runs CameraManager in a headless host with some cameras missing, or with too short a list, and
 * checks the log, the slots and the cameras that NextCam visits. Both tests attach a log sink
 * first, add the manager after the scene is built, and let 0.4 seconds run before they look at the
 * result.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Cameras;

namespace Lotwise.Tests.Robustness.Cameras;

public sealed class MissingCameraTests
{
    [Fact]
    public void A_vehicle_without_some_cameras_gets_their_messages_and_the_list_passes_over_the_empty_slots()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        using var sink = Log.AddSink((_, message) => lines.Add(message));
        var main = new GameObject("Main").AddComponent<Camera>();
        var car = new GameObject("Car") { Tag = "Player" };
        var dash = Mount(car, "Camera1");
        var orbit = Mount(car, "Camera4");
        var manager = new GameObject("Cameras").AddComponent(new CameraManager { mainCamera = main });
        host.RunSeconds(0.4);

        // The comparison is exact, so these two lines must be the whole log although three slots
        // stay empty.
        Assert.Equal(["Please add top view camera to car", "Please add front view camera to car"], lines);
        Assert.Equal(new Camera?[] { main, dash, null, null, orbit, null }, manager.Cams);

        var seen = new List<int>();
        for (int i = 0; i < 4; i++)
        {
            manager.NextCam();
            seen.Add(manager.CameraID);
            Assert.Same(manager.Cams[manager.CameraID], Camera.Main);
        }

        // From slot 0 the first step reaches 1, the second skips the empty 2 and 3 to reach 4, the
        // third skips 5 and wraps round to 0, and the fourth is back at 1.
        Assert.Equal([1, 4, 0, 1], seen);
        manager.EnableSuccessCam();
        Assert.Equal(0, manager.CameraID);
        Assert.Same(main, Camera.Main);
    }

    [Fact]
    public void A_list_shorter_than_six_slots_is_extended_with_a_warning_instead_of_failing()
    {
        using var host = new HeadlessHost();
        var lines = new List<string>();
        using var sink = Log.AddSink((level, message) => lines.Add(message));
        var main = new GameObject("Main").AddComponent<Camera>();
        var manager = new GameObject("Cameras").AddComponent(new CameraManager { Cams = new Camera?[2], mainCamera = main });
        host.RunSeconds(0.4);

        Assert.Equal(CameraManager.SlotCount, manager.Cams.Length);
        Assert.Contains(lines, l => l.Contains("Cams has 2 slots", StringComparison.Ordinal));
        // There is no car here, so main is the only camera in the scene, and both calls have to
        // cope with the empty slots.
        manager.NextCam();
        manager.EnableSuccessCam();
        Assert.Same(main, Camera.Main);
    }

    private static Camera Mount(GameObject car, string tag)
    {
        var mount = new GameObject(tag) { Tag = tag };
        mount.Transform.SetParent(car.Transform, false);
        return mount.AddComponent<Camera>();
    }
}
