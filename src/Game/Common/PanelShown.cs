using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Common;

/// <summary>Calls its listeners each time its panel is shown, so a screen's layout can bind steps to the moment.</summary>
public sealed class PanelShown : Component
{
    /// <summary>Runs each time the panel is shown.</summary>
    public UiEvent OnShown { get; } = new();

    /// <inheritdoc />
    protected override void OnEnable() => OnShown.Invoke();
}
