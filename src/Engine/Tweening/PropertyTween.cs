/*
 * Animates one value, held in a Vector4 whatever its real width, by blending from a captured start
 * to a fixed end. The base class's Goto calls Begin once per run, which stores what Read returns,
 * and then calls Render, which eases the progress and hands the blend to Write. Read and Write
 * switch on the same property, so a new kind needs a matching case in both, or it falls through to
 * the delegates.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Engine.Tweening;

/// <summary>A tween of one property from its value at the start (after the delay) to an end value.</summary>
public sealed class PropertyTween : Tween
{
    private readonly float duration;
    private readonly Vector4 to;
    private readonly Func<float>? getter;
    private readonly Action<float>? setter;
    /// <summary>
    /// Set by Begin, so it is meaningful only once the delay is over; a rewound tween captures it
    /// afresh.
    /// </summary>
    private Vector4 from;

    internal PropertyTween(object target, TweenProperty property, Vector4 to, float duration)
    {
        Target = target;
        Property = property;
        this.to = to;
        // TweenAnimation.Play clamps its own duration the same way before comparing, so a negative
        // setting still matches the tween it can replay.
        this.duration = MathF.Max(0f, duration);
    }

    /// <summary>
    /// Without a target the setter delegate stands in, so a kill by target finds this tween only
    /// through that same delegate instance.
    /// </summary>
    internal PropertyTween(Func<float> getter, Action<float> setter, float to, float duration, object? target)
        : this(target ?? setter, TweenProperty.Custom, new Vector4(to, 0f, 0f, 0f), duration)
    {
        this.getter = getter;
        this.setter = setter;
    }

    /// <summary>The value it ends at.</summary>
    internal Vector4 End => to;

    /// <summary>The property driven.</summary>
    public TweenProperty Property { get; }

    /// <inheritdoc />
    public override float Duration => duration;

    /// <inheritdoc />
    protected override void Begin() => from = Read();

    /// <inheritdoc />
    protected override void Render(float progress, int pass, float played) =>
        Write(Vector4.Lerp(from, to, Easing.Evaluate(Ease, progress)));

    private Vector4 Read() => Property switch
    {
        TweenProperty.FillAmount => new Vector4(((Image)Target!).FillAmount, 0f, 0f, 0f),
        TweenProperty.Position => new Vector4(((Transform)Target!).Position, 0f),
        TweenProperty.LocalPosition => new Vector4(((Transform)Target!).LocalPosition, 0f),
        TweenProperty.AnchoredPosition => new Vector4(((RectTransform)Target!).AnchoredPosition, 0f, 0f),
        TweenProperty.LocalScale => new Vector4(((Transform)Target!).LocalScale, 0f),
        TweenProperty.Color => ToVector(((Graphic)Target!).Color),
        TweenProperty.Alpha => new Vector4(((Graphic)Target!).Color.A, 0f, 0f, 0f),
        _ => new Vector4(getter!(), 0f, 0f, 0f),
    };

    /// <summary>
    /// Components the property doesn't use are ignored, so an end value may carry leftovers in
    /// them.
    /// </summary>
    private void Write(Vector4 v)
    {
        switch (Property)
        {
            case TweenProperty.FillAmount:
                ((Image)Target!).FillAmount = v.X;
                break;
            case TweenProperty.Position:
                ((Transform)Target!).Position = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.LocalPosition:
                ((Transform)Target!).LocalPosition = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.AnchoredPosition:
                ((RectTransform)Target!).AnchoredPosition = new Vector2(v.X, v.Y);
                break;
            case TweenProperty.LocalScale:
                ((Transform)Target!).LocalScale = new Vector3(v.X, v.Y, v.Z);
                break;
            case TweenProperty.Color:
                ((Graphic)Target!).Color = new Color(v.X, v.Y, v.Z, v.W);
                break;
            case TweenProperty.Alpha:
                // Reads the colour afresh at each step, so red, green and blue changed elsewhere
                // meanwhile are kept.
                var graphic = (Graphic)Target!;
                graphic.Color = graphic.Color.WithAlpha(v.X);
                break;
            default:
                setter!(v.X);
                break;
        }
    }

    /// <summary>
    /// The r, g, b, a order must match the x, y, z, w order in which Write rebuilds the colour.
    /// </summary>
    internal static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
}
