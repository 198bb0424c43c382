using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>Checks the ranges of the rules and that the driving conditions open in order.</summary>
internal static class RulesValidator
{
    private const int MostCoins = 1_000_000;
    private const int MostBumps = 10;
    private const int RimStyles = 4;

    /// <summary>Throws a <see cref="ContentException"/> for the first value that does not fit.</summary>
    public static void Validate(GameRules rules, string file)
    {
        Whole(rules.Award.PerLevel, 0, MostCoins, file, "award.perLevel");
        Whole(rules.Award.CleanDriving, 0, MostCoins, file, "award.cleanDriving");
        Whole(rules.Award.BumpPenalty, 0, MostCoins, file, "award.bumpPenalty");
        Whole(rules.BumpsAllowed, 0, MostBumps, file, "bumpsAllowed");
        Whole(rules.StartingCoins, 0, MostCoins, file, "startingCoins");
        if (rules.CheckpointBonuses.Length > LevelCatalog.Count)
        {
            throw new ContentException(file, "checkpointBonuses", $"expected at most {LevelCatalog.Count} bonuses, one per car level, got {rules.CheckpointBonuses.Length}");
        }

        for (int i = 0; i < rules.CheckpointBonuses.Length; i++)
        {
            Whole(rules.CheckpointBonuses[i], 0, MostCoins, file, Index("checkpointBonuses", i));
        }

        var modes = rules.ModeUnlockLevels;
        Whole(modes.Night, 1, LevelCatalog.Count, file, "modeUnlockLevels.night");
        Whole(modes.Rain, modes.Night + 1, LevelCatalog.Count, file, "modeUnlockLevels.rain");
        Whole(modes.Snow, modes.Rain + 1, LevelCatalog.Count, file, "modeUnlockLevels.snow");
        if (rules.RimPrices.Length != RimStyles)
        {
            throw new ContentException(file, "rimPrices", $"expected {RimStyles} prices, one per rim style, got {rules.RimPrices.Length}");
        }

        for (int i = 0; i < rules.RimPrices.Length; i++)
        {
            Whole(rules.RimPrices[i], 0, MostCoins, file, Index("rimPrices", i));
        }
    }

    private static void Whole(int value, int min, int max, string file, string field)
    {
        if (value < min || value > max)
        {
            throw new ContentException(file, field, string.Create(CultureInfo.InvariantCulture, $"expected a whole number from {min} to {max}, got {value}"));
        }
    }

    private static string Index(string field, int i) => string.Create(CultureInfo.InvariantCulture, $"{field}[{i}]");
}
