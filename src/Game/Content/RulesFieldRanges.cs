/*
 * Bounds the numbers and list lengths of the rules file, keyed by the JSON path of each field. A
 * path ending in [] bounds each item of a list, while the bare path bounds how many items it
 * holds: rimPrices of 4 to 4 demands exactly four prices. RulesCatalog passes the table to
 * ContentDocument on both reading and parsing, then RulesValidator compares fields with one
 * another.
 */
namespace Lotwise.Game.Content;

/// <summary>What each number of the rules file may be and how many items each list may hold. One line per field.</summary>
public static class RulesFieldRanges
{
    /// <summary>
    /// Shared ceiling of the coin rows; their floor is 0, so a bump penalty is written as a
    /// positive amount.
    /// </summary>
    private const double MostCoins = 1_000_000;

    /// <summary>The ranges of the rules file.</summary>
    public static readonly FieldRanges Table = new(new()
    {
        ["award.perLevel"] = new(0, MostCoins, "coins"),
        ["award.cleanDriving"] = new(0, MostCoins, "coins"),
        ["award.bumpPenalty"] = new(0, MostCoins, "coins"),
        ["bumpsAllowed"] = new(0, 10),
        ["startingCoins"] = new(0, MostCoins, "coins"),
        ["checkpointBonuses"] = new(0, LevelCatalog.Count),
        ["checkpointBonuses[]"] = new(0, MostCoins, "coins"),
        ["modeUnlockLevels.night"] = new(1, LevelCatalog.Count),
        ["modeUnlockLevels.rain"] = new(1, LevelCatalog.Count),
        ["modeUnlockLevels.snow"] = new(1, LevelCatalog.Count),
        ["rimPrices"] = new(4, 4),
        ["rimPrices[]"] = new(0, MostCoins, "coins"),
        ["stars.offset.three"] = new(0, 10, "metres"),
        ["stars.offset.two"] = new(0, 10, "metres"),
        ["stars.angle.three"] = new(0, 90, "degrees"),
        ["stars.angle.two"] = new(0, 90, "degrees"),
        ["stars.bumps.three"] = new(0, 10),
        ["stars.bumps.two"] = new(0, 10),
        ["stars.seconds.three"] = new(1, 3600, "seconds"),
        ["stars.seconds.two"] = new(1, 3600, "seconds"),
        ["ghost.fade"] = new(0.05, 1, "share of the car that shows"),
        ["ghost.longestSeconds"] = new(10, 3600, "seconds"),
    });
}
