/*
 * Build makes one canvas holding a sample panel at the right and, outside it, a set of driving
 * controls. Switch and Dial assemble the widgets that need several nested boxes, and Controls
 * fills the screen's edges. The values shown are fixed samples and no handlers are attached.
 * ShowcaseScene calls Build once its lot, camera and particles are in place.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Common;
using Lotwise.Game.Scenes.Hud;

namespace Lotwise.Game.Scenes;

/// <summary>The showcase's interface: every widget, fill, icon and text style on one canvas.</summary>
public static class ShowcasePanel
{
    /// <summary>The colour of the solid swatch that screenshot tests look for.</summary>
    public static readonly Color SwatchColor = new(0.95f, 0.32f, 0.55f);

    /// <summary>
    /// Anchor at the middle of the parent's top edge: x 0 is centred and a negative y goes down.
    /// </summary>
    private static readonly Vector2 Top = new(0.5f, 1f);

    /// <summary>Builds the canvas.</summary>
    public static Canvas Build()
    {
        var canvas = HudKit.Canvas("Showcase UI", 0);
        var root = canvas.Transform;
        // The centre lies 200 in from the right edge and the panel is 360 wide, which leaves a
        // margin of 20. Only its transform is kept, as the parent of the samples.
        var p = HudKit.Panel("Panel", root, new Vector2(1f, 0.5f), new Vector2(-200f, 0f), new Vector2(360f, 660f), HudKit.PanelColor).Transform;
        HudKit.Label("Title", p, Top, new Vector2(0f, -38f), new Vector2(320f, 46f), "Showcase", 34f, bold: true);
        HudKit.IconButton("Play", p, Top, new Vector2(0f, -104f), new Vector2(300f, 64f), Icons.Play, HudKit.Accent, "Play");
        HudKit.TextButton("Garage", p, Top, new Vector2(-78f, -180f), new Vector2(144f, 54f), "Garage", HudKit.Calm);
        HudKit.IconButton("Locked", p, Top, new Vector2(78f, -180f), new Vector2(144f, 54f), Icons.Lock, HudKit.Calm, "Locked").Interactable = false;
        // Switch measures from the panel's top left corner, not from Top, so x 60 with a 64 wide
        // track covers 28 to 92.
        Switch("Sound", p, new Vector2(60f, -246f), "Sound", true);
        Switch("Night", p, new Vector2(60f, -292f), "Night", false);

        HudKit.Bar("Horizontal", p, Top, new Vector2(0f, -340f), new Vector2(300f, 26f), HudKit.Accent).FillAmount = 0.65f;
        // The upright bar, the dial and the swatch share the row at y -420. Around the panel's
        // centre line they cover x -133 to -103, -82 to 22 and 65 to 155, so widening one means
        // checking its neighbour.
        var vertical = HudKit.Bar("Vertical", p, Top, new Vector2(-118f, -420f), new Vector2(30f, 110f), HudKit.Gold);
        // Bar takes no direction, so the returned image is switched to an upright fill here.
        vertical.FillMethod = FillMethod.Vertical;
        vertical.CornerRadius = 11f;
        vertical.FillAmount = 0.4f;
        Dial(p);
        var swatch = HudKit.Box("Swatch", p, Top, new Vector2(110f, -420f), new Vector2(90f, 90f));
        swatch.GameObject.AddComponent(new Image { Color = SwatchColor, CornerRadius = 14f, RaycastTarget = false });

        HudKit.Label("Rich", p, Top, new Vector2(0f, -530f), new Vector2(310f, 80f),
            "Park in the <color=#FFD23F>yellow</color> bay. <b>Bold runs</b>, plain runs and a <link=\"help\"><color=#7CC8FF>link</color></link> wrap to the width.",
            19f, HudKit.MutedText, TextAnchor.UpperLeft);

        Icon[] icons = [Icons.Pedal, Icons.Brake, Icons.GearD, Icons.GearR, Icons.Camera, Icons.Pause, Icons.Arrow, Icons.SteeringWheel, Icons.Home, Icons.Retry, Icons.Coin, Icons.Star, Icons.Sound];
        for (int i = 0; i < icons.Length; i++)
        {
            var color = icons[i] == Icons.Coin ? HudKit.Gold : HudKit.TextColor;
            // Seven icons to a row, counted from the panel's bottom left corner. The integer
            // division i / 7 has to come before the multiplication to give whole rows: icon 8
            // lands in column 1 of row 1, at x 84, y 24. Two rows hold 14 icons; a third would sit
            // at y -22, below the panel's edge.
            HudKit.Glyph("Icon " + icons[i], p, Vector2.Zero, new Vector2(36f + (i % 7 * 48f), 70f - (i / 7 * 46f)), 38f, icons[i], color);
        }

        // These go on the canvas root, not on the panel, so that their anchors mean the corners
        // and edges of the screen.
        Controls(root);
        return canvas;
    }

    /// <summary>A switch: a rounded track whose knob shows while on, with a caption to its right.</summary>
    private static void Switch(string name, Transform parent, Vector2 position, string caption, bool on)
    {
        // A radius of 17 is half the height of 34, which rounds the ends fully.
        var track = HudKit.Panel(name, parent, new Vector2(0f, 1f), position, new Vector2(64f, 34f), HudKit.ChipColor, 17f);
        track.Shadow = false;
        // A 28 knob centred 17 in from the right end keeps a gap of 3 on the top, right and
        // bottom. It has this one position: switching off hides it and does not slide it across.
        var knob = HudKit.Box("Knob", track.Transform, new Vector2(1f, 0.5f), new Vector2(-17f, 0f), new Vector2(28f, 28f))
            .GameObject.AddComponent(new Image { Color = HudKit.Accent, CornerRadius = 14f, RaycastTarget = false });
        // The knob is handed over as Checkmark before the state is set, so the first state can
        // already show on it. Setting it without notifying keeps the set-up from counting as a
        // user's change.
        track.GameObject.AddComponent(new Toggle { Checkmark = knob }).SetIsOnWithoutNotify(on);
        HudKit.Label("Caption", track.Transform, new Vector2(1f, 0.5f), new Vector2(100f, 0f), new Vector2(140f, 34f), caption, 22f, alignment: TextAnchor.MiddleLeft);
    }

    /// <summary>A radial fill ring with a clock in its middle.</summary>
    private static void Dial(Transform parent)
    {
        // Built from the back forwards: a full disc, the coloured fill over it, then a smaller
        // disc that covers the middle. The radius of 52 is half of 104, which makes the square box
        // a circle, and a fill of 0.7 sweeps 252 of 360 degrees.
        var ring = HudKit.Box("Radial", parent, Top, new Vector2(-30f, -420f), new Vector2(104f, 104f));
        ring.GameObject.AddComponent(new Image { Color = HudKit.ChipColor, CornerRadius = 52f, RaycastTarget = false });
        HudKit.Fill("Fill", ring.Transform).GameObject.AddComponent(new Image
        {
            Color = new Color(0.3f, 0.78f, 1f),
            CornerRadius = 52f,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Radial360,
            FillOrigin = 2,
            FillAmount = 0.7f,
            RaycastTarget = false,
        });
        // An 80 disc on the 104 ring leaves a band 12 wide. Its alpha is forced to 1 so that the
        // fill cannot show through, whatever alpha PanelColor has.
        var hole = HudKit.Box("Hole", ring.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        hole.GameObject.AddComponent(new Image { Color = HudKit.PanelColor with { A = 1f }, CornerRadius = 40f, RaycastTarget = false });
        HudKit.Label("Clock", hole.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 40f), "0:42", 24f, bold: true);
    }

    /// <summary>Driving controls in the corners, as a level shows them.</summary>
    private static void Controls(Transform root)
    {
        HudKit.IconButton("Pedal", root, Vector2.Zero, new Vector2(90f, 100f), new Vector2(120f, 120f), Icons.Pedal, HudKit.Accent);
        HudKit.IconButton("Brake", root, Vector2.Zero, new Vector2(225f, 80f), new Vector2(96f, 96f), Icons.Brake, HudKit.Danger);
        HudKit.IconButton("Gear", root, Vector2.Zero, new Vector2(330f, 70f), new Vector2(72f, 72f), Icons.GearD, HudKit.ChipColor);
        HudKit.Glyph("Steering", root, new Vector2(0.5f, 0f), new Vector2(-180f, 110f), 170f, Icons.SteeringWheel, HudKit.TextColor);
        HudKit.IconButton("Camera", root, new Vector2(0f, 1f), new Vector2(60f, -56f), new Vector2(64f, 64f), Icons.Camera, HudKit.ChipColor);
        HudKit.IconButton("Pause", root, new Vector2(0f, 1f), new Vector2(136f, -56f), new Vector2(64f, 64f), Icons.Pause, HudKit.ChipColor);
        // Both steering buttons use the same arrow, turned a quarter turn to either side. The
        // whole button turns, which its square shape hides.
        HudKit.IconButton("Left", root, new Vector2(0.5f, 0f), new Vector2(-30f, 64f), new Vector2(76f, 76f), Icons.Arrow, HudKit.ChipColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        HudKit.IconButton("Right", root, new Vector2(0.5f, 0f), new Vector2(62f, 64f), new Vector2(76f, 76f), Icons.Arrow, HudKit.ChipColor).Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var coins = HudKit.Panel("Coins", root, Top, new Vector2(-200f, -44f), new Vector2(190f, 52f), HudKit.PanelColor, 26f).Transform;
        HudKit.Glyph("Coin", coins, new Vector2(0f, 0.5f), new Vector2(28f, 0f), 38f, Icons.Coin, HudKit.Gold);
        // The box starts 50 in from the chip's left end, just past the coin, which covers 9 to 47.
        HudKit.Label("Amount", coins, new Vector2(0.5f, 0.5f), new Vector2(20f, 0f), new Vector2(130f, 40f), "12,450", 26f, bold: true);
    }
}
