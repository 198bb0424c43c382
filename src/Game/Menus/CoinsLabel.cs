using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Shows the stored coin balance; the text is made again only when the balance changes.</summary>
public sealed class CoinsLabel : Component
{
    /// <summary>The balance's text.</summary>
    public Text? text;

    private int shown = int.MinValue;

    /// <inheritdoc />
    protected override void Update()
    {
        int coins = PlayerPrefs.GetInt(PrefKeys.Coins, 0);
        if (coins != shown && text is not null)
        {
            shown = coins;
            text.Content = coins.ToString("N0", CultureInfo.InvariantCulture);
        }
    }
}
