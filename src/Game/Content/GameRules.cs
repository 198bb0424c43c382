namespace Lotwise.Game.Content;

/// <summary>The game's numbers that are not per level or per vehicle, from content/rules.json.</summary>
public sealed record GameRules
{
    /// <summary>What a won level pays.</summary>
    public required AwardRules Award { get; init; }

    /// <summary>Counted bumps a level allows; one more fails it (the remote settings may set another limit).</summary>
    public required int BumpsAllowed { get; init; }

    /// <summary>The coins of a new player.</summary>
    public required int StartingCoins { get; init; }

    /// <summary>The whole course's checkpoint bonus by level index; levels past the list have none.</summary>
    public required int[] CheckpointBonuses { get; init; }

    /// <summary>The levels that open night, rain and snow.</summary>
    public required ModeUnlockLevels ModeUnlockLevels { get; init; }

    /// <summary>The price of each rim style in the garage, by style.</summary>
    public required int[] RimPrices { get; init; }

    /// <summary>How a finish is graded in stars on the debrief; the award does not depend on it.</summary>
    public required StarRules Stars { get; init; }

    /// <summary>How the best run's ghost is shown and how long a run may be to be kept.</summary>
    public required GhostRules Ghost { get; init; }

    /// <summary>The whole course's bonus for a level index.</summary>
    public int CheckpointBonus(int levelIndex) =>
        levelIndex >= 0 && levelIndex < CheckpointBonuses.Length ? CheckpointBonuses[levelIndex] : 0;

    /// <summary>The bonus one passage adds on level <paramref name="levelIndex"/> of a course of <paramref name="count"/> checkpoints.</summary>
    public int CheckpointShare(int levelIndex, int count) => count > 1 ? CheckpointBonus(levelIndex) / (count - 1) : 0;
}
