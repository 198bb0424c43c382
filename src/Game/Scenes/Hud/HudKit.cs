using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The level interface's building blocks: rounded panels, labels, icon buttons and bars in one look.</summary>
public static class HudKit
{
    /// <summary>Layout size the interface is drawn for; it scales with the window.</summary>
    public static readonly Vector2 Reference = new(1280f, 720f);

    /// <summary>Dark glass of panels.</summary>
    public static readonly Color PanelColor = new(0.07f, 0.09f, 0.13f, 0.88f);

    /// <summary>Lighter glass of inner boxes and idle buttons.</summary>
    public static readonly Color ChipColor = new(0.16f, 0.19f, 0.25f, 0.92f);

    /// <summary>The game's green, for go, success and the bay.</summary>
    public static readonly Color Accent = new(0.18f, 0.78f, 0.45f);

    /// <summary>Warm yellow for coins and the guide arrow.</summary>
    public static readonly Color Gold = new(1f, 0.8f, 0.22f);

    /// <summary>Red for failure and the brake.</summary>
    public static readonly Color Danger = new(0.9f, 0.26f, 0.24f);

    /// <summary>Blue for neutral actions.</summary>
    public static readonly Color Calm = new(0.22f, 0.52f, 0.92f);

    /// <summary>Soft white of body text.</summary>
    public static readonly Color TextColor = new(0.94f, 0.96f, 0.98f);

    /// <summary>Grey of secondary text.</summary>
    public static readonly Color MutedText = new(0.66f, 0.71f, 0.78f);

    /// <summary>A screen-space canvas that scales from 1280 × 720.</summary>
    public static Canvas Canvas(string name, int sortingOrder)
    {
        var rect = RectTransform.Create(name);
        var canvas = rect.GameObject.AddComponent(new Canvas
        {
            ScaleMode = CanvasScaleMode.ScaleWithScreenSize,
            ReferenceResolution = Reference,
            MatchWidthOrHeight = 0.5f,
        });
        canvas.SortingOrder = sortingOrder;
        return canvas;
    }

    /// <summary>An empty layout rectangle pinned at <paramref name="anchor"/> (fractions of the parent), offset and sized in layout units.</summary>
    public static RectTransform Box(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle stretched over its whole parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.Stretch();
        return rect;
    }

    /// <summary>A rounded, shadowed panel.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius = 18f)
    {
        var rect = Box(name, parent, anchor, position, size);
        return rect.GameObject.AddComponent(new Image { Color = color, CornerRadius = radius, Shadow = true });
    }

    /// <summary>A full-screen dimming layer that also catches clicks behind a modal panel.</summary>
    public static Image Dim(string name, Transform parent, float alpha = 0.55f)
    {
        var rect = Fill(name, parent);
        return rect.GameObject.AddComponent(new Image { Color = new Color(0f, 0f, 0f, alpha) });
    }

    /// <summary>A text label.</summary>
    public static Text Label(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string content, float fontSize,
        Color? color = null, TextAnchor alignment = TextAnchor.MiddleCenter, bool bold = false)
    {
        var rect = Box(name, parent, anchor, position, size);
        return rect.GameObject.AddComponent(new Text
        {
            Content = content,
            FontSize = fontSize,
            Color = color ?? TextColor,
            Alignment = alignment,
            Bold = bold,
            RaycastTarget = false,
        });
    }

    /// <summary>An icon drawn in <paramref name="color"/>.</summary>
    public static Image Glyph(string name, Transform parent, Vector2 anchor, Vector2 position, float size, Icon? icon, Color color)
    {
        var rect = Box(name, parent, anchor, position, new Vector2(size, size));
        return rect.GameObject.AddComponent(new Image { Icon = icon, Color = color, PreserveAspect = true, RaycastTarget = false });
    }

    /// <summary>A round-cornered button with an icon and an optional caption below or beside it.</summary>
    public static Button IconButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Icon? icon, Color color, string? caption = null)
    {
        var background = Panel(name, parent, anchor, position, size, color, MathF.Min(size.X, size.Y) * 0.3f);
        var button = background.GameObject.AddComponent(new Button { TargetGraphic = background });
        var rect = background.RectTransform;
        float iconSize = MathF.Min(size.X, size.Y) * (caption is null ? 0.56f : 0.46f);
        if (caption is null)
        {
            // With no symbol the button carries its own picture; a blank glyph would draw a white square.
            if (icon is not null)
            {
                Glyph("Icon", rect.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, iconSize, icon, TextColor);
            }
        }
        else if (size.X > size.Y * 1.8f)
        {
            Glyph("Icon", rect.Transform, new Vector2(0f, 0.5f), new Vector2((size.Y * 0.5f) + 6f, 0f), iconSize, icon, TextColor);
            Label("Caption", rect.Transform, new Vector2(0.5f, 0.5f), new Vector2(size.Y * 0.35f, 0f), new Vector2(size.X - size.Y, size.Y), caption, size.Y * 0.36f, bold: true);
        }
        else
        {
            Glyph("Icon", rect.Transform, new Vector2(0.5f, 0.62f), Vector2.Zero, iconSize, icon, TextColor);
            Label("Caption", rect.Transform, new Vector2(0.5f, 0.18f), Vector2.Zero, new Vector2(size.X, size.Y * 0.3f), caption, size.Y * 0.17f, bold: true);
        }

        return button;
    }

    /// <summary>A wide text button.</summary>
    public static Button TextButton(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, string caption, Color color)
    {
        var background = Panel(name, parent, anchor, position, size, color, size.Y * 0.5f);
        var button = background.GameObject.AddComponent(new Button { TargetGraphic = background });
        Label("Caption", background.RectTransform.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, caption, size.Y * 0.42f, bold: true);
        return button;
    }

    /// <summary>A horizontal bar whose fill image is returned; the bar's track is its parent.</summary>
    public static Image Bar(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color fill)
    {
        var track = Panel(name, parent, anchor, position, size, ChipColor, size.Y * 0.5f);
        var inner = Fill("Fill", track.RectTransform.Transform);
        inner.OffsetMin = new Vector2(4f, 4f);
        inner.OffsetMax = new Vector2(-4f, -4f);
        return inner.GameObject.AddComponent(new Image
        {
            Color = fill,
            Type = ImageType.Filled,
            FillMethod = FillMethod.Horizontal,
            FillAmount = 0f,
            CornerRadius = (size.Y * 0.5f) - 4f,
            RaycastTarget = false,
        });
    }

    /// <summary>A dimmed modal with a titled panel in the middle; returns the panel (the modal root is its parent).</summary>
    public static RectTransform Modal(string name, Transform parent, Vector2 size, string title, Color titleColor, Icon icon)
    {
        var root = Fill(name, parent);
        Dim("Dim", root.Transform);
        var panel = Panel("Panel", root.Transform, new Vector2(0.5f, 0.5f), Vector2.Zero, size, PanelColor, 26f).RectTransform;
        var ribbon = Panel("Ribbon", panel.Transform, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(size.X * 0.62f, 64f), titleColor, 32f);
        Glyph("Icon", ribbon.RectTransform.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), 34f, icon, TextColor);
        Label("Title", ribbon.RectTransform.Transform, new Vector2(0.5f, 0.5f), new Vector2(16f, 0f), new Vector2(size.X * 0.5f, 56f), title, 30f, bold: true);
        return panel;
    }
}
