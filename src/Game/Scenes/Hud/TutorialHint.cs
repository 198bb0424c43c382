using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>
/// One tutorial step as shown: its text, how to work the control it points at with the keyboard and with the mouse,
/// and that control; when the control is hidden (another steering scheme is on), the controls shown in its place.
/// </summary>
public sealed record TutorialHint(string Text, string Keys, string Mouse, RectTransform? Control, bool Pause)
{
    /// <summary>The controls that stand in for <see cref="Control"/> while it is hidden, ringed together.</summary>
    public RectTransform[] Instead { get; init; } = [];

    /// <summary>How to work the stand-in controls with the mouse.</summary>
    public string? MouseInstead { get; init; }
}
