namespace Lotwise.Game.Content;

/// <summary>One rim style of the garage's rim shop; its price is in the rules.</summary>
public sealed record RimChoice
{
    /// <summary>Name shown on the rim button.</summary>
    public string? Name { get; set; }
}
