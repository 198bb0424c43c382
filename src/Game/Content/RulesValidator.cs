using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>Checks what the ranges alone cannot: that the driving conditions open in order and two stars never ask more than three.</summary>
internal static class RulesValidator
{
    /// <summary>Throws a <see cref="ContentException"/> for the first value that does not fit.</summary>
    public static void Validate(GameRules rules, string file)
    {
        var modes = rules.ModeUnlockLevels;
        After(modes.Rain, modes.Night, file, "modeUnlockLevels.rain", "night");
        After(modes.Snow, modes.Rain, file, "modeUnlockLevels.snow", "rain");
        Ordered(rules.Stars.Offset, file, "stars.offset");
        Ordered(rules.Stars.Angle, file, "stars.angle");
        Ordered(rules.Stars.Bumps, file, "stars.bumps");
        Ordered(rules.Stars.Seconds, file, "stars.seconds");
    }

    private static void Ordered(StarThreshold threshold, string file, string field)
    {
        if (threshold.Two < threshold.Three)
        {
            throw new ContentException(file, field + ".two", string.Create(CultureInfo.InvariantCulture, $"expected at least three stars' {threshold.Three}, got {threshold.Two}"));
        }
    }

    private static void After(int value, int earlier, string file, string field, string earlierName)
    {
        if (value <= earlier)
        {
            throw new ContentException(file, field, string.Create(CultureInfo.InvariantCulture, $"expected a level after {earlierName}'s {earlier}, got {value}"));
        }
    }
}
