using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Stores the starting progress on the very first run and offers small object, scene and link operations for buttons.</summary>
public sealed class MainUtility : Component
{
    /// <summary>The loading panel shown by <see cref="LoadLevel"/>.</summary>
    public GameObject? Loading;

    /// <summary>The coins given on the first run; the rules' starting coins unless the menu sets another balance.</summary>
    public int startingScore = RulesCatalog.Shipped.StartingCoins;

    /// <summary>Screen width set on creation.</summary>
    public int xx = 1280;

    /// <summary>Screen height set on creation.</summary>
    public int yy = 720;

    /// <summary>Switches <paramref name="target"/> on.</summary>
    public void SetTrue(GameObject target) => target.SetActive(true);

    /// <summary>Switches <paramref name="target"/> off.</summary>
    public void SetFalse(GameObject target) => target.SetActive(false);

    /// <summary>Flips <paramref name="target"/> on or off.</summary>
    public void ToggleObject(GameObject target) => target.SetActive(!target.ActiveSelf);

    /// <summary>Shows the loading panel and loads the scene <paramref name="name"/>.</summary>
    public void LoadLevel(string name)
    {
        Loading?.SetActive(true);
        SceneManager.LoadScene(name);
    }

    /// <summary>Opens a web address in the browser.</summary>
    public void OpenURL(string url) => Application.OpenURL(url);

    /// <summary>Quits the game.</summary>
    public void Exit() => Application.Quit();

    /// <inheritdoc />
    protected override void Awake()
    {
        Screen.SetResolution(xx, yy, true);
        InitialiseFirstRun(startingScore);
    }

    /// <summary>Stores the starting progress unless "FirstRun" already marks it done.</summary>
    public static void InitialiseFirstRun(int startingScore)
    {
        if (PlayerPrefs.GetInt(PrefKeys.FirstRun) == 3)
        {
            return;
        }

        // One batch: a run killed half-way must not leave "FirstRun" marked without the coins and vehicles.
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt(PrefKeys.FirstRun, 3);
            PlayerPrefs.SetInt(PrefKeys.CarLevelNum, 1);
            PlayerPrefs.SetInt(PrefKeys.BusLevelNum, 1);
            PlayerPrefs.SetInt(PrefKeys.TruckLevelNum, 1);
            PlayerPrefs.SetInt(PrefKeys.AmbientSound, 3);
            PlayerPrefs.SetInt(PrefKeys.Controll, 1);
            PlayerPrefs.SetInt(PrefKeys.Sea, 3);
            PlayerPrefs.SetInt(PrefKeys.Owned(VehicleType.Car, 0), 3);
            PlayerPrefs.SetInt(PrefKeys.Owned(VehicleType.Bus, 0), 3);
            PlayerPrefs.SetInt(PrefKeys.Owned(VehicleType.Truck, 0), 3);
            PlayerPrefs.SetInt(PrefKeys.Coins, startingScore);
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        // Developer shortcut for trying out the garage; a player's run never has it.
        if (Application.DeveloperMode && Input.GetKeyDown(KeyCode.E))
        {
            PlayerPrefs.SetInt(PrefKeys.Coins, PlayerPrefs.GetInt(PrefKeys.Coins) + 14000);
            CurrencyUpdater.instance?.UpdateCurrencyTexts();
        }
    }
}
