namespace Lotwise.Game.Content;

/// <summary>What each number of the garage file may be and how many items each list may hold. One line per field, the views' once for both showrooms.</summary>
public static class GarageFieldRanges
{
    /// <summary>The ranges of the garage file.</summary>
    public static readonly FieldRanges Table = new(Ranges());

    private static Dictionary<string, FieldRange> Ranges()
    {
        var ranges = new Dictionary<string, FieldRange>
        {
            ["colors"] = new(GarageSettings.ColorCount, GarageSettings.ColorCount),
            ["rims"] = new(GarageSettings.RimCount, GarageSettings.RimCount),
            ["freeCars"] = new(0, LevelCatalog.Count),
            ["freeCars[].level"] = new(1, LevelCatalog.Count),
            ["freeCars[].car"] = new(1, 63),
            ["spinDecay"] = new(0, 1),
            ["glideSpeed"] = new(0.05, 20, "glides a second"),
        };
        foreach (string showroom in (string[])["views", "menuViews"])
        {
            foreach (string kind in (string[])["car", "bus", "truck"])
            {
                string view = showroom + "." + kind;
                ranges[view + ".stand"] = new(0.5, 30, "m");
                ranges[view + ".look"] = new(0, 10, "m");
                ranges[view + ".points"] = new(1, 8);
                ranges[view + ".points[]"] = new(3, 3);
                ranges[view + ".points[][]"] = new(-100, 100, "m");
            }
        }

        return ranges;
    }
}
