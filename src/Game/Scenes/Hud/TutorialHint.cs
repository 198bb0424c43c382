using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>One tutorial step as shown: its text, how to use the control it points at with the keyboard and with the mouse, and the control itself.</summary>
public sealed record TutorialHint(string Text, string Keys, string Mouse, RectTransform? Control, bool Pause);
