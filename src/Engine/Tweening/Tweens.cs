using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Engine.Tweening;

/// <summary>Starts tweens on the running host; each first moves at the end of the frame it was made in.</summary>
public static class Tweens
{
    /// <summary>Fills an image to <paramref name="to"/> (0..1).</summary>
    public static Tween FillAmount(Image image, float to, float duration) =>
        Start(new PropertyTween(image, TweenProperty.FillAmount, new Vector4(Math.Clamp(to, 0f, 1f), 0f, 0f, 0f), duration));

    /// <summary>Moves an object to a world position.</summary>
    public static Tween Move(Transform transform, Vector3 to, float duration) =>
        Start(new PropertyTween(transform, TweenProperty.Position, new Vector4(to, 0f), duration));

    /// <summary>Moves an object to a position local to its parent.</summary>
    public static Tween LocalMove(Transform transform, Vector3 to, float duration) =>
        Start(new PropertyTween(transform, TweenProperty.LocalPosition, new Vector4(to, 0f), duration));

    /// <summary>Moves an interface object to an anchored position.</summary>
    public static Tween AnchorMove(RectTransform rect, Vector2 to, float duration) =>
        Start(new PropertyTween(rect, TweenProperty.AnchoredPosition, new Vector4(to, 0f, 0f), duration));

    /// <summary>Scales an object to a local scale.</summary>
    public static Tween Scale(Transform transform, Vector3 to, float duration) =>
        Start(new PropertyTween(transform, TweenProperty.LocalScale, new Vector4(to, 0f), duration));

    /// <summary>Scales an object evenly to <paramref name="to"/>.</summary>
    public static Tween Scale(Transform transform, float to, float duration) => Scale(transform, new Vector3(to), duration);

    /// <summary>Changes a graphic's colour.</summary>
    public static Tween Color(Graphic graphic, Color to, float duration) =>
        Start(new PropertyTween(graphic, TweenProperty.Color, PropertyTween.ToVector(to), duration));

    /// <summary>Fades a graphic's alpha.</summary>
    public static Tween Fade(Graphic graphic, float alpha, float duration) =>
        Start(new PropertyTween(graphic, TweenProperty.Alpha, new Vector4(alpha, 0f, 0f, 0f), duration));

    /// <summary>Drives any float through a getter and a setter; <paramref name="target"/> lets a kill by target find it.</summary>
    public static Tween To(Func<float> getter, Action<float> setter, float to, float duration, object? target = null) =>
        Start(new PropertyTween(getter, setter, to, duration, target));

    /// <summary>Animates <paramref name="property"/> of <paramref name="target"/> (the matching engine type) to <paramref name="to"/>.</summary>
    internal static Tween Animate(object target, TweenProperty property, Vector4 to, float duration) =>
        Start(new PropertyTween(target, property, to, duration));

    /// <summary>Plays <paramref name="tween"/> again from its start, on the runner it is still on or handed back to one: a tween played over and over costs no new one each time.</summary>
    internal static Tween Replay(Tween tween)
    {
        tween.Rewind();
        if (!tween.Scheduled)
        {
            TweenRunner.Ensure().Add(tween);
        }

        return tween;
    }

    /// <summary>An empty sequence to fill with tweens and callbacks.</summary>
    public static Sequence Sequence() => (Sequence)Start(new Sequence());

    /// <summary>Kills every tween of <paramref name="target"/>; with <paramref name="complete"/> they jump to their end first.</summary>
    public static void Kill(object target, bool complete = false) => TweenRunner.Ensure().Kill(target, complete);

    /// <summary>Kills every tween.</summary>
    public static void KillAll() => TweenRunner.Ensure().KillAll();

    private static Tween Start(Tween tween)
    {
        TweenRunner.Ensure().Add(tween);
        return tween;
    }
}
