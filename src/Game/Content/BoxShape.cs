namespace Lotwise.Game.Content;

/// <summary>An axis-aligned box in the vehicle's local space, in metres.</summary>
public sealed record BoxShape
{
    /// <summary>Centre of the box.</summary>
    public float[]? Center { get; set; }

    /// <summary>Full size of the box along x, y and z.</summary>
    public float[]? Size { get; set; }
}
