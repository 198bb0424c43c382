namespace Lotwise.Game.Content;

/// <summary>One body colour of the garage's paint row.</summary>
public sealed record ColorChoice
{
    /// <summary>Name shown on hover and in messages.</summary>
    public string? Name { get; set; }

    /// <summary>Colour as "#RRGGBB".</summary>
    public string? Color { get; set; }
}
