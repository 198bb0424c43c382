/*
 * Checks how coroutines and delayed calls are timed, stopped and cleaned up. Each test starts
 * routines on a component, advances the headless host by frames or seconds, and compares counters
 * or a list of steps with what should have run by then. A routine's first step runs inside
 * StartCoroutine, so counts are one higher than the number of frames. Some tests set the global
 * time scale to zero, which separates waits in game time from waits in real time.
 */
using System.Collections;
using Lotwise.Engine.Core;
using Lotwise.Game.Common;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Core;

public sealed class RoutineTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Fact]
    public void TimeScaleZeroHoldsGameTimeWaitsButNotRealTimeWaits()
    {
        var owner = new GameObject("owner").AddComponent<ActionComponent>();
        bool gameDone = false;
        bool realDone = false;
        owner.ExecuteAfter(0.5f, () => gameDone = true);
        owner.ExecuteAfter(0.5f, () => realDone = true, realTime: true);

        Time.TimeScale = 0f;
        host.RunSeconds(2);
        Assert.False(gameDone);
        Assert.True(realDone);
        // Two seconds of frames have passed, but game time has not moved, so the first wait still
        // has its full 0.5 seconds to go.
        Assert.Equal(0f, Time.GameTime);

        Time.TimeScale = 1f;
        host.RunSeconds(0.6);
        Assert.True(gameDone);
    }

    [Fact]
    public void TimeScaleZeroStopsPhysicsSteps()
    {
        var counter = new GameObject("c").AddComponent<FixedCounter>();
        host.RunSeconds(1);
        int before = counter.Steps;
        // About 50 steps in a second means one every 0.02 seconds; the range allows one step
        // either way where frames and steps do not line up.
        Assert.InRange(before, 49, 51);

        Time.TimeScale = 0f;
        host.RunSeconds(1);
        Assert.Equal(before, counter.Steps);
    }

    [Theory]
    [InlineData("destroy")]
    [InlineData("switch-off")]
    [InlineData("switch-off-parent")]
    public void RoutinesEndWithTheirObject(string how)
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var owner = child.AddComponent<ActionComponent>();
        int ticks = 0;
        owner.StartCoroutine(Forever(() => ticks++));
        host.Run(2);

        switch (how)
        {
            case "destroy":
                GameObject.Destroy(child);
                break;
            case "switch-off":
                child.SetActive(false);
                break;
            // Handles "switch-off-parent": the child's own switch stays on, and it becomes
            // inactive through its parent.
            default:
                parent.SetActive(false);
                break;
        }

        // One frame lets a destruction requested above take effect before the count is frozen.
        host.Run(1);
        int frozen = ticks;
        host.Run(5);
        Assert.Equal(frozen, ticks);
        Assert.Equal(0, host.RoutineCount);

        // Switching back on does not revive a stopped routine.
        parent.SetActive(true);
        // In the "destroy" case the child is already gone, so this also shows that the call does
        // not throw on a destroyed object.
        child.SetActive(true);
        host.Run(3);
        Assert.Equal(frozen, ticks);
    }

    [Fact]
    public void RoutinesStopByHandleAndByName()
    {
        var owner = new GameObject("owner").AddComponent<ActionComponent>();
        int a = 0;
        int b = 0;
        int c = 0;
        var handle = owner.StartCoroutine(Forever(() => a++));
        owner.StartCoroutine("named", Forever(() => b++));
        owner.StartCoroutine(Forever(() => c++));

        owner.StopCoroutine(handle);
        owner.StopCoroutine("named");
        host.Run(3);
        // The first two ran their opening step on starting and were stopped before any frame; the
        // third has that step plus three frames.
        Assert.Equal((1, 1, 4), (a, b, c));
        Assert.True(handle.IsDone);

        owner.StopAllCoroutines();
        host.Run(3);
        Assert.Equal(4, c);
    }

    [Fact]
    public void WaitsResumeInTheirPhase()
    {
        var owner = new GameObject("owner").AddComponent<ActionComponent>();
        var steps = new List<string>();
        owner.StartCoroutine(Sequence(steps));
        host.Run(1);
        // "start" was added inside StartCoroutine, and the end-of-frame wait resumed within the
        // first frame.
        Assert.Equal(["start", "end-of-frame"], steps);

        host.Run(1);
        Assert.Equal(["start", "end-of-frame", "next-frame", "nested"], steps);

        // A physics step need not fall in every frame, so up to three frames are allowed for it.
        Assert.True(host.RunUntil(() => steps.Count == 5, maxFrames: 3));
        Assert.Equal("fixed", steps[4]);

        host.RunSeconds(0.3);
        Assert.Equal("after 0.25 s", steps[^1]);
        Assert.True(Time.GameTime >= 0.25f);
    }

    [Fact]
    public void AFailingRoutineIsLoggedAndTheFrameGoesOn()
    {
        var lines = new List<string>();
        // The sink is removed when the test ends, so it does not collect lines from other tests.
        using var sink = Log.AddSink((level, message) => lines.Add(message));
        var owner = new GameObject("owner").AddComponent<ActionComponent>();
        owner.StartCoroutine(Failing());
        host.Run(3);

        Assert.Contains(lines, l => l.Contains("routine of 'owner'", StringComparison.Ordinal));
        // The failed routine is also dropped from the host, so it is not resumed in later frames.
        Assert.Equal(0, host.RoutineCount);
    }

    [Fact]
    public void DelayedCallsRunAndCancel()
    {
        var owner = new GameObject("owner").AddComponent<ActionComponent>();
        int once = 0;
        int repeated = 0;
        Action onceCall = () => once++;
        Action repeatCall = () => repeated++;
        owner.Invoke(onceCall, 0.1f);
        owner.InvokeRepeating(repeatCall, 0.1f, 0.1f);
        Assert.True(owner.IsInvoking(onceCall));

        host.RunSeconds(0.55);
        Assert.Equal(1, once);
        // Calls fall due at 0.1, 0.2, 0.3, 0.4 and 0.5 seconds; four is accepted because frame
        // timing can push the last one past 0.55.
        Assert.InRange(repeated, 4, 5);
        Assert.False(owner.IsInvoking(onceCall));

        owner.CancelInvoke(repeatCall);
        int stopped = repeated;
        host.RunSeconds(0.5);
        Assert.Equal(stopped, repeated);
    }

    private static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }

    private static IEnumerator Sequence(List<string> steps)
    {
        steps.Add("start");
        yield return WaitForEndOfFrame.Instance;
        steps.Add("end-of-frame");
        yield return null;
        steps.Add("next-frame");
        // Nested ends without waiting, so "nested" lands in the same frame as "next-frame".
        yield return Nested(steps);
        yield return WaitForFixedUpdate.Instance;
        steps.Add("fixed");
        yield return new WaitForSeconds(0.25f);
        steps.Add("after 0.25 s");
    }

    private static IEnumerator Nested(List<string> steps)
    {
        steps.Add("nested");
        yield break;
    }

    private static IEnumerator Failing()
    {
        // The wait moves the exception out of StartCoroutine and into a frame, where the host has
        // to catch it.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    private sealed class FixedCounter : Component
    {
        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;
    }
}
