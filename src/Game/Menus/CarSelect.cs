using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The vehicle selection panel of one vehicle class: browses, prices, buys and confirms the vehicle on display.</summary>
public sealed class CarSelect : Component
{
    /// <summary>Tag of the vehicle on display.</summary>
    public const string PlayerTag = "Player";

    /// <summary>The live panel, set on creation.</summary>
    public static CarSelect? instance;

    /// <summary>The vehicle templates of this class in display order; index = vehicle id.</summary>
    public Prefab[] cars = [];

    /// <summary>Where the vehicle on display stands.</summary>
    public Transform? point;

    /// <summary>Price of each vehicle.</summary>
    public int[] Values = [];

    /// <summary>Display name of each vehicle.</summary>
    public string[] names = [];

    /// <summary>Lock badge, shown for a vehicle not owned.</summary>
    public GameObject? Lock;

    /// <summary>Buy button, shown for a vehicle not owned; it covers <see cref="Next"/>.</summary>
    public GameObject? Buy;

    /// <summary>The button that moves on with the vehicle, shown only for an owned one.</summary>
    public GameObject? Next;

    /// <summary>The purchase confirmation dialog.</summary>
    public GameObject? BuyCarDLG;

    /// <summary>The not-enough-coins dialog.</summary>
    public GameObject? NoCashDLG;

    /// <summary>The confirmation dialog's question.</summary>
    public Text? dialogText;

    /// <summary>Id of the vehicle on display.</summary>
    public int ID;

    /// <summary>Shows the price of the vehicle on display.</summary>
    public Text? CarValue;

    /// <summary>Shows the name of the vehicle on display.</summary>
    public Text? CarName;

    /// <summary>Loading panel shown before a bus or truck level is loaded.</summary>
    public GameObject? Loading;

    /// <summary>The bus or truck level scene by day.</summary>
    public string LevelNameDay = "MainLevel";

    /// <summary>The bus or truck level scene by night.</summary>
    public string LevelNameNight = "MainLevel";

    /// <summary>The vehicle class of the panel.</summary>
    public VehicleType vType;

    /// <summary>The rim shop of the panel, if any.</summary>
    public RingSport? ringSport;

    /// <summary>The vehicle created by the last browse.</summary>
    public GameObject? tempG;

    /// <summary>Whether the arrow keys, D-pad and shoulder buttons browse; off where a menu's focus uses the arrows.</summary>
    public bool browseKeys = true;

    /// <summary>Whether confirming a bus or truck opens its level at once; off where a level select comes first.</summary>
    public bool loadsLevel = true;

    private bool started;

    /// <summary>Shows the next vehicle, or the first after the last.</summary>
    public void NextCar() => Browse(ID + 1 >= cars.Length ? 0 : ID + 1);

    /// <summary>Shows the previous vehicle, or the last before the first.</summary>
    public void PrevCar()
    {
        Browse(ID - 1 < 0 ? cars.Length - 1 : ID - 1);
        Log.Info("bUS id: " + ID.ToString(CultureInfo.InvariantCulture));
    }

    /// <summary>Opens the purchase dialog, or the not-enough-coins dialog when the balance is short.</summary>
    public void ShowDialog(GameObject? unused)
    {
        bool affordable = PlayerPrefs.GetInt(PrefKeys.Coins) >= Price();
        if (affordable)
        {
            dialogText?.Content = string.Create(CultureInfo.InvariantCulture, $"Buy the {ShownName()} for {Price()} coins?");
        }

        (affordable ? BuyCarDLG : NoCashDLG)?.SetActive(true);
    }

    /// <summary>Hides a dialog.</summary>
    public void HideDialog(GameObject? DLG) => DLG?.SetActive(false);

    /// <summary>Buys the vehicle on display if the balance covers its price.</summary>
    public void BuyCar()
    {
        int coins = PlayerPrefs.GetInt(PrefKeys.Coins);
        if (coins < Price())
        {
            Log.Info("caNNOT bUY THE CAR");
        }
        else
        {
            // The class's own key, and one batch so the coins never go without the vehicle.
            using (PlayerPrefs.Batch())
            {
                PlayerPrefs.SetInt(PrefKeys.Owned(vType, ID), 3);
                PlayerPrefs.SetInt(PrefKeys.Coins, coins - Price());
            }

            Lock?.SetActive(false);
            Buy?.SetActive(false);
            Log.Info("bUYING THE CAR");
            CurrencyUpdater.instance?.UpdateCurrencyTexts();
        }

        BuyCarDLG?.SetActive(false);
        VehicleUnlockStatus();
        ShowLabels();
    }

    /// <summary>
    /// Confirms the vehicle on display if owned: a car is stored for the levels, a bus or truck opens its level (or,
    /// with <see cref="loadsLevel"/> off, is only chosen for it); false when not owned.
    /// </summary>
    public bool SelectCar()
    {
        if (!Owned())
        {
            return false;
        }

        PlayerPrefs.SetInt(PrefKeys.SelectedVehicle(vType), ID);
        if (vType == VehicleType.Car)
        {
            return true;
        }

        // The level scene serves buses and trucks alike; it learns which from the selection.
        VehicleSelection.vehicleType = vType;
        if (!loadsLevel)
        {
            return true;
        }

        string scene = PlayerPrefs.GetInt(PrefKeys.NightMode) == 3 ? LevelNameNight : LevelNameDay;
        if (GameHost.Current?.Scenes.Contains(scene) != true)
        {
            Log.Info($"the {vType} level scene '{scene}' is not part of this build; staying in the garage");
            return false;
        }

        Loading?.SetActive(true);
        SceneManager.LoadScene(scene);
        return true;
    }

    /// <summary>Shows the lock badge and buy button for a vehicle not owned, the next button for an owned one.</summary>
    public void VehicleUnlockStatus()
    {
        bool owned = Owned();
        Lock?.SetActive(!owned);
        Buy?.SetActive(!owned);
        Next?.SetActive(owned);
    }

    /// <summary>Whether the vehicle on display is owned.</summary>
    public bool Owned() => PlayerPrefs.GetInt(PrefKeys.Owned(vType, ID)) == 3;

    /// <inheritdoc />
    protected override void Awake() => instance = this;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        instance = this;

        // A panel shown again (another class was on display meanwhile) puts its vehicle back on the stand.
        if (started)
        {
            Browse(ID);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        MainUtility.InitialiseFirstRun(RulesCatalog.Shipped.StartingCoins);
        started = true;
        ID = Math.Clamp(PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(vType)), 0, Math.Max(cars.Length - 1, 0));
        Browse(ID);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!browseKeys || BuyCarDLG is { ActiveSelf: true } || NoCashDLG is { ActiveSelf: true })
        {
            return;
        }

        if (Input.GetKeyDown(KeyCode.RightArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadRight) || Input.GetGamepadButtonDown(GamepadButton.RightBumper))
        {
            NextCar();
        }
        else if (Input.GetKeyDown(KeyCode.LeftArrow) || Input.GetGamepadButtonDown(GamepadButton.DPadLeft) || Input.GetGamepadButtonDown(GamepadButton.LeftBumper))
        {
            PrevCar();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // The stand is left to whatever shows there next (another class's panel, the menu's own car).
        GameObject.Destroy(tempG);
        tempG = null;
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    private void Browse(int id)
    {
        if (cars.Length == 0)
        {
            return;
        }

        ID = id;
        PlayerPrefs.SetInt(PrefKeys.SelectedVehicle(vType), ID);
        // The panel's own last vehicle first: a destroy lands at the end of the frame, so a tag search could find it again.
        GameObject.Destroy(tempG is { IsDestroyed: false } ? tempG : GameObject.FindWithTag(PlayerTag));
        if (point is not null)
        {
            tempG = GameObject.Instantiate(cars[ID], point.Position, point.Rotation, point);
            tempG.Tag = PlayerTag;
        }

        if (vType == VehicleType.Car)
        {
            ringSport?.Dress(ID, tempG?.GetComponent<CarRings>());
        }

        VehicleUnlockStatus();
        ShowLabels();
    }

    private void ShowLabels()
    {
        CarValue?.Content = Owned() ? "Owned" : Price().ToString(CultureInfo.InvariantCulture);
        CarName?.Content = ShownName();
    }

    private int Price() => ID < Values.Length ? Values[ID] : 0;

    private string ShownName() => ID < names.Length ? names[ID] : string.Empty;
}
