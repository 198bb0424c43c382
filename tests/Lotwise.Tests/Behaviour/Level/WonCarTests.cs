/*
 * Replays a stored solution on a headless host until the tracker decides the level, then keeps the
 * simulation running and compares the car's pose with the one it had at the win.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

/// <summary>A won level freezes the car where it stands: no rolling into the wall behind the finish panel, no spin.</summary>
public sealed class WonCarTests
{
    [Theory]
    [InlineData("forward bay", 1)]
    [InlineData("reverse bay", 5)]
    [InlineData("parallel bay", 9)]
    public void The_car_stands_still_for_the_ten_seconds_after_success(string bay, int number)
    {
        var recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, number));
        using var host = new HeadlessHost();
        var tracker = LevelAttempt.Open(host, number, new ReplayInputBackend(recording));
        // The recording's length is the limit, so the win has to come before the replayed input
        // runs out.
        Assert.True(host.RunUntil(() => tracker.Decided, recording.FrameCount), $"{bay}: the solution wins");
        Assert.Equal(LevelRunTracker.SuccessOutcome, tracker.Outcome);
        var car = GameObject.FindWithTag(VehicleFactory.PlayerTag)!.GetComponentInParent<CarController>()!.Transform;
        var stood = car.Position;
        var facing = car.Rotation;
        float farthest = 0f;

        for (int frame = 0; frame < 600; frame++)
        {
            host.Run(1);
            // Keeps the largest distance over all frames, so a car that rolls off and comes back
            // still fails.
            farthest = MathF.Max(farthest, Vector3.Distance(stood, car.Position));
        }

        Assert.True(farthest < 0.01f, $"{bay}: the car moved {farthest * 100f:0.0} cm after winning");
        // A quaternion and its negative are the same rotation, hence the absolute value. A dot
        // product of 0.99999 allows a turn of about half a degree.
        Assert.InRange(MathF.Abs(Quaternion.Dot(facing, car.Rotation)), 0.99999f, 1.00001f);
    }
}
