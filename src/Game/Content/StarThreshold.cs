namespace Lotwise.Game.Content;

/// <summary>The most a finish may show of one measure and still earn three, or two, stars.</summary>
public sealed record StarThreshold
{
    /// <summary>At most this earns three stars.</summary>
    public required float Three { get; init; }

    /// <summary>At most this earns two stars; more earns one.</summary>
    public required float Two { get; init; }

    /// <summary>The stars <paramref name="value"/> earns on this measure: 3, 2 or 1.</summary>
    public int Grade(float value) => value <= Three ? 3 : value <= Two ? 2 : 1;
}
