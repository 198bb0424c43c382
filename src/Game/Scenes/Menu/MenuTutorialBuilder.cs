/*
 * Covers the menu with a dimmed panel carrying one spotlight button and one caption box, then
 * hands these widgets to a single MainMenuFTUE component. The steps are turned into two parallel
 * arrays, targets and captions, through the controls lookup. The menu's own controls must exist
 * before Build is called, because a name that cannot be resolved drops its step.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content.Menu;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The first-visit tutorial over the menu canvas: a dimming layer, the spotlight and its caption.</summary>
public static class MenuTutorialBuilder
{
    /// <summary>Keys go to the spotlight while a step shows, above every panel but below the curtain.</summary>
    public const int FocusPriority = 60;

    /// <summary>Builds the tutorial as the last layer of <paramref name="canvas"/>; <paramref name="controls"/> resolves the content's target names.</summary>
    public static MainMenuFTUE Build(Canvas canvas, Camera camera, GameObject curtain, MenuTutorialStep[] steps, Func<string, RectTransform?> controls)
    {
        var root = HudKit.Fill("Tutorial", canvas.Transform);
        var panel = HudKit.Fill("TutorialPanel", root.Transform);
        panel.GameObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, 0.62f) });

        var spot = HudKit.Box("Spotlight", panel.Transform, Vector2.Zero, Vector2.Zero, new Vector2(100f, 100f));
        var image = spot.GameObject.AddComponent(new Image { Color = HudKit.Accent, Shadow = true });
        var button = MenuKit.Pressable(spot.GameObject.AddComponent(new Button { TargetGraphic = image }), click: false);
        var icon = HudKit.Glyph("Icon", spot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, 40f, Icons.Play, HudKit.TextColor);
        var label = HudKit.Label("Caption", spot.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(100f, 40f), "", 24f, HudKit.TextColor, bold: true);

        var box = HudKit.Panel("CaptionBox", panel.Transform, Vector2.Zero, Vector2.Zero, new Vector2(620f, 64f), HudKit.PanelColor, 32f).RectTransform;
        var caption = HudKit.Label("Text", box.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(600f, 64f), "", 28f, HudKit.Gold, bold: true);
        caption.OutlineWidth = 2.5f;
        caption.OutlineColor = MenuKit.Outline;

        // These two lists run in parallel: the entry at one index in targets belongs to the entry
        // at the same index in captions.
        var targets = new List<RectTransform>();
        var captions = new List<string>();
        foreach (var step in steps)
        {
            // An unresolved name skips target and caption together, which keeps the pairs aligned.
            // If the second of three steps is unknown, both lists hold two entries and the third
            // step moves to index 1.
            if (controls(step.Target!) is { } target)
            {
                targets.Add(target);
                captions.Add(step.Caption!);
            }
        }

        // The component sits on the root, not on the panel it is given, so switching the panel off
        // leaves its own object active.
        var tutorial = root.GameObject.AddComponent(new MainMenuFTUE
        {
            targets = [.. targets],
            captions = [.. captions],
            tutorialImage = image,
            spotlightCaption = label,
            spotlightIcon = icon,
            tutorialText = caption,
            tutorialPanel = panel.GameObject,
            MainCanvas = canvas,
            MainCam = camera,
            curtain = curtain,
        });
        // The spotlight button is the sole focus item, and the null means no back action is
        // registered.
        MenuKit.Focus(panel, FocusPriority, null, button);
        return tutorial;
    }
}
