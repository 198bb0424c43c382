namespace Lotwise.Game.Content;

/// <summary>One rim style of the garage's rim shop.</summary>
public sealed record RimChoice
{
    /// <summary>Name shown on the rim button.</summary>
    public string? Name { get; set; }

    /// <summary>Price in coins for one car.</summary>
    public int Price { get; set; }
}
