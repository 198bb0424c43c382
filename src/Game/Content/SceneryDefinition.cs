namespace Lotwise.Game.Content;

/// <summary>A piece of scenery: surfaces, kerbs, walls, props, buildings and the sea.</summary>
public sealed record SceneryDefinition
{
    /// <summary>What it is (see <see cref="LevelVocabulary.SceneryKinds"/>); it picks the mesh and whether it is solid.</summary>
    public required string Kind { get; init; }

    /// <summary>Centre of the item's base, world metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading, degrees.</summary>
    public float Yaw { get; init; }

    /// <summary>Full extent along the item's X, Y and Z, metres.</summary>
    public required Vec3 Size { get; init; }

    /// <summary>Material preset; when absent the kind's own preset is used.</summary>
    public string? Material { get; init; }

    /// <summary>Colour as "#RRGGBB", tinting the material.</summary>
    public string? Color { get; init; }

    /// <summary>Scene tag; "parking" items never count as bumps.</summary>
    public string Tag { get; set; } = "Untagged";
}
