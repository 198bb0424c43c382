namespace Lotwise.Game.Content;

/// <summary>How the ghost of a level's best run is shown, and the longest run that is kept.</summary>
public sealed record GhostRules
{
    /// <summary>How much of the ghost car shows, 1 solid.</summary>
    public required float Fade { get; init; }

    /// <summary>The longest run recorded for a ghost or a replay; the buffers are sized for it when the level opens.</summary>
    public required float LongestSeconds { get; init; }
}
