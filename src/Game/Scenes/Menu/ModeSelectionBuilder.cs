/*
 * Builds a row of four cards from static tables that share one index, then gives the card buttons
 * and their lock overlays to a ModeSelection component on a separate logic object. Card makes one
 * button with its overlay, and Emblem draws the picture from plain shapes. A press goes from the
 * card's button to SelectMode with the matching entry of ModeSelection.ModeNames. The order day,
 * night, rain, snow must therefore stay the same in the tables, in ModeNames and in both switches.
 */
using System.Globalization;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The mode panel: four condition cards, each locked until progress or a rewarded ad opens it, with what opens it.</summary>
public static class ModeSelectionBuilder
{
    /// <summary>
    /// The length of this table sets the number of cards, so Lines, Colours and
    /// ModeSelection.ModeNames need at least as many entries, in the same order.
    /// </summary>
    private static readonly string[] Titles = ["DAY", "NIGHT", "RAIN", "SNOW"];
    private static readonly string[] Lines = ["Clear skies, long shadows", "Headlights and lamp posts", "Wet asphalt, poor grip", "Cold light, slippery bays"];

    private static readonly Color[] Colours =
    [
        new(0.95f, 0.62f, 0.18f),
        new(0.2f, 0.24f, 0.55f),
        new(0.25f, 0.42f, 0.55f),
        new(0.55f, 0.72f, 0.86f),
    ];

    /// <summary>The panel's controls.</summary>
    public sealed record Parts(RectTransform Panel, ModeSelection Modes, Button[] Buttons, Button Back);

    /// <summary>Builds the panel under <paramref name="canvas"/>, switched off; <paramref name="logic"/> carries the mode logic so it starts with the menu.</summary>
    public static Parts Build(Transform canvas, GameObject logic)
    {
        var panel = MenuKit.Panel("ModeSelectionPanel", canvas, false);
        var t = panel.Transform;
        var back = MenuKit.Back(t);
        MenuKit.Header(t, "DRIVING CONDITION", "Finish levels to open the harder conditions");
        var buttons = new Button[Titles.Length];
        var locks = new GameObject[Titles.Length];
        for (int i = 0; i < buttons.Length; i++)
        {
            (buttons[i], locks[i]) = Card(t, i);
        }

        // The component goes on the logic object because the panel itself starts switched off.
        var modes = logic.AddComponent(new ModeSelection { ModeButtons = buttons, LockIcons = locks });
        for (int i = 0; i < buttons.Length; i++)
        {
            // The name is read into a local on each pass, so each listener keeps its own. A
            // listener using i would see its final value, 4, and index past the last card.
            string mode = ModeSelection.ModeNames[i];
            buttons[i].OnClick.AddListener(() => modes.SelectMode(mode));
        }

        return new Parts(panel, modes, buttons, back);
    }

    /// <summary>A simple picture of the condition in the card's upper part: sun, moon, rain streaks or snowflakes.</summary>
    private static void Emblem(Transform card, int mode)
    {
        var at = new Vector2(0f, 60f);
        switch (mode)
        {
            case 0:
                Disc(card, at, 96f, new Color(1f, 0.9f, 0.45f));
                Disc(card, at, 70f, new Color(1f, 0.96f, 0.72f));
                break;
            case 1:
                Disc(card, at, 88f, new Color(0.93f, 0.94f, 0.86f));
                // The moon becomes a crescent because this disc, in the night card's own colour,
                // covers its upper right. Change it together with Colours[1].
                Disc(card, at + new Vector2(26f, 18f), 74f, new Color(0.2f, 0.24f, 0.55f));
                break;
            case 2:
                for (int i = 0; i < 7; i++)
                {
                    // Seven streaks run from x -78 to 78 in steps of 26, with the odd ones 18
                    // higher.
                    var streak = HudKit.Box("Streak" + i, card, new Vector2(0.5f, 0.5f), at + new Vector2(-78f + (26f * i), (i % 2) * 18f), new Vector2(6f, 58f));
                    streak.GameObject.AddComponent(new Image { Color = new Color(0.75f, 0.86f, 1f, 0.8f), CornerRadius = 3f, RaycastTarget = false });
                    streak.Transform.LocalEulerAngles = new Vector3(0f, 0f, -12f);
                }

                break;
            default:
                for (int i = 0; i < 9; i++)
                {
                    // Integer division puts five flakes in the first row and four in the second.
                    // Flake 7, for example, lands at x 0 and y 10 from the centre point, with size
                    // 18.
                    Disc(card, at + new Vector2(-70f + (35f * (i % 5)), 34f - (34f * (i / 5)) + ((i % 2) * 10f)), 14f + (4f * (i % 3)), Color.White);
                }

                break;
        }
    }

    /// <summary>
    /// A corner radius of half the size turns the square into a circle. It takes no raycasts, so a
    /// press on the picture reaches the card.
    /// </summary>
    private static void Disc(Transform card, Vector2 position, float size, Color color) =>
        HudKit.Box("Disc", card, new Vector2(0.5f, 0.5f), position, new Vector2(size, size))
            .GameObject.AddComponent(new Image { Color = color, CornerRadius = size * 0.5f, RaycastTarget = false });

    private static (Button Card, GameObject Lock) Card(Transform panel, int mode)
    {
        // The centres fall at -435, -145, 145 and 435, symmetrical about the middle, with 30
        // between cards 260 wide.
        var position = new Vector2(-435f + (290f * mode), -10f);
        var card = HudKit.Panel("Mode_" + ModeSelection.ModeNames[mode], panel, new Vector2(0.5f, 0.5f), position, new Vector2(260f, 330f), Colours[mode], 26f);
        var button = MenuKit.Pressable(card.GameObject.AddComponent(new Button { TargetGraphic = card }));
        var c = card.Transform;
        var footer = HudKit.Panel("Footer", c, new Vector2(0.5f, 0f), new Vector2(0f, 62f), new Vector2(260f, 124f), new Color(0.04f, 0.05f, 0.09f, 0.72f), 26f);
        footer.RaycastTarget = false;
        footer.Shadow = false;
        var title = HudKit.Label("Title", c, new Vector2(0.5f, 0f), new Vector2(0f, 88f), new Vector2(240f, 44f), Titles[mode], 34f, HudKit.TextColor, bold: true);
        HudKit.Label("Line", c, new Vector2(0.5f, 0f), new Vector2(0f, 46f), new Vector2(240f, 26f), Lines[mode], 16f, HudKit.MutedText);
        Emblem(c, mode);
        title.OutlineWidth = 1.5f;
        title.OutlineColor = MenuKit.Outline;

        // The overlay is added after the footer, texts and emblem so that it lies over them. Its
        // image takes no raycasts and so does not itself block the card's button.
        var locked = HudKit.Fill("Lock", c);
        locked.GameObject.AddComponent(new Image { Color = new Color(0.03f, 0.04f, 0.07f, 0.72f), CornerRadius = 26f, RaycastTarget = false });
        HudKit.Glyph("Icon", locked.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 80f), 70f, Icons.Lock, HudKit.Gold);
        var unlocks = RulesCatalog.Shipped.ModeUnlockLevels;
        // The number shown comes from the shipped rules, so the text follows a change there. Day
        // has no unlock level and gets 0; any level of 0 or less reads "Locked".
        int level = mode switch { 1 => unlocks.Night, 2 => unlocks.Rain, 3 => unlocks.Snow, _ => 0 };
        string opens = level > 0 ? "Finish level " + level.ToString(CultureInfo.InvariantCulture) + "\nto open" : "Locked";
        var text = HudKit.Label("Opens", locked.Transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 8f), new Vector2(230f, 64f), opens, 21f, HudKit.TextColor, bold: true);
        text.Wrap = true;
        // This is only the starting state: day is open and the other three are covered.
        // ModeSelection receives the overlays through LockIcons.
        locked.GameObject.SetActive(mode > 0);
        return (button, locked.GameObject);
    }
}
