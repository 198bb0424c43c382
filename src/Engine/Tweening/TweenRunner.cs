using Lotwise.Engine.Core;

namespace Lotwise.Engine.Tweening;

/// <summary>Ticks every running tween after the frame's updates (so tween time matches the frame's game time), on game time or unscaled time as each asks.</summary>
public sealed class TweenRunner : IEngineSystem
{
    private readonly List<Tween> running = [];
    private readonly List<Tween> added = [];
    private bool ticking;

    /// <summary>The running host's tween runner, added if the host has none.</summary>
    public static TweenRunner Ensure()
    {
        var host = GameHost.Current;
        return host?.GetSystem<TweenRunner>() ?? host?.AddSystem(new TweenRunner()) ?? new TweenRunner();
    }

    /// <summary>Tweens waiting or playing, sequence members not counted.</summary>
    public int Count => running.Count + added.Count;

    /// <inheritdoc />
    public void LateFrame()
    {
        running.AddRange(added);
        added.Clear();
        ticking = true;
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var tween = running[i];
            bool done = tween.Parent is not null
                || tween.Advance(tween.IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.FrameDeltaTime);

            // A tween replayed by its own completion is live again and stays.
            if (!done || (tween.Parent is null && !tween.IsKilled))
            {
                running[kept++] = tween;
            }
            else
            {
                tween.Scheduled = false;
            }
        }

        running.RemoveRange(kept, running.Count - kept);
        ticking = false;
    }

    internal void Add(Tween tween)
    {
        tween.Scheduled = true;
        if (ticking)
        {
            added.Add(tween);
        }
        else
        {
            running.Add(tween);
        }
    }

    internal void Kill(object target, bool complete)
    {
        KillIn(running, target, complete);
        KillIn(added, target, complete);
    }

    internal void KillAll()
    {
        foreach (var tween in running)
        {
            tween.Kill();
        }

        foreach (var tween in added)
        {
            tween.Kill();
        }
    }

    private static void KillIn(List<Tween> tweens, object target, bool complete)
    {
        for (int i = 0; i < tweens.Count; i++)
        {
            if (ReferenceEquals(tweens[i].Target, target))
            {
                tweens[i].Kill(complete);
            }
        }
    }
}
