using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Shows the coin balance as "Total Score : N" when it starts.</summary>
public sealed class ReadTotalCoins : Component
{
    /// <summary>The text written.</summary>
    public Text? coinsTXT;

    /// <inheritdoc />
    protected override void Start() =>
        coinsTXT?.Content = "Total Score : " + PlayerPrefs.GetInt(PrefKeys.Coins).ToString(CultureInfo.InvariantCulture);
}
