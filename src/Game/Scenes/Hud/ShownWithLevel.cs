using Lotwise.Engine.Core;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>On a level root: shows a piece of the shared interface that belongs to this level only while the level is switched on.</summary>
public sealed class ShownWithLevel : Component
{
    /// <summary>The interface piece.</summary>
    public GameObject? target;

    /// <inheritdoc />
    protected override void OnEnable() => target?.SetActive(true);

    /// <inheritdoc />
    protected override void OnDisable() => target?.SetActive(false);
}
