namespace Lotwise.Game.Content;

/// <summary>One house ad that is not a vehicle: a driving condition or a tip.</summary>
public sealed record HouseAdLine
{
    /// <summary>The headline.</summary>
    public string? Title { get; set; }

    /// <summary>The line below it.</summary>
    public string? Text { get; set; }

    /// <summary>The accent colour, "#RRGGBB".</summary>
    public string? Color { get; set; }
}
