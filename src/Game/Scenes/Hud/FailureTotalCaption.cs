using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>
/// On the failure panel: the coin balance is a bare number and gets its caption; the checkpoint
/// bonus written over it after an obstacle carries its own words, so the caption steps aside.
/// </summary>
public sealed class FailureTotalCaption : Component
{
    /// <summary>The caption beside the figure.</summary>
    public Text? caption;

    /// <summary>The figure the failure routines write.</summary>
    public Text? value;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (caption is null || value is null)
        {
            return;
        }

        var text = value.Content;
        bool bare = text.Length > 0 && (char.IsAsciiDigit(text[0]) || text[0] == '-');
        if (caption.GameObject.ActiveSelf != bare)
        {
            caption.GameObject.SetActive(bare);
        }
    }
}
