using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The plain vehicle choice: browse the car templates on the display stand; Next keeps an owned one as "CarID".</summary>
public sealed class VehicleBrowser : Component
{
    /// <summary>The car templates, in garage order.</summary>
    public IReadOnlyList<VehicleTemplate> cars = [];

    /// <summary>The stand that shows the car browsed.</summary>
    public DisplayStand? stand;

    /// <summary>The car's name.</summary>
    public Text? nameText;

    /// <summary>"3 / 8".</summary>
    public Text? countText;

    /// <summary>Shown over a car not owned yet, with its price.</summary>
    public GameObject? lockBadge;

    /// <summary>The badge's text.</summary>
    public Text? lockText;

    /// <summary>The panel's Next; only an owned car can be driven.</summary>
    public Button? nextButton;

    private int shown = -1;

    /// <summary>The car browsed (garage index).</summary>
    public int Current => shown;

    /// <summary>The next car.</summary>
    public void NextCar() => Show(shown + 1);

    /// <summary>The previous car.</summary>
    public void PreviousCar() => Show(shown - 1);

    /// <summary>Keeps the car browsed as the one to drive, if owned.</summary>
    public void SelectCar()
    {
        if (IsOwned(shown))
        {
            PlayerPrefs.SetInt(PrefKeys.SelectedVehicle(VehicleType.Car), shown);
        }
    }

    /// <summary>Shows car <paramref name="index"/>, wrapping round the list.</summary>
    public void Show(int index)
    {
        if (cars.Count == 0)
        {
            return;
        }

        shown = ((index % cars.Count) + cars.Count) % cars.Count;
        var car = cars[shown];
        stand?.Show(shown);
        if (nameText is not null)
        {
            nameText.Content = car.Name ?? string.Empty;
        }

        if (countText is not null)
        {
            countText.Content = (shown + 1).ToString(CultureInfo.InvariantCulture) + " / " + cars.Count.ToString(CultureInfo.InvariantCulture);
        }

        bool owned = IsOwned(shown);
        lockBadge?.SetActive(!owned);
        if (lockText is not null)
        {
            lockText.Content = "Opens in the garage · " + car.Price.ToString("N0", CultureInfo.InvariantCulture) + " coins";
        }

        if (nextButton is not null)
        {
            nextButton.Interactable = owned;
        }
    }

    /// <inheritdoc />
    protected override void OnEnable()
    {
        int chosen = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(VehicleType.Car), 0);
        Show(chosen is >= 0 && chosen < cars.Count ? chosen : 0);
    }

    private static bool IsOwned(int index) => index >= 0 && PlayerPrefs.GetInt(PrefKeys.Owned(VehicleType.Car, index), 0) == 3;
}
