using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>The values a number field may take, or the items a list may hold: what the game can still simulate and draw.</summary>
public readonly record struct FieldRange(double Min, double Max, string Unit = "")
{
    /// <summary>Whether <paramref name="value"/> lies within the range.</summary>
    public bool Holds(double value) => value >= Min && value <= Max;

    /// <summary>The range of a list's length as a message says it, such as "1 to 20 items".</summary>
    public string DescribeCount() =>
        Min == Max
            ? string.Create(CultureInfo.InvariantCulture, $"exactly {Min} items")
            : string.Create(CultureInfo.InvariantCulture, $"{Min} to {Max} items");

    /// <summary>The range as a message says it, such as "a number from 0.01 to 500 m".</summary>
    public string Describe() =>
        string.Create(CultureInfo.InvariantCulture, $"a number from {Min} to {Max}{(Unit.Length == 0 ? "" : " " + Unit)}");
}
