namespace Lotwise.Game.Content;

/// <summary>What each number of the garage file may be and how many items each list may hold. One line per field.</summary>
public static class GarageFieldRanges
{
    /// <summary>The ranges of the garage file.</summary>
    public static readonly FieldRanges Table = new(new()
    {
        ["colors"] = new(GarageSettings.ColorCount, GarageSettings.ColorCount),
        ["rims"] = new(GarageSettings.RimCount, GarageSettings.RimCount),
        ["freeCars"] = new(0, LevelCatalog.Count),
        ["freeCars[].level"] = new(1, LevelCatalog.Count),
        ["freeCars[].car"] = new(1, 63),
        ["spinDecay"] = new(0, 1),
        ["glideSpeed"] = new(0.05, 20, "glides a second"),
        ["views.car.stand"] = new(0.5, 30, "m"),
        ["views.bus.stand"] = new(0.5, 30, "m"),
        ["views.truck.stand"] = new(0.5, 30, "m"),
        ["views.car.look"] = new(0, 10, "m"),
        ["views.bus.look"] = new(0, 10, "m"),
        ["views.truck.look"] = new(0, 10, "m"),
        ["views.car.points"] = new(1, 8),
        ["views.bus.points"] = new(1, 8),
        ["views.truck.points"] = new(1, 8),
        ["views.car.points[]"] = new(3, 3),
        ["views.bus.points[]"] = new(3, 3),
        ["views.truck.points[]"] = new(3, 3),
        ["views.car.points[][]"] = new(-100, 100, "m"),
        ["views.bus.points[][]"] = new(-100, 100, "m"),
        ["views.truck.points[][]"] = new(-100, 100, "m"),
        ["menuViews.car.stand"] = new(0.5, 30, "m"),
        ["menuViews.bus.stand"] = new(0.5, 30, "m"),
        ["menuViews.truck.stand"] = new(0.5, 30, "m"),
        ["menuViews.car.look"] = new(0, 10, "m"),
        ["menuViews.bus.look"] = new(0, 10, "m"),
        ["menuViews.truck.look"] = new(0, 10, "m"),
        ["menuViews.car.points"] = new(1, 8),
        ["menuViews.bus.points"] = new(1, 8),
        ["menuViews.truck.points"] = new(1, 8),
        ["menuViews.car.points[]"] = new(3, 3),
        ["menuViews.bus.points[]"] = new(3, 3),
        ["menuViews.truck.points[]"] = new(3, 3),
        ["menuViews.car.points[][]"] = new(-100, 100, "m"),
        ["menuViews.bus.points[][]"] = new(-100, 100, "m"),
        ["menuViews.truck.points[][]"] = new(-100, 100, "m"),
    });
}
