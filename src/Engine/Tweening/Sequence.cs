namespace Lotwise.Engine.Tweening;

/// <summary>Tweens and callbacks placed on one timeline: appended one after another, joined to run together, or inserted at a time.</summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> entries = [];
    private readonly List<(float Time, Action Action)> callbacks = [];
    private float duration;
    private float lastStart;
    private float lastPlayed = -1f;

    internal Sequence()
    {
        SetEase(Ease.Linear);
    }

    /// <inheritdoc />
    public override float Duration => duration;

    /// <summary>Adds a tween after everything placed so far.</summary>
    public Sequence Append(Tween tween) => Insert(duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween)
    {
        float start = lastStart;
        Insert(start, tween);
        lastStart = start;
        return this;
    }

    /// <summary>Adds a tween that starts at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (tween.Parent is not null || tween == this)
        {
            throw new InvalidOperationException("a tween belongs to one sequence at most");
        }

        tween.Parent = this;
        time = MathF.Max(0f, time);
        entries.Add(new Entry(tween, time));
        lastStart = time;

        // An endless child counts as one pass when laying out the timeline.
        float length = float.IsPositiveInfinity(tween.TotalDuration) ? tween.Delay + tween.Duration : tween.TotalDuration;
        duration = MathF.Max(duration, time + length);
        return this;
    }

    /// <summary>Adds a pause after everything placed so far.</summary>
    public Sequence AppendInterval(float seconds)
    {
        duration += MathF.Max(0f, seconds);
        return this;
    }

    /// <summary>Adds a call after everything placed so far.</summary>
    public Sequence AppendCallback(Action action) => InsertCallback(duration, action);

    /// <summary>Adds a call at <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action action)
    {
        time = MathF.Max(0f, time);
        callbacks.Add((time, action));
        duration = MathF.Max(duration, time);
        return this;
    }

    /// <inheritdoc />
    protected override void Render(float progress, int pass, float played)
    {
        float time = Easing.Evaluate(Ease, progress) * duration;
        for (int i = 0; i < entries.Count; i++)
        {
            var entry = entries[i];
            float local = time - entry.Start;
            if (local < 0f && !entry.Started)
            {
                continue;
            }

            entry.Started = true;
            bool ended = entry.Tween.Goto(MathF.Max(0f, local));
            if (ended && !entry.Completed)
            {
                entry.Completed = true;
                entry.Tween.CompleteAction?.Invoke();
            }
            else if (!ended)
            {
                entry.Completed = false;
            }

            entries[i] = entry;
        }

        FireCallbacks(played);
    }

    private void FireCallbacks(float played)
    {
        float from = lastPlayed;
        lastPlayed = played;
        if (callbacks.Count == 0 || played <= from)
        {
            return;
        }

        if (duration <= 0f)
        {
            foreach (var (_, action) in callbacks)
            {
                action();
            }

            return;
        }

        int firstPass = Math.Max(0, (int)(MathF.Max(0f, from) / duration));
        int lastPass = (int)(played / duration);
        for (int pass = firstPass; pass <= lastPass; pass++)
        {
            bool backwards = LoopType == LoopType.Yoyo && pass % 2 == 1;
            foreach (var (time, action) in callbacks)
            {
                float at = (pass * duration) + (backwards ? duration - time : time);
                if (at > from && at <= played)
                {
                    action();
                }
            }
        }
    }

    private record struct Entry(Tween Tween, float Start)
    {
        public bool Started;
        public bool Completed;
    }
}
