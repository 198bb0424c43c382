namespace Lotwise.Game.Content;

/// <summary>One step of the in-level tutorial: a hint, the control it points at, and whether play pauses.</summary>
public sealed record TutorialStepDefinition
{
    /// <summary>The hint shown.</summary>
    public required string Text { get; init; }

    /// <summary>The control pointed at, one of <see cref="LevelVocabulary.TutorialTargets"/>.</summary>
    public string Highlight { get; set; } = "none";

    /// <summary>Play pauses until the player taps on.</summary>
    public bool Pause { get; init; }
}
