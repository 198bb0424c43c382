using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>Checks what the ranges alone cannot: that the driving conditions open in order.</summary>
internal static class RulesValidator
{
    /// <summary>Throws a <see cref="ContentException"/> for the first value that does not fit.</summary>
    public static void Validate(GameRules rules, string file)
    {
        var modes = rules.ModeUnlockLevels;
        After(modes.Rain, modes.Night, file, "modeUnlockLevels.rain", "night");
        After(modes.Snow, modes.Rain, file, "modeUnlockLevels.snow", "rain");
    }

    private static void After(int value, int earlier, string file, string field, string earlierName)
    {
        if (value <= earlier)
        {
            throw new ContentException(file, field, string.Create(CultureInfo.InvariantCulture, $"expected a level after {earlierName}'s {earlier}, got {value}"));
        }
    }
}
