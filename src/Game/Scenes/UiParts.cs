using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes;

/// <summary>Builders for the game's interface pieces in its house look: dark rounded panels, bright buttons, white text.</summary>
public static class UiParts
{
    /// <summary>Panel colour: a deep blue-grey, slightly see-through.</summary>
    public static readonly Color PanelColor = new(0.09f, 0.12f, 0.19f, 0.9f);

    /// <summary>The accent for the main action.</summary>
    public static readonly Color Accent = new(0.16f, 0.72f, 0.38f);

    /// <summary>The accent for secondary actions.</summary>
    public static readonly Color Secondary = new(0.2f, 0.48f, 0.9f);

    /// <summary>A canvas over the window, laid out for 1280x720.</summary>
    public static Canvas Canvas(string name, int order = 0)
    {
        var o = new GameObject(name);
        var canvas = o.AddComponent(new Canvas { SortingOrder = order });
        return canvas;
    }

    /// <summary>A rectangle anchored at <paramref name="anchor"/> of its parent (0..1 each way), its centre offset by <paramref name="position"/>.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color? color = null, float radius = 18f)
    {
        var rect = Place(name, parent, anchor, position, size);
        return rect.GameObject.AddComponent(new Image { Color = color ?? PanelColor, CornerRadius = radius, Shadow = true });
    }

    /// <summary>A text label filling its parent, or placed when a size is given.</summary>
    public static Text Label(string name, Transform parent, string content, float fontSize, Color color, TextAnchor alignment = TextAnchor.MiddleCenter, Vector2? position = null, Vector2? size = null, Vector2? anchor = null)
    {
        RectTransform rect;
        if (size is { } s)
        {
            rect = Place(name, parent, anchor ?? new Vector2(0.5f, 0.5f), position ?? Vector2.Zero, s);
        }
        else
        {
            rect = RectTransform.Create(name, parent);
            rect.Stretch();
        }

        var text = rect.GameObject.AddComponent(new Text { Color = color, Alignment = alignment, RaycastTarget = false });
        text.Content = content;
        text.FontSize = fontSize;
        return text;
    }

    /// <summary>A rounded button with a label and an optional icon on its left.</summary>
    public static Button Button(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string label, Color color, Icon icon = Icon.None, float fontSize = 30f)
    {
        var image = Panel(name, parent, anchor, position, size, color, size.Y * 0.5f);
        var button = image.GameObject.AddComponent<Button>();
        if (icon != Icon.None)
        {
            float side = size.Y * 0.52f;
            var mark = Place("Icon", image.Transform, new Vector2(0f, 0.5f), new Vector2((size.Y * 0.5f) + (side * 0.25f), 0f), new Vector2(side, side));
            mark.GameObject.AddComponent(new Image { Icon = icon, RaycastTarget = false });
        }

        var text = Label("Label", image.Transform, label, fontSize, Color.White);
        text.Bold = true;
        if (icon != Icon.None)
        {
            text.RectTransform.OffsetMin = new Vector2(size.Y * 0.7f, 0f);
        }

        return button;
    }

    /// <summary>A round icon button.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, float diameter, Icon icon, Color color)
    {
        var image = Panel(name, parent, anchor, position, new Vector2(diameter, diameter), color, diameter * 0.5f);
        var button = image.GameObject.AddComponent<Button>();
        var mark = Place("Icon", image.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(diameter * 0.58f, diameter * 0.58f));
        mark.GameObject.AddComponent(new Image { Icon = icon, RaycastTarget = false });
        return button;
    }

    /// <summary>A switch: a rounded track with a knob that shows while on, and a caption to its right.</summary>
    public static Toggle Switch(string name, Transform parent, Vector2 anchor, Vector2 position, string caption, bool on)
    {
        var track = Panel(name, parent, anchor, position, new Vector2(64f, 34f), new Color(0.3f, 0.34f, 0.42f), 17f);
        track.Shadow = false;
        var knobRect = Place("Knob", track.Transform, new Vector2(1f, 0.5f), new Vector2(-17f, 0f), new Vector2(28f, 28f));
        var knob = knobRect.GameObject.AddComponent(new Image { Color = Accent, CornerRadius = 14f, RaycastTarget = false });
        var toggle = track.GameObject.AddComponent(new Toggle { Checkmark = knob });
        toggle.SetIsOnWithoutNotify(on);
        Label("Caption", track.Transform, caption, 22f, Color.White, TextAnchor.MiddleLeft, new Vector2(120f, 0f), new Vector2(160f, 34f), new Vector2(1f, 0.5f));
        return toggle;
    }
}
