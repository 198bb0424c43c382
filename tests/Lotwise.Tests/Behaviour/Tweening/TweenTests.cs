/*
 * Checks the tween engine by stepping a headless host a counted number of frames and reading the
 * tweened properties, callbacks and runner count at chosen moments. xUnit builds a new instance
 * for each test, so a test starts with its own host and a bar image at fill 0, and Dispose ends
 * that host afterwards. The expected values rest on a frame being a sixtieth of a second: 30
 * frames are half of a one-second tween. Tests that read the middle of a tween mostly use linear
 * easing, so the value follows directly from the elapsed share of the duration.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Tweening;
using Lotwise.Engine.UI;

namespace Lotwise.Tests.Behaviour.Tweening;

public sealed class TweenTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when the
    /// constructor creates the bar.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly Image bar;

    public TweenTests()
    {
        bar = new GameObject("bar").AddComponent<Image>();
        bar.FillAmount = 0f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void FillRunsOverItsDurationAndCompletesOnce()
    {
        int completions = 0;
        Tweens.FillAmount(bar, 1f, 1f).SetEase(Ease.Linear).OnComplete(() => completions++);

        host.Run(30);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        // Brings the total to 70 frames, ten past the end, so an overshoot, a second completion or
        // a tween left in the runner would show up below.
        host.Run(40);
        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(1, completions);
        Assert.Equal(0, TweenRunner.Ensure().Count);
    }

    [Fact]
    public void EasingShapesTheCurveBetweenTheSameEnds()
    {
        foreach (var ease in Enum.GetValues<Ease>())
        {
            Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
            Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
        }

        // Worked values at the halfway point: 0.5² = 0.25, and 1 − 0.5³ = 0.875.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.InQuad, 0.5f), 4);
        Assert.Equal(0.875f, Easing.Evaluate(Ease.OutCubic, 0.5f), 4);
        Assert.True(Easing.Evaluate(Ease.InBack, 0.2f) < 0f, "back eases pull back first");
        Assert.True(Easing.Evaluate(Ease.OutElastic, 0.1f) > 1f, "elastic eases overshoot");
        Assert.Equal(0.7656f, Easing.Evaluate(Ease.OutBounce, 0.5f), 3);
    }

    [Fact]
    public void YoyoGoesThereAndBack()
    {
        var box = new GameObject("box").Transform;
        // Two yoyo loops are one trip out and one back, 30 frames each. Frame 15 is halfway out at
        // 5, frame 45 is halfway back at 5 again, and by frame 75 the tween has ended at its
        // starting point.
        Tweens.LocalMove(box, new Vector3(10f, 0f, 0f), 0.5f).SetEase(Ease.Linear).SetLoops(2, LoopType.Yoyo);

        host.Run(15);
        Assert.Equal(5f, box.LocalPosition.X, 1);
        host.Run(30);
        Assert.Equal(5f, box.LocalPosition.X, 1);
        host.Run(30);
        Assert.Equal(0f, box.LocalPosition.X);
    }

    [Fact]
    public void EndlessRestartLoopJumpsBackUntilKilled()
    {
        var box = new GameObject("box").Transform;
        var spin = Tweens.Scale(box, 2f, 0.5f).SetEase(Ease.Linear).SetLoops(-1);

        // One pass takes 30 frames, so frame 46 is 16 frames into the second: 1 + 16/30 ≈ 1.53,
        // which rounds to 1.5 at one decimal.
        host.Run(46);
        Assert.Equal(1.5f, box.LocalScale.X, 1);
        // An endless loop has no final value to jump to, so even a completing kill leaves the
        // scale where it was.
        spin.Kill(complete: true);
        host.Run(10);
        Assert.True(spin.IsKilled);
        Assert.Equal(1.5f, box.LocalScale.X, 1);
    }

    [Fact]
    public void GameTimeTweensHoldWhileTheClockIsStoppedAndUnscaledOnesRun()
    {
        var held = new GameObject("held").AddComponent<Image>();
        held.FillAmount = 0f;
        Tweens.FillAmount(held, 1f, 1f).SetEase(Ease.Linear);
        Tweens.FillAmount(bar, 1f, 1f).SetEase(Ease.Linear).SetUpdate(ignoreTimeScale: true);
        // Stops game time for both tweens, but only the one set to ignore the time scale advances.
        // The scale is put back to 1 before the second run, where the held tween covers its first
        // half.
        Time.TimeScale = 0f;

        host.Run(30);

        Assert.Equal(0f, held.FillAmount);
        Assert.Equal(0.5f, bar.FillAmount, 3);
        Time.TimeScale = 1f;
        host.Run(30);
        Assert.Equal(0.5f, held.FillAmount, 3);
    }

    [Fact]
    public void DelayWaitsAndTheStartValueIsTakenWhenItEnds()
    {
        Tweens.FillAmount(bar, 1f, 0.5f).SetDelay(0.5f).SetEase(Ease.Linear);
        host.Run(15);
        bar.FillAmount = 0.5f; // changed during the delay: the tween starts from here
        host.Run(15);
        Assert.Equal(0.5f, bar.FillAmount, 2);
        host.Run(15);
        // Halfway from 0.5 to 1 is 0.75. A start value captured when the tween was created, 0,
        // would give 0.5 here instead.
        Assert.Equal(0.75f, bar.FillAmount, 1e-3f);
    }

    [Fact]
    public void SequencePlacesTweensIntervalsAndCallbacksOnOneTimeline()
    {
        var log = new List<string>();
        var rect = RectTransform.Create("panel");
        var label = rect.GameObject.AddComponent<Text>();
        // Append places an item at the end of the timeline and Join starts it alongside the
        // previous one. The move and fade therefore share 0 to 0.5 s, the callback falls at 0.5,
        // the interval lasts until 1.0 and the fill until 1.5, which is the total duration checked
        // at the end.
        var sequence = Tweens.Sequence()
            .Append(Tweens.AnchorMove(rect, new Vector2(100f, 0f), 0.5f).SetEase(Ease.Linear))
            .Join(Tweens.Fade(label, 0f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => log.Add($"moved at {Time.GameTime:F2}"))
            .AppendInterval(0.5f)
            .Append(Tweens.FillAmount(bar, 1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("filled")));
        sequence.OnComplete(() => log.Add("done"));

        host.Run(15);
        Assert.Equal(50f, rect.AnchoredPosition.X, 0);
        Assert.Equal(0.5f, label.Color.A, 1);
        // Frame 45 is 0.75 s, inside the interval: the move is finished and the fill has not
        // begun.
        host.Run(30);
        Assert.Equal(new Vector2(100f, 0f), rect.AnchoredPosition);
        Assert.Equal(0f, bar.FillAmount);
        host.Run(60);

        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(["moved at 0.50", "filled", "done"], log);
        Assert.Equal(1.5f, sequence.Duration, 4);
    }

    [Fact]
    public void LoopingSequenceRunsItsCallbacksEachPass()
    {
        int beeps = 0;
        Tweens.Sequence().AppendInterval(0.25f).AppendCallback(() => beeps++).AppendInterval(0.25f).SetLoops(3);

        // Three passes of 0.5 s end at 1.5 s, so the two seconds leave room for a surplus fourth
        // beep to be noticed.
        host.RunSeconds(2);
        Assert.Equal(3, beeps);
    }

    [Fact]
    public void KillByTargetStopsOnlyThatTargetsTweens()
    {
        var other = new GameObject("other").AddComponent<Image>();
        other.FillAmount = 0f;
        var completed = false;
        Tweens.FillAmount(bar, 1f, 1f).OnComplete(() => completed = true);
        Tweens.FillAmount(other, 1f, 1f);
        host.Run(10);
        float stoppedAt = bar.FillAmount;

        Tweens.Kill(bar);
        host.Run(70);

        Assert.Equal(stoppedAt, bar.FillAmount);
        Assert.False(completed);
        Assert.Equal(1f, other.FillAmount);

        Tweens.FillAmount(bar, 0f, 1f).OnComplete(() => completed = true);
        // Completing a kill sets the end value and raises the callback at once, with no frame run
        // in between. The flag is still false from the first half of the test, so it can be
        // reused.
        Tweens.Kill(bar, complete: true);
        Assert.Equal(0f, bar.FillAmount);
        Assert.True(completed);
    }

    [Fact]
    public void TweenOfADestroyedObjectEndsQuietly()
    {
        bool completed = false;
        Tweens.FillAmount(bar, 1f, 1f).OnComplete(() => completed = true);
        host.Run(5);
        GameObject.Destroy(bar.GameObject);
        host.Run(80);

        Assert.False(completed);
        Assert.Equal(0, TweenRunner.Ensure().Count);
    }

    [Fact]
    public void TweenStartedOnCompletionOfAnotherRunsToo()
    {
        var box = new GameObject("box").Transform;
        // The second tween is added while the runner is finishing the first. Together they take
        // 0.4 s, within the half second run.
        Tweens.FillAmount(bar, 1f, 0.2f).OnComplete(() => Tweens.Scale(box, 3f, 0.2f).SetEase(Ease.Linear));

        host.RunSeconds(0.5);

        Assert.Equal(1f, bar.FillAmount);
        Assert.Equal(3f, box.LocalScale.X);
    }

    [Fact]
    public void AnimationSetUpAsDataPlaysOnDemandAndAgainFromWhereItIs()
    {
        var prop = RiseOfTwo();

        prop.Play();
        host.RunSeconds(0.25);
        Assert.Equal(1f, prop.Transform.LocalPosition.Y, 1e-3f);
        // Playing again midway restarts from the current height of 1 with a full duration, so a
        // quarter second later it is halfway from 1 to 2, at 1.5.
        prop.Play();
        host.RunSeconds(0.25);
        Assert.Equal(1.5f, prop.Transform.LocalPosition.Y, 1e-3f);
        host.RunSeconds(0.5);
        Assert.False(prop.IsPlaying);

        // The object has no image to fill, so Play must start nothing rather than throw.
        var fill = new GameObject("no image").AddComponent(new TweenAnimation { Property = TweenProperty.FillAmount });
        fill.Play();
        Assert.False(fill.IsPlaying);
    }

    [Fact]
    public void AnimationPlayedAgainAfterItEndedRunsAgainWithoutANewTween()
    {
        var prop = RiseOfTwo();
        prop.Play();
        host.RunSeconds(1);
        // Moves the object off its end value, so the replay has a distance to cover and reading 1
        // halfway proves the start was taken afresh.
        prop.Transform.LocalPosition = Vector3.Zero;

        // As a trigger entered over and over plays it: each run starts from where the object is then.
        long before = GC.GetAllocatedBytesForCurrentThread();
        prop.Play();
        // Only the Play call sits between the two readings, so the zero checked below covers the
        // replay itself and not the frames that follow.
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;
        host.RunSeconds(0.25);
        Assert.True(prop.IsPlaying);
        Assert.Equal(1f, prop.Transform.LocalPosition.Y, 1e-3f);
        host.RunSeconds(0.5);
        Assert.False(prop.IsPlaying);
        Assert.Equal(2f, prop.Transform.LocalPosition.Y, 1e-3f);
        Assert.Equal(0, spent);

        // A changed end value makes a tween of its own.
        prop.EndValue = new Vector4(0f, 4f, 0f, 0f);
        prop.Play();
        host.RunSeconds(1);
        Assert.Equal(4f, prop.Transform.LocalPosition.Y, 1e-3f);
    }

    /// <summary>A tween set up as data: the object rises 2 units in half a second at an even pace.</summary>
    private static TweenAnimation RiseOfTwo() => new GameObject("prop").AddComponent(new TweenAnimation
    {
        Property = TweenProperty.LocalPosition,
        EndValue = new Vector4(0f, 2f, 0f, 0f),
        Duration = 0.5f,
        Ease = Ease.Linear,
    });
}
