using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Tweening;

namespace Lotwise.Game.Level;

/// <summary>Plays a prepared tween each time anything drives into its trigger volume.</summary>
public sealed class TriggerAnimate : Component, ITriggerListener
{
    /// <summary>The tween played.</summary>
    public TweenAnimation? animation;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => animation?.Play();
}
