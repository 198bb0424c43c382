namespace Lotwise.Game.Content;

/// <summary>A waypoint of a level's intended route on the ground.</summary>
public sealed record RoutePointDefinition
{
    /// <summary>World X, metres.</summary>
    public required float X { get; init; }

    /// <summary>World Z, metres.</summary>
    public required float Z { get; init; }

    /// <summary>The leg that ends at this point is driven in reverse.</summary>
    public bool Reverse { get; init; }
}
