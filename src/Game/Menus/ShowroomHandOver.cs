using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Cameras;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>
/// Lends the menu's display room to the garage panel it sits on: the stand's own car steps off and the gliding garage
/// camera takes the shot while the panel shows; after, the stand gets its car size and the chosen car back and the
/// menu's camera eases on from wherever the garage left it.
/// </summary>
public sealed class ShowroomHandOver : Component
{
    /// <summary>The menu's display stand.</summary>
    public DisplayStand? stand;

    /// <summary>The stand's top, which the garage sizes to each class.</summary>
    public Transform? top;

    /// <summary>The top's radius for the menu's own car shots.</summary>
    public float carRadius = 1f;

    /// <summary>The menu's composed shots.</summary>
    public ShowroomCamera? showroomCamera;

    /// <summary>The garage's gliding camera on the same camera object.</summary>
    public GarageCamera? garageCamera;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        stand?.Hide();
        showroomCamera?.Enabled = false;
        garageCamera?.Enabled = true;
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        if (garageCamera is not null)
        {
            garageCamera.Enabled = false;

            // A glide still under way would fight the menu's own shot.
            garageCamera.StopAllCoroutines();
        }

        showroomCamera?.Enabled = true;
        top?.LocalScale = new Vector3(carRadius, 1f, carRadius);
        int chosen = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(VehicleType.Car));
        bool owned = PlayerPrefs.GetInt(PrefKeys.Owned(VehicleType.Car, chosen)) == 3;
        stand?.Show(owned ? chosen : 0);
    }
}
