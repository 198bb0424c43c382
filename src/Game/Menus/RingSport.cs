using System.Collections;
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The rim shop: buys and chooses a rim style for the car on display.</summary>
public sealed class RingSport : Component
{
    /// <summary>Price of each rim style in coins.</summary>
    public int[] ringPrice = [];

    /// <summary>The lock badge of each rim button.</summary>
    public GameObject[] ringLocks = [];

    /// <summary>The mark on the rim button of the style fitted to the car on display.</summary>
    public GameObject[] ringMarks = [];

    /// <summary>Shows the coin balance.</summary>
    public Text? ScoreText;

    /// <summary>Shown when a rim costs more than the balance.</summary>
    public GameObject? NoCashDLG;

    /// <summary>The car being dressed.</summary>
    public int carID;

    /// <summary>The rims of the car on display.</summary>
    public CarRings? carRings;

    /// <summary>Fits rim style <paramref name="r"/>, buying it first if the car does not have it.</summary>
    public void SelectRing(int r)
    {
        if (r < 0 || r >= ringPrice.Length)
        {
            return;
        }

        if (PlayerPrefs.GetInt(PrefKeys.Ring(carID, r)) == 3)
        {
            Fit(r);
            return;
        }

        int coins = PlayerPrefs.GetInt(PrefKeys.Coins);
        if (coins < ringPrice[r])
        {
            NoCashDLG?.SetActive(true);
            return;
        }

        // One batch: the coins never go without the rim.
        using (PlayerPrefs.Batch())
        {
            PlayerPrefs.SetInt(PrefKeys.Coins, coins - ringPrice[r]);
            PlayerPrefs.SetInt(PrefKeys.Ring(carID, r), 3);
        }

        ScoreText?.Content = (coins - ringPrice[r]).ToString(CultureInfo.InvariantCulture);
        if (r < ringLocks.Length)
        {
            ringLocks[r].SetActive(false);
        }

        CurrencyUpdater.instance?.UpdateCurrencyTexts();
        Fit(r);
    }

    /// <summary>Shows the lock badge of every rim style the car does not own, and marks the fitted one if owned.</summary>
    public void CheakLocks()
    {
        for (int r = 0; r < ringLocks.Length; r++)
        {
            ringLocks[r].SetActive(PlayerPrefs.GetInt(PrefKeys.Ring(carID, r)) != 3);
        }

        // A style worn but not bought (rim 0 on a later car) shows its price, not the mark.
        int fitted = PlayerPrefs.GetInt(PrefKeys.RingId(carID));
        for (int r = 0; r < ringMarks.Length; r++)
        {
            ringMarks[r].SetActive(r == fitted && PlayerPrefs.GetInt(PrefKeys.Ring(carID, r)) == 3);
        }
    }

    /// <summary>Gives the shop the car now on display.</summary>
    public void Dress(int car, CarRings? rings)
    {
        carID = car;
        carRings = rings;
        CheakLocks();
    }

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartRoutine());

    private IEnumerator StartRoutine()
    {
        // Rim style 0 comes with the first two cars.
        PlayerPrefs.SetInt(PrefKeys.Ring(0, 0), 3);
        PlayerPrefs.SetInt(PrefKeys.Ring(1, 0), 3);
        carID = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(Common.VehicleType.Car));
        CheakLocks();
        yield return WaitForEndOfFrame.Instance;
        carRings = GameObject.FindWithTag(CarSelect.PlayerTag)?.GetComponent<CarRings>();
    }

    private void Fit(int r)
    {
        PlayerPrefs.SetInt(PrefKeys.RingId(carID), r);
        carRings?.Show(r);
        CheakLocks();
    }
}
