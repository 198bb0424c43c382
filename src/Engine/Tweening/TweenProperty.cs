namespace Lotwise.Engine.Tweening;

/// <summary>The property a <see cref="PropertyTween"/> drives.</summary>
public enum TweenProperty
{
    FillAmount,
    Position,
    LocalPosition,
    AnchoredPosition,
    LocalScale,
    Color,
    Alpha,
    Custom,
}
