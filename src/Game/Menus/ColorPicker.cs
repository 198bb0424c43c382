using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>The paint row: stores a body colour for the vehicle on display and paints it at once; colours cost nothing.</summary>
public sealed class ColorPicker : Component
{
    /// <summary>The colours by id.</summary>
    public Color[] Colors = [];

    /// <summary>The vehicle class whose selected vehicle is painted.</summary>
    public VehicleType vehicleType;

    /// <summary>Stores colour <paramref name="c"/> for the selected vehicle of the class and paints the vehicle on display.</summary>
    public void SetColor(int c)
    {
        int n = PlayerPrefs.GetInt(PrefKeys.SelectedVehicle(vehicleType));
        PlayerPrefs.SetInt(PrefKeys.Color(vehicleType, n), c);
        if (c >= 0 && c < Colors.Length && GameObject.FindWithTag(CarSelect.PlayerTag)?.GetComponentInChildren<ColorLoader>() is { } loader)
        {
            loader.SetBodyColor(Colors[c]);
        }
    }
}
