using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Audio;
using Lotwise.Game.Menus;
using Lotwise.Game.Scenes.Hud;
using Lotwise.Game.Common;

namespace Lotwise.Game.Scenes.Menu;

/// <summary>The menus' building blocks over the interface kit: panel headers, back buttons, focus frames and the look of pressable controls.</summary>
public static class MenuKit
{
    /// <summary>Colour of the keyboard focus frame.</summary>
    public static readonly Color FocusColor = new(1f, 0.84f, 0.3f);

    /// <summary>Outline of large text over the 3D backdrop.</summary>
    public static readonly Color Outline = new(0.02f, 0.04f, 0.08f, 0.8f);

    /// <summary>A full-screen panel root, switched on or off as a whole.</summary>
    public static RectTransform Panel(string name, Transform canvas, bool active)
    {
        var root = HudKit.Fill(name, canvas);
        root.GameObject.SetActive(active);
        return root;
    }

    /// <summary>A title and a smaller line under it, at the top left of a panel.</summary>
    public static Text Header(Transform panel, string title, string subtitle)
    {
        var heading = HudKit.Label("Title", panel, new Vector2(0f, 1f), new Vector2(420f, -62f), new Vector2(640f, 54f), title, 42f, HudKit.TextColor, TextAnchor.MiddleLeft, bold: true);
        heading.OutlineWidth = 2f;
        heading.OutlineColor = Outline;
        var line = HudKit.Label("Subtitle", panel, new Vector2(0f, 1f), new Vector2(420f, -104f), new Vector2(640f, 30f), subtitle, 20f, HudKit.MutedText, TextAnchor.MiddleLeft);
        line.OutlineWidth = 1.2f;
        line.OutlineColor = Outline;
        return line;
    }

    /// <summary>The round back button at the top left of a panel.</summary>
    public static Button Back(Transform panel)
    {
        var back = HudKit.IconButton("Back", panel, new Vector2(0f, 1f), new Vector2(56f, -72f), new Vector2(64f, 64f), Icons.Play, HudKit.ChipColor);
        // The play symbol turned round points back.
        back.Transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);
        return Pressable(back);
    }

    /// <summary>Gives a control its hover, press and disabled looks and its click sound.</summary>
    public static T Pressable<T>(T control, bool click = true) where T : Selectable
    {
        control.NormalColor = new Color(0.88f, 0.88f, 0.88f);
        control.HighlightedColor = Color.White;
        control.PressedColor = new Color(0.68f, 0.68f, 0.68f);
        control.DisabledColor = new Color(0.55f, 0.55f, 0.55f, 0.55f);
        if (click && control is Button button)
        {
            button.OnClick.AddListener(SoundManager.PlayButton);
        }

        return control;
    }

    /// <summary>A text button with the menus' looks.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, bool click = true) =>
        Pressable(HudKit.TextButton(name, parent, anchor, position, size, caption, color), click);

    /// <summary>An icon button with the menus' looks.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Icon icon, Color color, string? caption = null, bool click = true) =>
        Pressable(HudKit.IconButton(name, parent, anchor, position, size, icon, color, caption), click);

    /// <summary>Keyboard and gamepad use of a panel, with its focus frame drawn last on <paramref name="panel"/>.</summary>
    public static MenuFocus Focus(RectTransform panel, int priority, Action? back, params Selectable[] items)
    {
        var ring = RectTransform.Create("FocusRing", panel.Transform);
        ring.Pivot = new Vector2(0.5f, 0.5f);
        Bar(ring.Transform, "Top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -4f), Vector2.Zero);
        Bar(ring.Transform, "Bottom", Vector2.Zero, new Vector2(1f, 0f), Vector2.Zero, new Vector2(0f, 4f));
        Bar(ring.Transform, "Left", Vector2.Zero, new Vector2(0f, 1f), Vector2.Zero, new Vector2(4f, 0f));
        Bar(ring.Transform, "Right", new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(-4f, 0f), Vector2.Zero);
        ring.GameObject.SetActive(false);
        return panel.GameObject.AddComponent(new MenuFocus { items = items, priority = priority, back = back, ring = ring });
    }

    /// <summary>A rounded chip with a caption: a badge or a notice.</summary>
    public static (Image Chip, Text Text) Chip(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color, float fontSize = 18f)
    {
        var chip = HudKit.Panel(name, parent, anchor, position, size, color, size.Y * 0.5f);
        chip.RaycastTarget = false;
        var text = HudKit.Label("Text", chip.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size - new Vector2(16f, 0f), caption, fontSize, HudKit.TextColor, bold: true);
        return (chip, text);
    }

    private static void Bar(Transform ring, string name, Vector2 min, Vector2 max, Vector2 offsetMin, Vector2 offsetMax)
    {
        var bar = RectTransform.Create(name, ring);
        bar.AnchorMin = min;
        bar.AnchorMax = max;
        bar.OffsetMin = offsetMin;
        bar.OffsetMax = offsetMax;
        bar.GameObject.AddComponent(new Image { Color = FocusColor, CornerRadius = 2f, RaycastTarget = false });
    }
}
