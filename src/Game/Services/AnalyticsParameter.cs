namespace Lotwise.Game.Services;

/// <summary>One named parameter of an analytics event: a text or a number.</summary>
public readonly record struct AnalyticsParameter
{
    /// <summary>A text parameter.</summary>
    public AnalyticsParameter(string name, string text)
    {
        Name = name;
        Text = text;
    }

    /// <summary>A number parameter.</summary>
    public AnalyticsParameter(string name, double number)
    {
        Name = name;
        Number = number;
    }

    /// <summary>The parameter's name.</summary>
    public string Name { get; }

    /// <summary>The text value, or null for a number.</summary>
    public string? Text { get; }

    /// <summary>The number value, when <see cref="Text"/> is null.</summary>
    public double Number { get; }
}
