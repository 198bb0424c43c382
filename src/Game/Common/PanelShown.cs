using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Common;

/// <summary>Calls its listeners each time its panel is shown or hidden, so a screen's layout can bind steps to those moments.</summary>
public sealed class PanelShown : Component
{
    /// <summary>Runs each time the panel is shown.</summary>
    public UiEvent OnShown { get; } = new();

    /// <summary>Runs each time the panel is hidden.</summary>
    public UiEvent OnHidden { get; } = new();

    /// <inheritdoc />
    protected override void OnEnable() => OnShown.Invoke();

    /// <inheritdoc />
    protected override void OnDisable() => OnHidden.Invoke();
}
