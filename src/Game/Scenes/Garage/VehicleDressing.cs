using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Garage;

/// <summary>
/// Dresses vehicles in the player's garage choices: paint (<see cref="ColorLoader"/>), rims on cars (<see cref="CarRings"/>)
/// and number plates (<see cref="PlateLoader"/>). One per scene; the rim and plate models are made once per template.
/// </summary>
public sealed class VehicleDressing(GarageSettings settings, PlateAlbum album)
{
    private readonly Color[] colors = settings.ColorValues();
    private readonly List<MeshRenderer> renderers = [];

    /// <summary>The plate folder's pictures this scene uses.</summary>
    public PlateAlbum Album { get; } = album;

    /// <summary>The body colours by id.</summary>
    public Color[] Colors => colors;

    /// <summary>The dressing of the running player: plate pictures from the plate folder in the data folder.</summary>
    public static VehicleDressing ForPlayer(GarageSettings settings) =>
        new(settings, new PlateAlbum(settings.PlateFolderIn(Application.PersistentDataPath)));

    /// <summary>The dressing of vehicle <paramref name="id"/> of <paramref name="kind"/>: call it with the new vehicle and its wheel models.</summary>
    public Action<GameObject, Transform[]> For(VehicleTemplate template, VehicleType kind, int id)
    {
        var rims = kind == VehicleType.Car ? new RimModels(template.Wheels!.Radius, template.Wheels.Width) : null;
        var plates = new PlateModels(template);
        return (root, wheels) => Fit(root, wheels, kind, id, rims, plates);
    }

    private void Fit(GameObject root, Transform[] wheels, VehicleType kind, int id, RimModels? rims, PlateModels plates)
    {
        var front = root.Transform.Find("Body/PlateFront")?.GameObject;
        var back = root.Transform.Find("Body/PlateBack")?.GameObject;
        if (front is null || back is null)
        {
            (front, back) = plates.Add(root.Transform, Album.Plain());
        }
        else
        {
            plates.Dress(front, Album.Plain());
            plates.Dress(back, Album.Plain());
        }

        root.AddComponent(new PlateLoader { target1 = front, target2 = back, album = Album, path = Album.Folder });
        root.AddComponent(new ColorLoader
        {
            Colors = colors,
            mat = SharedPaint(root),
            CarID = id.ToString(CultureInfo.InvariantCulture),
            vehicleType = kind,
        });

        if (rims is not null)
        {
            root.AddComponent(FitRims(wheels, rims, id));
        }
    }

    private static CarRings FitRims(Transform[] wheels, RimModels rims, int id)
    {
        var styles = new GameObject[RimModels.StyleCount][];
        for (int s = 0; s < styles.Length; s++)
        {
            styles[s] = new GameObject[wheels.Length];
        }

        for (int j = 0; j < wheels.Length; j++)
        {
            // The template's plain rim gives way to the four styles.
            wheels[j].Find("Rim")?.GameObject.SetActive(false);
            for (int s = 0; s < styles.Length; s++)
            {
                styles[s][j] = rims.Add(wheels[j], s);
            }
        }

        return new CarRings { rings_0 = styles[0], rings_1 = styles[1], rings_2 = styles[2], rings_3 = styles[3], carID = id };
    }

    /// <summary>One paint for every painted part of the vehicle, so a colour change reaches them all.</summary>
    private Material? SharedPaint(GameObject root)
    {
        renderers.Clear();
        root.GetComponentsInChildren(renderers, includeInactive: true);
        Material? paint = null;
        foreach (var renderer in renderers)
        {
            if (renderer.Material.Preset != MaterialPreset.CarPaint)
            {
                continue;
            }

            paint ??= renderer.Material;
            renderer.Material = paint;
        }

        return paint;
    }
}
