using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The menu's display stand: turns slowly and shows one vehicle of its row at a time.</summary>
public sealed class DisplayStand : Component
{
    /// <summary>One display vehicle per car, in garage order, all but the shown one switched off.</summary>
    public GameObject[] vehicles = [];

    /// <summary>Degrees a second the stand turns.</summary>
    public float degreesPerSecond = 14f;

    /// <summary>The vehicle shown.</summary>
    public int Shown { get; private set; } = -1;

    /// <summary>Shows vehicle <paramref name="index"/>.</summary>
    public void Show(int index)
    {
        if (index < 0 || index >= vehicles.Length)
        {
            return;
        }

        Shown = index;
        for (int i = 0; i < vehicles.Length; i++)
        {
            vehicles[i].SetActive(i == index);
        }
    }

    /// <summary>Shows none of its vehicles, while another component puts one on the stand.</summary>
    public void Hide()
    {
        Shown = -1;
        foreach (var vehicle in vehicles)
        {
            vehicle.SetActive(false);
        }
    }

    /// <inheritdoc />
    protected override void Start()
    {
        if (Shown < 0)
        {
            int chosen = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(VehicleType.Car), 0);
            Show(chosen >= 0 && chosen < vehicles.Length ? chosen : 0);
        }
    }

    /// <inheritdoc />
    protected override void Update() =>
        Transform.Rotate(new System.Numerics.Vector3(0f, degreesPerSecond * Time.UnscaledDeltaTime, 0f));
}
