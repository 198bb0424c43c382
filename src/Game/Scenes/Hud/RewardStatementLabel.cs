using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>On the reward panel: shows the running level's reward statement each time the panel opens.</summary>
public sealed class RewardStatementLabel : Component
{
    /// <summary>The panel's text.</summary>
    public Text? text;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (text is not null && LevelStuff.instance is { } stuff)
        {
            text.Content = stuff.rewardStatement;
        }
    }
}
