namespace Lotwise.Game.Content;

/// <summary>
/// What each number of a level file may be and how many items each list may hold: metres, degrees, seconds and
/// counts the lot, the physics and the renderer still handle. One line per field; a shorter pattern covers every
/// field that ends with it.
/// </summary>
public static class LevelFieldRanges
{
    /// <summary>The ranges of a level file.</summary>
    public static readonly FieldRanges Table = new(new()
    {
        ["number"] = new(1, LevelCatalog.Count),
        ["position.x"] = new(-1000, 1000, "m"),
        ["position.y"] = new(-50, 50, "m"),
        ["position.z"] = new(-1000, 1000, "m"),
        ["size.x"] = new(0.01, 500, "m"),
        ["size.y"] = new(0.01, 100, "m"),
        ["size.z"] = new(0.01, 500, "m"),
        ["yaw"] = new(-360, 360, "degrees"),
        ["template"] = new(0, 31),
        ["checkpoints"] = new(1, 50),
        ["scenery"] = new(0, 2000),
        ["obstacles"] = new(0, 500),
        ["parkedCars"] = new(0, 200),
        ["bay.size.x"] = new(2.3, 6, "m"),
        ["bay.size.z"] = new(4.5, 15, "m"),
        ["bay.lines"] = new(1, 20),
        ["timer.minutes"] = new(0, 59, "minutes"),
        ["timer.seconds"] = new(0, 59, "seconds"),
        ["traffic"] = new(0, 20),
        ["traffic[].speed"] = new(0.5, 30, "m/s"),
        ["traffic[].path"] = new(2, 200),
        ["traffic[].path[].x"] = new(-1000, 1000, "m"),
        ["traffic[].path[].y"] = new(-50, 50, "m"),
        ["traffic[].path[].z"] = new(-1000, 1000, "m"),
        ["traffic[].points"] = new(0, 50),
        ["traffic[].points[].distance"] = new(0, 10000, "m"),
        ["tutorial"] = new(0, 20),
        ["route"] = new(2, 500),
        ["route[].x"] = new(-1000, 1000, "m"),
        ["route[].z"] = new(-1000, 1000, "m"),
    });
}
