namespace Lotwise.Game.Content;

/// <summary>A parked car: touching it ends the level and sets off its alarm.</summary>
public sealed record ParkedCarDefinition
{
    /// <summary>Centre of the car on the ground, world metres.</summary>
    public required Vec3 Position { get; init; }

    /// <summary>Heading, degrees.</summary>
    public required float Yaw { get; init; }

    /// <summary>Index of the vehicle template whose body it wears.</summary>
    public int Template { get; init; }

    /// <summary>Body colour as "#RRGGBB".</summary>
    public required string Color { get; init; }
}
