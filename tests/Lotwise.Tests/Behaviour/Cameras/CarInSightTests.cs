/*
 * Replays the recorded solution of levels 1 to 20 and checks that the active camera can see the
 * car. SolutionRun supplies the host, replay and tracker; the test advances the host ten frames at
 * a time and asks InSight about the current main camera. Failed looks are gathered and reported
 * together at the end.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Level;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Cameras;

public sealed class CarInSightTests
{
    private const float Aspect = 16f / 9f;

    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_car_stays_in_sight_of_the_active_camera_all_through_the_recorded_solution(int number)
    {
        using var run = SolutionRun.Open(number);
        var (recording, host, replay, tracker) = (run.Recording, run.Host, run.Replay, run.Tracker);
        host.Run(30);

        var hidden = new List<string>();
        int checkedFrames = 0;
        for (int frame = 30; !replay.Finished && !tracker.Decided && frame <= recording.FrameCount; frame += 10)
        {
            // Car and camera are looked up afresh at each look, since the active camera may change
            // during the run.
            var car = GameObject.FindWithTag("Player")!.Transform;
            var camera = Camera.Main!;
            if (!InSight(camera, car))
            {
                hidden.Add($"frame {frame} from {camera.GameObject.Name} at {camera.Transform.Position}");
            }

            checkedFrames++;
            host.Run(10);
        }

        // Guards against an empty pass: a replay that ended at once would have nothing hidden, so
        // at least 11 looks are required.
        Assert.True(checkedFrames > 10, $"only {checkedFrames} frames were looked at");
        Assert.True(hidden.Count == 0, $"level {number}: the car was hidden in {hidden.Count} of {checkedFrames} looks: {string.Join("; ", hidden.Take(5))}");
    }

    /// <summary>Some point of the car's body is inside the view and nothing solid stands between it and the lens.</summary>
    private static bool InSight(Camera camera, Transform car)
    {
        var eye = camera.Transform.Position;
        var view = camera.WorldToCameraMatrix;
        // Half the vertical field of view in radians: 60 degrees gives tan 30, about 0.577, and
        // about 1.026 sideways at 16:9.
        float tanY = MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
        ReadOnlySpan<Vector3> points = [new(0f, 0.6f, 0f), new(0f, 1.1f, 0f), new(0f, 0.6f, 1.4f), new(0f, 0.6f, -1.4f)];
        foreach (var local in points)
        {
            var p = car.TransformPoint(local);
            var v = Vector3.Transform(p, view);
            if (v.Z <= camera.NearClipPlane || MathF.Abs(v.Y / v.Z) > tanY || MathF.Abs(v.X / v.Z) > tanY * Aspect)
            {
                continue;
            }

            var toPoint = p - eye;
            float distance = toPoint.Length();
            // A hit within 0.05 of the point still counts as a clear line, so a surface touching
            // the car does not hide it.
            if (!Lotwise.Engine.Physics.Physics.SphereCast(eye, 0.01f, toPoint, out var hit, distance, car) || hit.Distance >= distance - 0.05f)
            {
                return true;
            }
        }

        return false;
    }
}
