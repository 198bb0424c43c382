namespace Lotwise.Game.Content;

/// <summary>One drawn piece of a vehicle body: a box or a rounded box with a role and a colour.</summary>
public sealed record BodyPart
{
    /// <summary>Name of the part's object ("lower", "cabin", "bumper-front", ...).</summary>
    public string? Name { get; set; }

    /// <summary>What the part stands for.</summary>
    public BodyPartRole Role { get; set; }

    /// <summary>Corner radius in metres; 0 draws a plain box.</summary>
    public float Rounding { get; set; }

    /// <summary>Centre of the part.</summary>
    public float[]? Center { get; set; }

    /// <summary>Full size of the part.</summary>
    public float[]? Size { get; set; }

    /// <summary>Colour as "#RRGGBB".</summary>
    public string? Color { get; set; }
}
