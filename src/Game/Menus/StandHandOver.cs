using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Lends the menu's display stand to the garage panel it sits on: the stand's own car steps off while the panel shows, and the chosen car comes back after.</summary>
public sealed class StandHandOver : Component
{
    /// <summary>The menu's display stand.</summary>
    public DisplayStand? stand;

    /// <inheritdoc />
    protected override void OnEnable() => stand?.Hide();

    /// <inheritdoc />
    protected override void OnDisable()
    {
        int chosen = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(VehicleType.Car));
        bool owned = PlayerPrefs.GetInt(PrefKeys.Owned(VehicleType.Car, chosen)) == 3;
        stand?.Show(owned ? chosen : 0);
    }
}
