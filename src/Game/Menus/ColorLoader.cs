using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Menus;

/// <summary>Paints a vehicle's body in its stored colour when the vehicle starts.</summary>
public sealed class ColorLoader : Component
{
    /// <summary>The colours by id; ids 0 to 7 are applied.</summary>
    public Color[] Colors = [];

    /// <summary>The body paint, shared by every painted part.</summary>
    public Material? mat;

    /// <summary>This vehicle's id as decimal text.</summary>
    public string CarID = "0";

    /// <summary>The vehicle's class, which picks the colour key family.</summary>
    public VehicleType vehicleType;

    /// <summary>Sets the body colour at once.</summary>
    public void SetBodyColor(Color color) => mat?.SetColor(Material.ColorProperty, color);

    /// <inheritdoc />
    protected override void Start()
    {
        if (!int.TryParse(CarID, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
        {
            return;
        }

        int c = PlayerPrefs.GetInt(PrefKeys.Color(vehicleType, id), 0);

        // An id the picker could store but no colour stands for keeps the template's paint.
        if (c is >= 0 and < 8 && c < Colors.Length)
        {
            SetBodyColor(Colors[c]);
        }
    }
}
