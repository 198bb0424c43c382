namespace Lotwise.Game.Content.Menu;

/// <summary>One step of the menu tutorial: the control it spotlights and its caption.</summary>
public sealed class MenuTutorialStep
{
    /// <summary>The control, such as "title.play" or "level.1".</summary>
    public string? Target { get; set; }

    /// <summary>The caption shown beside it.</summary>
    public string? Caption { get; set; }
}
