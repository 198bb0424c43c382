using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes;

/// <summary>The showcase's interface: every widget, fill, icon and text style on one canvas.</summary>
public static class ShowcasePanel
{
    /// <summary>The colour of the solid swatch that screenshot tests look for.</summary>
    public static readonly Color SwatchColor = new(0.95f, 0.32f, 0.55f);

    /// <summary>Builds the canvas.</summary>
    public static Canvas Build()
    {
        var canvas = UiParts.Canvas("Showcase UI");
        var root = canvas.Transform;
        var right = new Vector2(1f, 0.5f);
        var panel = UiParts.Panel("Panel", root, right, new Vector2(-200f, 0f), new Vector2(360f, 660f));
        var p = panel.Transform;
        var top = new Vector2(0.5f, 1f);
        UiParts.Label("Title", p, "<b>Showcase</b>", 34f, Color.White, TextAnchor.MiddleCenter, new Vector2(0f, -38f), new Vector2(320f, 46f), top);
        UiParts.Button("Play", p, top, new Vector2(0f, -104f), new Vector2(300f, 64f), "Play", UiParts.Accent, Icon.Play);
        UiParts.Button("Garage", p, top, new Vector2(-78f, -180f), new Vector2(144f, 54f), "Garage", UiParts.Secondary, fontSize: 24f);
        var locked = UiParts.Button("Locked", p, top, new Vector2(78f, -180f), new Vector2(144f, 54f), "Locked", UiParts.Secondary, Icon.Lock, 22f);
        locked.Interactable = false;

        UiParts.Switch("Sound", p, new Vector2(0f, 1f), new Vector2(60f, -246f), "Sound", true);
        UiParts.Switch("Night", p, new Vector2(0f, 1f), new Vector2(60f, -292f), "Night", false);

        Bar("Horizontal", p, new Vector2(0f, -340f), new Vector2(300f, 22f), FillMethod.Horizontal, 0.65f, UiParts.Accent);
        Bar("Vertical", p, new Vector2(-118f, -420f), new Vector2(26f, 110f), FillMethod.Vertical, 0.4f, new Color(1f, 0.74f, 0.16f));
        var ring = UiParts.Place("Radial", p, top, new Vector2(-30f, -420f), new Vector2(104f, 104f));
        ring.GameObject.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.14f), CornerRadius = 52f, RaycastTarget = false });
        var fill = UiParts.Place("Fill", ring.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104f, 104f));
        fill.GameObject.AddComponent(new Image { Color = new Color(0.3f, 0.78f, 1f), CornerRadius = 52f, Type = ImageType.Filled, FillMethod = FillMethod.Radial360, FillOrigin = 2, FillAmount = 0.7f, RaycastTarget = false });
        var hole = UiParts.Place("Hole", ring.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        hole.GameObject.AddComponent(new Image { Color = UiParts.PanelColor with { A = 1f }, CornerRadius = 40f, RaycastTarget = false });
        UiParts.Label("Clock", hole.Transform, "0:42", 24f, Color.White).Bold = true;

        var swatch = UiParts.Place("Swatch", p, top, new Vector2(110f, -420f), new Vector2(90f, 90f));
        swatch.GameObject.AddComponent(new Image { Color = SwatchColor, CornerRadius = 14f, RaycastTarget = false });

        var rich = UiParts.Label("Rich", p, "Park in the <color=#FFD23F>yellow</color> bay. <b>Bold runs</b>, plain runs and a <link=\"help\"><color=#7CC8FF>link</color></link> wrap to the width.", 19f, new Color(0.86f, 0.9f, 0.96f), TextAnchor.UpperLeft, new Vector2(0f, -530f), new Vector2(310f, 80f), top);
        rich.Wrap = true;

        Icon[] icons = [Icon.Pedal, Icon.Brake, Icon.GearD, Icon.GearR, Icon.Camera, Icon.Pause, Icon.Arrow, Icon.SteeringWheel, Icon.Home, Icon.Retry, Icon.Coin, Icon.Star, Icon.Sound];
        for (int i = 0; i < icons.Length; i++)
        {
            int row = i / 7;
            int col = i % 7;
            var color = icons[i] == Icon.Coin ? new Color(1f, 0.78f, 0.18f) : Color.White;
            var slot = UiParts.Place(icons[i].ToString(), p, new Vector2(0f, 0f), new Vector2(36f + (col * 48f), 70f - (row * 46f)), new Vector2(38f, 38f));
            slot.GameObject.AddComponent(new Image { Icon = icons[i], Color = color, RaycastTarget = false });
        }

        Hud(root);
        return canvas;
    }

    private static void Bar(string name, Transform parent, Vector2 position, Vector2 size, FillMethod method, float amount, Color color)
    {
        float radius = MathF.Min(size.X, size.Y) * 0.5f;
        var track = UiParts.Place(name, parent, new Vector2(0.5f, 1f), position, size);
        track.GameObject.AddComponent(new Image { Color = new Color(1f, 1f, 1f, 0.14f), CornerRadius = radius, RaycastTarget = false });
        var fill = RectTransform.Create("Fill", track.Transform);
        fill.Stretch();
        fill.GameObject.AddComponent(new Image { Color = color, CornerRadius = radius, Type = ImageType.Filled, FillMethod = method, FillAmount = amount, RaycastTarget = false });
    }

    /// <summary>Driving controls in the corners, as a level shows them.</summary>
    private static void Hud(Transform root)
    {
        var dark = new Color(0.08f, 0.1f, 0.15f, 0.78f);
        UiParts.IconButton("Pedal", root, new Vector2(0f, 0f), new Vector2(90f, 100f), 120f, Icon.Pedal, UiParts.Accent);
        UiParts.IconButton("Brake", root, new Vector2(0f, 0f), new Vector2(225f, 80f), 96f, Icon.Brake, new Color(0.86f, 0.22f, 0.2f));
        UiParts.IconButton("Gear", root, new Vector2(0f, 0f), new Vector2(330f, 70f), 72f, Icon.GearD, dark);
        var wheel = UiParts.Place("Steering", root, new Vector2(0.5f, 0f), new Vector2(-180f, 110f), new Vector2(170f, 170f));
        wheel.GameObject.AddComponent(new Image { Icon = Icon.SteeringWheel, Color = new Color(1f, 1f, 1f, 0.92f) });
        UiParts.IconButton("Camera", root, new Vector2(0f, 1f), new Vector2(60f, -56f), 64f, Icon.Camera, dark);
        UiParts.IconButton("Pause", root, new Vector2(0f, 1f), new Vector2(136f, -56f), 64f, Icon.Pause, dark);
        var arrowLeft = UiParts.IconButton("Left", root, new Vector2(0.5f, 0f), new Vector2(-30f, 64f), 76f, Icon.Arrow, dark);
        arrowLeft.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        var arrowRight = UiParts.IconButton("Right", root, new Vector2(0.5f, 0f), new Vector2(62f, 64f), 76f, Icon.Arrow, dark);
        arrowRight.Transform.LocalEulerAngles = new Vector3(0f, 0f, -90f);
        var coins = UiParts.Panel("Coins", root, new Vector2(0.5f, 1f), new Vector2(-200f, -44f), new Vector2(190f, 52f), dark, 26f);
        var coin = UiParts.Place("Coin", coins.Transform, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(38f, 38f));
        coin.GameObject.AddComponent(new Image { Icon = Icon.Coin, Color = new Color(1f, 0.78f, 0.18f), RaycastTarget = false });
        UiParts.Label("Amount", coins.Transform, "12,450", 26f, Color.White, TextAnchor.MiddleCenter, new Vector2(20f, 0f), new Vector2(130f, 40f)).Bold = true;
    }
}
