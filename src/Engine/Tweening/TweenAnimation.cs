using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Engine.Tweening;

/// <summary>A tween set up as data on an object (what, to where, how long, how it eases and loops), played on demand or when enabled.</summary>
public sealed class TweenAnimation : Component
{
    private Tween? playing;

    /// <summary>The property of this object to animate (not <see cref="TweenProperty.Custom"/>).</summary>
    public TweenProperty Property { get; set; } = TweenProperty.LocalScale;

    /// <summary>The end value: x for fill and alpha, xy for anchored positions, xyz for positions and scale, rgba for colour.</summary>
    public Vector4 EndValue { get; set; } = Vector4.One;

    /// <summary>Seconds of one pass.</summary>
    public float Duration { get; set; } = 1f;

    /// <summary>Seconds before it starts.</summary>
    public float Delay { get; set; }

    /// <summary>The easing.</summary>
    public Ease Ease { get; set; } = Ease.OutQuad;

    /// <summary>Passes to play; -1 loops for ever.</summary>
    public int Loops { get; set; } = 1;

    /// <summary>How passes follow each other.</summary>
    public LoopType LoopType { get; set; }

    /// <summary>Whether it plays each time the object is enabled.</summary>
    public bool AutoPlay { get; set; }

    /// <summary>Whether it runs on unscaled time.</summary>
    public bool IgnoreTimeScale { get; set; }

    /// <summary>Whether the animation is running.</summary>
    public bool IsPlaying => playing is { IsKilled: false };

    /// <summary>Plays from the object's current value, stopping a run already in progress.</summary>
    public void Play()
    {
        playing?.Kill();
        object? target = Property switch
        {
            TweenProperty.FillAmount => GetComponent<Image>(),
            TweenProperty.AnchoredPosition => GetComponent<RectTransform>(),
            TweenProperty.Color or TweenProperty.Alpha => GetComponent<Graphic>(),
            TweenProperty.Custom => null,
            _ => Transform,
        };

        if (target is null)
        {
            Log.Warning($"TweenAnimation on '{Name}': nothing to animate for {Property}");
            return;
        }

        // The same animation of the same object again (a trigger entered over and over) replays its tween rather than making another.
        playing = playing is PropertyTween last && ReferenceEquals(last.Target, target) && last.Property == Property && last.End == EndValue && last.Duration == MathF.Max(0f, Duration)
            ? Tweens.Replay(last)
            : Tweens.Animate(target, Property, EndValue, Duration);
        playing.SetDelay(Delay).SetEase(Ease).SetLoops(Loops, LoopType).SetUpdate(IgnoreTimeScale);
    }

    /// <summary>Stops the animation where it is.</summary>
    public void Stop() => playing?.Kill();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (AutoPlay)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();
}
