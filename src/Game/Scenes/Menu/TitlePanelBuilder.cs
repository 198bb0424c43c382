/*
 * Build lays out the title screen in one pass, from the name at the top down to the small link
 * buttons, on a panel that starts switched on. Positions are box centres measured from an anchor
 * on the panel, mostly the middle of its left edge. No handlers are attached here: the controls go
 * back to the caller in Parts, and the caller gives them their behaviour.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The title panel: the game's name on the left over the shot of the car, Play, the vehicle classes and the small link buttons.</summary>
public static class TitlePanelBuilder
{
    /// <summary>The title panel's controls.</summary>
    public sealed record Parts(RectTransform Panel, Button Play, Button Car, Button Bus, Button Truck, Button Sound, Button Rate, Button MoreGames, Button Privacy, Button Exit, Image SoundIcon, Button Settings);

    /// <summary>Builds the panel under <paramref name="canvas"/>.</summary>
    public static Parts Build(Transform canvas)
    {
        var panel = MenuKit.Panel("TitlePanel", canvas, true);
        var t = panel.Transform;
        // Anchor for the main column: x runs in from the left edge and y up or down from
        // mid-height. A centre of 310 with a width of 520 starts at x 50, and the button rows
        // below begin at 50 too.
        var left = new Vector2(0f, 0.5f);

        // Dark bands fading to the right keep the words readable whatever the car's paint.
        for (int i = 0; i < 8; i++)
        {
            // Half the width as centre puts each band's left side on the screen edge. Widths run
            // from 520 to 688, so all eight overlap up to 520 and cover about 44% (1 - 0.93^8),
            // then one drops out every 24 units.
            float width = 520f + (24f * i);
            HudKit.Box("Shade" + i, t, new Vector2(0f, 0.5f), new Vector2(width * 0.5f, 0f), new Vector2(width, 2000f))
                .GameObject.AddComponent(new Image { Color = new Color(0.02f, 0.03f, 0.07f, 0.07f), RaycastTarget = false });
        }

        var name = HudKit.Label("Name", t, left, new Vector2(310f, 200f), new Vector2(520f, 96f), "LOTWISE", 88f, HudKit.TextColor, TextAnchor.MiddleLeft, bold: true);
        name.OutlineWidth = 3f;
        name.OutlineColor = MenuKit.Outline;
        var parking = HudKit.Label("Parking", t, left, new Vector2(310f, 124f), new Vector2(520f, 60f), "PARKING", 54f, HudKit.Gold, TextAnchor.MiddleLeft, bold: true);
        parking.OutlineWidth = 2.5f;
        parking.OutlineColor = MenuKit.Outline;
        HudKit.Label("Tagline", t, left, new Vector2(310f, 70f), new Vector2(520f, 30f), "Drive the course, find the bay, park it clean.", 21f, HudKit.MutedText, TextAnchor.MiddleLeft);

        var play = MenuKit.IconButton("Play", t, left, new Vector2(230f, -18f), new Vector2(360f, 84f), Icons.Play, HudKit.Accent, "PLAY", click: false);
        var settings = MenuKit.IconButton("Settings", t, left, new Vector2(464f, -18f), new Vector2(84f, 84f), Icons.Settings, HudKit.ChipColor, "Settings");

        HudKit.Label("ClassLabel", t, left, new Vector2(310f, -94f), new Vector2(520f, 26f), "VEHICLE", 16f, HudKit.MutedText, TextAnchor.MiddleLeft, bold: true);
        // Car alone gets the Calm colour, so the row opens with it marked out.
        var car = MenuKit.TextButton("Car", t, left, new Vector2(110f, -134f), new Vector2(120f, 44f), "Car", HudKit.Calm, click: false);
        var bus = MenuKit.TextButton("Bus", t, left, new Vector2(242f, -134f), new Vector2(120f, 44f), "Bus", HudKit.ChipColor);
        var truck = MenuKit.TextButton("Truck", t, left, new Vector2(374f, -134f), new Vector2(120f, 44f), "Truck", HudKit.ChipColor);

        var sound = MenuKit.IconButton("Sound", t, left, new Vector2(72f, -216f), new Vector2(44f, 44f), Icons.Sound, HudKit.ChipColor);
        var rate = MenuKit.TextButton("Rate", t, left, new Vector2(168f, -216f), new Vector2(128f, 44f), "Rate us", HudKit.ChipColor, click: false);
        var more = MenuKit.TextButton("MoreGames", t, left, new Vector2(318f, -216f), new Vector2(152f, 44f), "More games", HudKit.ChipColor, click: false);
        var privacy = MenuKit.TextButton("Privacy", t, left, new Vector2(468f, -216f), new Vector2(128f, 44f), "Privacy", HudKit.ChipColor, click: false);
        var exit = MenuKit.TextButton("Exit", t, new Vector2(1f, 0f), new Vector2(-90f, 40f), new Vector2(120f, 44f), "Quit", HudKit.ChipColor, click: false);
        HudKit.Label("Hint", t, new Vector2(0f, 0f), new Vector2(310f, 34f), new Vector2(560f, 24f), "Arrows or D-pad move  ·  Enter or A chooses  ·  Esc quits", 15f, HudKit.MutedText, TextAnchor.MiddleLeft);

        // Relies on IconButton naming its picture child "Icon"; another name there would fail here
        // while the menu is built.
        var soundIcon = sound.Transform.Find("Icon")!.GameObject.GetComponent<Image>()!;
        // Arguments go by position and nearly all are Buttons, so a swapped pair would still
        // compile. Settings comes last, although it is built second.
        return new Parts(panel, play, car, bus, truck, sound, rate, more, privacy, exit, soundIcon, settings);
    }
}
