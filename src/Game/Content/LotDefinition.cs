namespace Lotwise.Game.Content;

/// <summary>The drivable lot: a flat surface whose outline bounds checkpoints, bay, spawn and route.</summary>
public sealed record LotDefinition
{
    /// <summary>Centre of the surface at ground level.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Extent along X and Z; Y is the slab's thickness below ground.</summary>
    public required Vec3 Size { get; init; }

    /// <summary>Material preset of the surface.</summary>
    public string Material { get; set; } = "asphalt";
}
