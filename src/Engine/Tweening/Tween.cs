using Lotwise.Engine.Core;

namespace Lotwise.Engine.Tweening;

/// <summary>
/// An animation over time with a delay, easing and loops; it holds its own state, so the handle stays
/// valid after it ends or is killed. Set it up with the fluent methods right after creating it.
/// </summary>
public abstract class Tween
{
    private bool started;

    /// <summary>The object the tween animates, used by <see cref="Tweens.Kill(object, bool)"/>; null for free tweens.</summary>
    public object? Target { get; protected init; }

    /// <summary>Seconds of one pass.</summary>
    public abstract float Duration { get; }

    /// <summary>Seconds before the first pass starts.</summary>
    public float Delay { get; private set; }

    /// <summary>Passes to play; -1 loops for ever.</summary>
    public int Loops { get; private set; } = 1;

    /// <summary>What happens between passes.</summary>
    public LoopType LoopType { get; private set; }

    /// <summary>The easing of each pass.</summary>
    public Ease Ease { get; private set; } = Ease.OutQuad;

    /// <summary>Whether the tween runs on unscaled time (on through a pause).</summary>
    public bool IgnoreTimeScale { get; private set; }

    /// <summary>Whether the tween is held where it is.</summary>
    public bool IsPaused { get; private set; }

    /// <summary>Whether the tween has played to its end.</summary>
    public bool IsComplete { get; private set; }

    /// <summary>Whether the tween was stopped by a kill (or completed); it does nothing more.</summary>
    public bool IsKilled { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public float Elapsed { get; private set; }

    /// <summary>Delay plus every pass; infinite for endless loops.</summary>
    public float TotalDuration => Loops < 0 ? float.PositiveInfinity : Delay + (Duration * Loops);

    internal Sequence? Parent { get; set; }

    /// <summary>Whether a runner holds it, so a replay adds it again only once it has been let go.</summary>
    internal bool Scheduled { get; set; }

    internal Action? CompleteAction { get; private set; }

    /// <summary>Sets the easing.</summary>
    public Tween SetEase(Ease ease)
    {
        Ease = ease;
        return this;
    }

    /// <summary>Sets the number of passes (-1 for ever) and how they follow each other.</summary>
    public Tween SetLoops(int loops, LoopType loopType = LoopType.Restart)
    {
        Loops = loops < 0 ? -1 : Math.Max(1, loops);
        LoopType = loopType;
        return this;
    }

    /// <summary>Waits <paramref name="seconds"/> before starting.</summary>
    public Tween SetDelay(float seconds)
    {
        Delay = MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Runs on unscaled time when true (through a pause), on game time otherwise.</summary>
    public Tween SetUpdate(bool ignoreTimeScale)
    {
        IgnoreTimeScale = ignoreTimeScale;
        return this;
    }

    /// <summary>Runs <paramref name="action"/> once when the tween reaches its end.</summary>
    public Tween OnComplete(Action action)
    {
        CompleteAction = action;
        return this;
    }

    /// <summary>Holds the tween.</summary>
    public Tween Pause()
    {
        IsPaused = true;
        return this;
    }

    /// <summary>Continues a held tween.</summary>
    public Tween Play()
    {
        IsPaused = false;
        return this;
    }

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and runs its completion.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled)
        {
            return;
        }

        if (complete && Loops >= 0)
        {
            Complete();
            return;
        }

        IsKilled = true;
    }

    /// <summary>Jumps to the end and runs the completion (endless loops are only killed).</summary>
    public void Complete()
    {
        if (IsKilled)
        {
            return;
        }

        if (Loops < 0)
        {
            IsKilled = true;
            return;
        }

        Goto(TotalDuration);
        Finish();
    }

    /// <summary>Sets a tween back to before its delay, to play again from the values its target has when it begins.</summary>
    internal void Rewind()
    {
        started = false;
        Elapsed = 0f;
        IsPaused = false;
        IsComplete = false;
        IsKilled = false;
    }

    /// <summary>Moves the tween on by <paramref name="seconds"/>; returns true when it has ended.</summary>
    internal bool Advance(float seconds)
    {
        if (IsKilled)
        {
            return true;
        }

        if (IsPaused)
        {
            return false;
        }

        if (Target is Component { IsDestroyed: true } || Target is GameObject { IsDestroyed: true })
        {
            // Its object is gone: nothing to animate, and no completion for a dead screen.
            IsKilled = true;
            return true;
        }

        if (Goto(Elapsed + seconds))
        {
            Finish();
            return true;
        }

        return false;
    }

    /// <summary>Puts the tween in its state at <paramref name="time"/> seconds from its start; true at or past its end.</summary>
    internal bool Goto(float time)
    {
        Elapsed = time;
        float played = time - Delay;
        if (played < 0f)
        {
            return false;
        }

        if (!started)
        {
            started = true;
            Begin();
        }

        float duration = Duration;
        if (Loops >= 0 && played >= duration * Loops)
        {
            bool endsBackwards = LoopType == LoopType.Yoyo && Loops % 2 == 0;
            Render(endsBackwards ? 0f : 1f, Loops - 1, duration * Loops);
            return true;
        }

        if (duration <= 0f)
        {
            Render(1f, 0, played);
            return Loops >= 0;
        }

        int pass = (int)(played / duration);
        float local = (played - (pass * duration)) / duration;
        bool backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
        Render(backwards ? 1f - local : local, pass, played);
        return false;
    }

    /// <summary>Called once, when the delay is over: capture starting values here.</summary>
    protected virtual void Begin()
    {
    }

    /// <summary>Shows the state at <paramref name="progress"/> (0..1, before easing) of pass <paramref name="pass"/>.</summary>
    protected abstract void Render(float progress, int pass, float played);

    private void Finish()
    {
        IsComplete = true;
        IsKilled = true;
        CompleteAction?.Invoke();
    }
}
