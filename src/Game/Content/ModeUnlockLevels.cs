namespace Lotwise.Game.Content;

/// <summary>The car level whose finish opens each driving condition after day.</summary>
public sealed record ModeUnlockLevels
{
    /// <summary>The level that opens night.</summary>
    public required int Night { get; init; }

    /// <summary>The level that opens rain.</summary>
    public required int Rain { get; init; }

    /// <summary>The level that opens snow.</summary>
    public required int Snow { get; init; }

    /// <summary>The driving condition (1 night, 2 rain, 3 snow) that finishing <paramref name="level"/> opens, or 0.</summary>
    public int ModeOpenedBy(int level) =>
        level == Night ? 1 : level == Rain ? 2 : level == Snow ? 3 : 0;
}
