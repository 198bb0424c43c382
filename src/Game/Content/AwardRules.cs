namespace Lotwise.Game.Content;

/// <summary>The coins a won level pays: so much per level number plus a clean-driving score that each counted bump lowers.</summary>
public sealed record AwardRules
{
    /// <summary>Coins per level number.</summary>
    public required int PerLevel { get; init; }

    /// <summary>The collision score of a finish without a counted bump.</summary>
    public required int CleanDriving { get; init; }

    /// <summary>Coins each counted bump takes off the collision score.</summary>
    public required int BumpPenalty { get; init; }

    /// <summary>The collision score after <paramref name="bumps"/> counted bumps; negative when many bumps are allowed.</summary>
    public int CollisionScore(int bumps) => CleanDriving - (BumpPenalty * bumps);

    /// <summary>What finishing level <paramref name="level"/> (one-based) pays after <paramref name="bumps"/> counted bumps.</summary>
    public int Award(int level, int bumps) => (PerLevel * level) + CollisionScore(bumps);
}
