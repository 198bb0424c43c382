/*
 * Makes the menu's two-button dialogs: Exit and Rate supply only the wording, colour and icon, and
 * the private Build lays both out in the same way. The resulting Dialog record carries the root
 * and the two buttons, which have no action yet. The caller adds the listeners and arranges for
 * the root to be switched on.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The menu's small dialogs: quitting and rating the game.</summary>
public static class DialogsBuilder
{
    /// <summary>A yes/no dialog.</summary>
    public sealed record Dialog(RectTransform Root, Button No, Button Yes);

    /// <summary>The exit dialog, switched off.</summary>
    public static Dialog Exit(Transform canvas) =>
        Build(canvas, "ExitDialog", "QUIT GAME?", "Your progress is saved. Come back soon!", "Stay", "Quit", HudKit.Danger, Icons.Home);

    /// <summary>The rate-us dialog, switched off.</summary>
    public static Dialog Rate(Transform canvas) =>
        Build(canvas, "RateDialog", "ENJOYING IT?", "A rating helps other drivers find Lotwise Parking.", "Later", "Rate", HudKit.Gold, Icons.Star);

    private static Dialog Build(Transform canvas, string name, string title, string body, string no, string yes, Color ribbon, Icon icon)
    {
        var panel = HudKit.Modal(name, canvas, new Vector2(560f, 300f), title, ribbon, icon);
        var text = HudKit.Label("Body", panel.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 26f), new Vector2(480f, 80f), body, 22f);
        text.Wrap = true;
        // With click off, MenuKit adds no button sound, so one is heard only if a listener plays
        // it.
        var noButton = MenuKit.TextButton("No", panel.Transform, new Vector2(0.5f, 0f), new Vector2(-120f, 62f), new Vector2(200f, 64f), no, HudKit.ChipColor, click: false);
        var yesButton = MenuKit.TextButton("Yes", panel.Transform, new Vector2(0.5f, 0f), new Vector2(120f, 62f), new Vector2(200f, 64f), yes, HudKit.Accent, click: false);
        // HudKit.Modal returns the inner panel; its parent is the dialog's root, and switching
        // that off hides the panel with everything in it.
        var root = panel.Transform.Parent!.GameObject.GetComponent<RectTransform>()!;
        root.GameObject.SetActive(false);
        return new Dialog(root, noButton, yesButton);
    }
}
