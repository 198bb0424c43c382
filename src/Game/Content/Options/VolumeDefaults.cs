namespace Lotwise.Game.Content.Options;

/// <summary>The starting volume of each sound channel, 0 to 1.</summary>
public sealed record VolumeDefaults
{
    /// <summary>The background music and the level's ambience.</summary>
    public required float Music { get; init; }

    /// <summary>Buttons, chimes, bumps, sensors and alarms.</summary>
    public required float Effects { get; init; }

    /// <summary>The vehicles' engines.</summary>
    public required float Engine { get; init; }
}
