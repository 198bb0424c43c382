using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The invitation to rate the game, offered until the player has used its rate button once.</summary>
public sealed class RateUsDialg : Component
{
    /// <summary>The stored key: 1 once the player rated.</summary>
    public static readonly string RateUsPrefs = PrefKeys.RateUs;

    /// <summary>The live dialog, set on creation.</summary>
    public static RateUsDialg? instance;

    /// <summary>The dialog object.</summary>
    public GameObject? panel;

    /// <summary>The game's store page.</summary>
    public string storeLink = string.Empty;

    /// <summary>Shows the dialog unless the player already rated.</summary>
    public void ShowRateUS()
    {
        if (PlayerPrefs.GetInt(RateUsPrefs, 0) != 1)
        {
            panel?.SetActive(true);
        }
    }

    /// <summary>The dialog's rate button: remembered, so the dialog is not offered again, and the store page opens.</summary>
    public void RateUs()
    {
        PlayerPrefs.SetInt(RateUsPrefs, 1);
        panel?.SetActive(false);
        Application.OpenURL(storeLink);
    }

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
