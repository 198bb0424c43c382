using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Writes the coin balance into every coin text of the screen when shown and whenever the balance changes.</summary>
public sealed class CurrencyUpdater : Component
{
    /// <summary>The live updater, set on creation.</summary>
    public static CurrencyUpdater? instance;

    /// <summary>The texts that show the balance.</summary>
    public Text[] coinsTexts = [];

    /// <summary>Rewrites every coin text with the stored balance.</summary>
    public void UpdateCurrencyTexts()
    {
        string coins = PlayerPrefs.GetInt(PrefKeys.Coins).ToString(CultureInfo.InvariantCulture);
        foreach (var text in coinsTexts)
        {
            text.Content = coins;
        }
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnEnable() => UpdateCurrencyTexts();

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }
}
