/*
 * Lays out the title screen in one pass and leaves its behaviour to a TitleScreen component. Build
 * makes the backdrop and canvas first, then the labels, the card and its buttons, each needing its
 * parent's transform. The component is attached last with the level label, mode buttons and play
 * button, and it adds the click listeners and fills in the level text in its Start.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>The title screen that stands in for the main menu: the game's name, the driving condition and a button that plays the stored level.</summary>
public static class TitleScene
{
    /// <summary>Builds the title screen.</summary>
    public static void Build(Scene scene)
    {
        TitleBackdrop.Build();

        var canvas = HudKit.Canvas("TitleCanvas", 0);
        var t = canvas.Transform;
        var centre = new Vector2(0.5f, 0.5f);
        var title = HudKit.Label("Name", t, centre, new Vector2(0f, 190f), new Vector2(900f, 90f), "LOTWISE PARKING", 72f, HudKit.TextColor, bold: true);
        var tagline = HudKit.Label("Tagline", t, centre, new Vector2(0f, 126f), new Vector2(900f, 36f), "Drive through the checkpoints and park in the marked bay", 24f, HudKit.TextColor);

        // Outlines keep the words readable over the moving car park.
        title.OutlineWidth = 3f;
        title.OutlineColor = new Color(0.03f, 0.05f, 0.1f, 0.85f);
        tagline.OutlineWidth = 1.5f;
        tagline.OutlineColor = title.OutlineColor;

        var card = HudKit.Panel("Card", t, centre, new Vector2(0f, -40f), new Vector2(620f, 250f), HudKit.PanelColor, 26f).RectTransform.Transform;
        // Left blank here because TitleScreen writes "Level " and the number in Start.
        var level = HudKit.Label("Level", card, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(560f, 40f), "", 30f, HudKit.Gold, bold: true);
        // Order matters: TitleScreen passes a button's index to ChooseMode, which looks up the
        // same index in ModeNames.
        var modes = new Button[ModeSelection.ModeNames.Length];
        for (int i = 0; i < modes.Length; i++)
        {
            string name = ModeSelection.ModeNames[i];
            // Centres are 144 apart and buttons 128 wide, leaving gaps of 16. Indices 0 to 3 give
            // x = -216, -72, 72 and 216, so four buttons span -280 to 280 inside the 620-wide
            // card.
            modes[i] = HudKit.TextButton("Mode_" + name, card, new Vector2(0.5f, 0.5f), new Vector2(-216f + (144f * i), 10f), new Vector2(128f, 48f),
                char.ToUpperInvariant(name[0]) + name[1..], HudKit.ChipColor);
        }

        var play = HudKit.IconButton("Play", card, new Vector2(0.5f, 0f), new Vector2(0f, 58f), new Vector2(300f, 80f), Icons.Play, HudKit.Accent, "Play");
        HudKit.Label("Hint", t, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(900f, 30f), "Enter plays  ·  F1 in a level lists the controls", 18f, HudKit.MutedText);

        canvas.GameObject.AddComponent(new TitleScreen { levelText = level, modeButtons = modes, playButton = play });
    }
}
