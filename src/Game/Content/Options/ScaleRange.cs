namespace Lotwise.Game.Content.Options;

/// <summary>A setting's starting value, the range it may take and the step of one press.</summary>
public sealed record ScaleRange
{
    /// <summary>The value a new player starts with.</summary>
    public required float Initial { get; init; }

    /// <summary>The least value.</summary>
    public required float Min { get; init; }

    /// <summary>The greatest value.</summary>
    public required float Max { get; init; }

    /// <summary>How far one press moves it.</summary>
    public required float Step { get; init; }

    /// <summary><paramref name="value"/> held within the range.</summary>
    public float Clamp(float value) => float.IsFinite(value) ? Math.Clamp(value, Min, Max) : Initial;
}
