namespace Lotwise.Game.Content;

/// <summary>A car given for finishing a level; its place in the list is its reward number less one.</summary>
public sealed record FreeCar
{
    /// <summary>The one-based level whose finish gives the car.</summary>
    public int Level { get; set; }

    /// <summary>The car's id (index into the car templates).</summary>
    public int Car { get; set; }
}
