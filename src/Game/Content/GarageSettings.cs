using System.Numerics;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>The garage's content/garage.json: paint colours, rim style names, free cars, plate folder and camera (rim prices are in the rules).</summary>
public sealed record GarageSettings
{
    /// <summary>The file's name under the content folder.</summary>
    public const string FileName = "garage.json";

    /// <summary>How many body colours the garage offers (colour ids 0 to 7).</summary>
    public const int ColorCount = 8;

    /// <summary>How many rim styles every car has.</summary>
    public const int RimCount = 4;

    /// <summary>The body colours; index = colour id.</summary>
    public ColorChoice[]? Colors { get; set; }

    /// <summary>The rim styles; index = rim style.</summary>
    public RimChoice[]? Rims { get; set; }

    /// <summary>The cars given for finishing levels; entry n − 1 is reward n.</summary>
    public FreeCar[]? FreeCars { get; set; }

    /// <summary>The plate pictures' folder: absolute, or relative to the data folder.</summary>
    public string? PlateFolder { get; set; }

    /// <summary>Share of the display's spin lost per frame after a drag (0 keeps spinning, 1 stops at once).</summary>
    public float SpinDecay { get; set; }

    /// <summary>Glides per second of the garage camera (1 / duration).</summary>
    public float GlideSpeed { get; set; }

    /// <summary>The stand and camera per vehicle class in the garage's own showroom.</summary>
    public GarageViews? Views { get; set; }

    /// <summary>The stand and camera per vehicle class when the menu's display room serves as the garage.</summary>
    public GarageViews? MenuViews { get; set; }

    /// <summary>The colours as drawing colours, in id order.</summary>
    public Color[] ColorValues()
    {
        var values = new Color[Colors!.Length];
        for (int i = 0; i < values.Length; i++)
        {
            values[i] = Color.FromHex(Colors[i].Color!);
        }

        return values;
    }

    /// <summary>The stand and camera for vehicles of <paramref name="kind"/> in the garage.</summary>
    public GarageView ViewOf(VehicleType kind) => Views!.Of(kind);

    /// <summary>The garage camera's viewpoints for vehicles of <paramref name="kind"/>.</summary>
    public Vector3[] ViewpointsOf(VehicleType kind) => Views!.PointsOf(kind);

    /// <summary>The plate folder resolved against <paramref name="dataFolder"/> (null when no data folder is known and the setting is relative).</summary>
    public string? PlateFolderIn(string? dataFolder) =>
        Path.IsPathRooted(PlateFolder!) ? PlateFolder : dataFolder is null ? null : Path.Combine(dataFolder, PlateFolder!);

    /// <summary>Loads the settings shipped beside the executable.</summary>
    public static GarageSettings LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Loads and validates <paramref name="contentRoot"/>/garage.json; throws a <see cref="ContentException"/> naming the field on error.</summary>
    public static GarageSettings Load(string contentRoot)
    {
        var settings = ContentDocument.Read(Path.Combine(contentRoot, FileName), FileName, GarageJsonContext.Default.GarageSettings, GarageFieldRanges.Table, "garage");
        Validate(settings, new ContentCheck(FileName));
        return settings;
    }

    /// <summary>Reads and validates the settings; <paramref name="file"/> names them in messages.</summary>
    public static GarageSettings Parse(string json, string file)
    {
        var settings = ContentDocument.Parse(json, file, GarageJsonContext.Default.GarageSettings, GarageFieldRanges.Table, "garage");
        Validate(settings, new ContentCheck(file));
        return settings;
    }

    /// <summary>What the range table cannot say: every part present, names and colours well-formed, each level giving one car.</summary>
    private static void Validate(GarageSettings s, ContentCheck check)
    {
        var colors = check.Present(s.Colors, "colors", $"a list of {ColorCount} colours");
        for (int i = 0; i < colors.Length; i++)
        {
            var c = check.Present(colors[i], $"colors[{i}]", "a colour entry");
            check.Text(c.Name, $"colors[{i}].name");
            check.Colour(c.Color, $"colors[{i}].color");
        }

        var rims = check.Present(s.Rims, "rims", $"a list of {RimCount} rim styles");
        for (int i = 0; i < rims.Length; i++)
        {
            check.Text(check.Present(rims[i], $"rims[{i}]", "a rim entry").Name, $"rims[{i}].name");
        }

        var free = check.Present(s.FreeCars, "freeCars", "a list of free cars (may be empty)");
        for (int i = 0; i < free.Length; i++)
        {
            var row = check.Present(free[i], $"freeCars[{i}]", "a free-car entry");
            for (int j = 0; j < i; j++)
            {
                if (free[j].Level == row.Level)
                {
                    throw check.Fail($"freeCars[{i}].level", $"a level not already listed (level {row.Level} is also freeCars[{j}])");
                }
            }
        }

        check.Text(s.PlateFolder, "plateFolder");
        CheckViews(check, s.Views, "views");
        CheckViews(check, s.MenuViews, "menuViews");
    }

    private static void CheckViews(ContentCheck check, GarageViews? views, string field)
    {
        var valid = check.Present(views, field, "the views of car, bus and truck");
        View(check, valid.Car, field + ".car");
        View(check, valid.Bus, field + ".bus");
        View(check, valid.Truck, field + ".truck");
    }

    private static void View(ContentCheck check, GarageView? view, string field)
    {
        var valid = check.Present(view, field, "a view with stand, look and points");
        check.Present(valid.Points, field + ".points", "at least one viewpoint [x, y, z]");
    }
}
