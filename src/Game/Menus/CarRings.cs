using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Shows a car's chosen rim style on every wheel when the car is created.</summary>
public sealed class CarRings : Component
{
    /// <summary>Rim style 0, one model per wheel.</summary>
    public GameObject[] rings_0 = [];

    /// <summary>Rim style 1, one model per wheel.</summary>
    public GameObject[] rings_1 = [];

    /// <summary>Rim style 2, one model per wheel.</summary>
    public GameObject[] rings_2 = [];

    /// <summary>Rim style 3, one model per wheel.</summary>
    public GameObject[] rings_3 = [];

    /// <summary>The car's id; set on the template, so a car spawned in place of another wears its own rims.</summary>
    public int carID;

    /// <summary>Shows style <paramref name="style"/> on every wheel and hides the others; a style outside 0 to 3 changes nothing.</summary>
    public void Show(int style)
    {
        if (style is < 0 or > 3)
        {
            return;
        }

        Show(rings_0, style == 0);
        Show(rings_1, style == 1);
        Show(rings_2, style == 2);
        Show(rings_3, style == 3);
    }

    /// <inheritdoc />
    protected override void Awake() => Show(PlayerPrefs.GetInt(PrefKeys.RingId(carID), 0));

    private static void Show(GameObject[] models, bool shown)
    {
        foreach (var model in models)
        {
            model.SetActive(shown);
        }
    }
}
