using System.Numerics;
using System.Text.Json;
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

    /// <summary>The stand and camera per vehicle class.</summary>
    public GarageViews? Views { get; set; }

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

    /// <summary>The stand and camera for vehicles of <paramref name="kind"/>.</summary>
    public GarageView ViewOf(VehicleType kind) => kind switch
    {
        VehicleType.Bus => Views!.Bus!,
        VehicleType.Truck => Views!.Truck!,
        _ => Views!.Car!,
    };

    /// <summary>The camera viewpoints for vehicles of <paramref name="kind"/>.</summary>
    public Vector3[] ViewpointsOf(VehicleType kind)
    {
        var points = ViewOf(kind).Points!;
        var result = new Vector3[points.Length];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = new Vector3(points[i][0], points[i][1], points[i][2]);
        }

        return result;
    }

    /// <summary>The plate folder resolved against <paramref name="dataFolder"/> (null when no data folder is known and the setting is relative).</summary>
    public string? PlateFolderIn(string? dataFolder) =>
        Path.IsPathRooted(PlateFolder!) ? PlateFolder : dataFolder is null ? null : Path.Combine(dataFolder, PlateFolder!);

    /// <summary>Loads the settings shipped beside the executable.</summary>
    public static GarageSettings LoadShipped() => Load(Path.Combine(AppContext.BaseDirectory, "content"));

    /// <summary>Loads and validates <paramref name="contentRoot"/>/garage.json; throws a <see cref="ContentException"/> naming the field on error.</summary>
    public static GarageSettings Load(string contentRoot)
    {
        string path = Path.Combine(contentRoot, FileName);
        if (!File.Exists(path))
        {
            throw new ContentException(FileName, "", $"missing: expected the garage settings at {path}");
        }

        return Parse(File.ReadAllText(path), FileName);
    }

    /// <summary>Reads and validates the settings; <paramref name="file"/> names them in messages.</summary>
    public static GarageSettings Parse(string json, string file)
    {
        GarageSettings? settings;
        try
        {
            settings = JsonSerializer.Deserialize(json, GarageJsonContext.Default.GarageSettings);
        }
        catch (JsonException e)
        {
            throw new ContentException(file, string.IsNullOrEmpty(e.Path) ? "$" : e.Path, "expected well-formed JSON with only the known fields of the garage settings");
        }

        var valid = settings ?? throw new ContentException(file, "", "expected a garage settings object");
        Validate(valid, new ContentCheck(file));
        return valid;
    }

    private static void Validate(GarageSettings s, ContentCheck check)
    {
        var colors = check.Present(s.Colors, "colors", $"a list of {ColorCount} colours");
        if (colors.Length != ColorCount)
        {
            throw check.Fail("colors", $"exactly {ColorCount} colours, not {colors.Length}");
        }

        for (int i = 0; i < colors.Length; i++)
        {
            var c = check.Present(colors[i], $"colors[{i}]", "a colour entry");
            check.Text(c.Name, $"colors[{i}].name");
            check.Colour(c.Color, $"colors[{i}].color");
        }

        var rims = check.Present(s.Rims, "rims", $"a list of {RimCount} rim styles");
        if (rims.Length != RimCount)
        {
            throw check.Fail("rims", $"exactly {RimCount} rim styles, not {rims.Length}");
        }

        for (int i = 0; i < rims.Length; i++)
        {
            var r = check.Present(rims[i], $"rims[{i}]", "a rim entry");
            check.Text(r.Name, $"rims[{i}].name");
        }

        var free = check.Present(s.FreeCars, "freeCars", "a list of free cars (may be empty)");
        for (int i = 0; i < free.Length; i++)
        {
            var row = check.Present(free[i], $"freeCars[{i}]", "a free-car entry");
            check.Range(row.Level, $"freeCars[{i}].level", 1, LevelCatalog.Count);
            check.Range(row.Car, $"freeCars[{i}].car", 1, 63);
            for (int j = 0; j < i; j++)
            {
                if (free[j].Level == row.Level)
                {
                    throw check.Fail($"freeCars[{i}].level", $"a level not already listed (level {row.Level} is also freeCars[{j}])");
                }
            }
        }

        check.Text(s.PlateFolder, "plateFolder");
        check.Range(s.SpinDecay, "spinDecay", 0f, 1f);
        check.Positive(s.GlideSpeed, "glideSpeed");
        var views = check.Present(s.Views, "views", "the views of car, bus and truck");
        View(check, views.Car, "views.car");
        View(check, views.Bus, "views.bus");
        View(check, views.Truck, "views.truck");
    }

    private static void View(ContentCheck check, GarageView? view, string field)
    {
        var valid = check.Present(view, field, "a view with stand, look and points");
        check.Range(valid.Stand, field + ".stand", 0.5f, 30f);
        check.Range(valid.Look, field + ".look", 0f, 10f);
        var points = valid.Points;
        field += ".points";
        if (points is not { Length: > 0 })
        {
            throw check.Fail(field, "at least one viewpoint [x, y, z]");
        }

        for (int i = 0; i < points.Length; i++)
        {
            check.Vector(points[i], $"{field}[{i}]");
        }
    }
}
