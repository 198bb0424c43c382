using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>
/// A text label: plain or rich text (colour, bold and clickable links), parsed once per change and laid
/// out with the renderer's measure only when the text, the rectangle or the style changes.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<TextRun> runs = [];
    private readonly List<TextPiece> pieces = [];
    private readonly TextLayouter layouter = new();
    private string content = string.Empty;
    private string plain = string.Empty;
    private bool parseDirty;
    private bool richText = true;
    private float fontSize = 14f;
    private TextAnchor alignment;
    private bool wrap = true;
    private bool bold;
    private int styleVersion = 1;
    private int laidOutVersion;
    private Rect laidOutRect;
    private ITextMeasurer? laidOutMeasurer;

    /// <summary>The measure used to lay text out; the desktop renderer installs its font's.</summary>
    public static ITextMeasurer Measurer { get; set; } = ApproximateTextMeasurer.Shared;

    /// <summary>The text, with markup when <see cref="RichText"/> is on.</summary>
    public string Content
    {
        get => content;
        set
        {
            value ??= string.Empty;
            if (!string.Equals(content, value, StringComparison.Ordinal))
            {
                content = value;
                parseDirty = true;
                styleVersion++;
            }
        }
    }

    /// <summary>Whether markup tags are read as styles.</summary>
    public bool RichText
    {
        get => richText;
        set => SetStyle(ref richText, value, reparse: true);
    }

    /// <summary>Font size in layout units.</summary>
    public float FontSize
    {
        get => fontSize;
        set => SetStyle(ref fontSize, MathF.Max(0f, value), reparse: false);
    }

    /// <summary>Where the text sits in its rectangle.</summary>
    public TextAnchor Alignment
    {
        get => alignment;
        set => SetStyle(ref alignment, value, reparse: false);
    }

    /// <summary>Whether long lines break at spaces to fit the width.</summary>
    public bool Wrap
    {
        get => wrap;
        set => SetStyle(ref wrap, value, reparse: false);
    }

    /// <summary>Whether the whole label is bold.</summary>
    public bool Bold
    {
        get => bold;
        set => SetStyle(ref bold, value, reparse: false);
    }

    /// <summary>Outline colour; drawn when <see cref="OutlineWidth"/> is above 0.</summary>
    public Color OutlineColor { get; set; } = Color.Black;

    /// <summary>Outline width in layout units; 0 for none.</summary>
    public float OutlineWidth { get; set; }

    /// <summary>Raised with the link id when the player clicks a link.</summary>
    public UiEvent<string> LinkClicked { get; } = new();

    /// <summary>The text without markup.</summary>
    public string PlainText
    {
        get
        {
            EnsureParsed();
            return plain;
        }
    }

    /// <summary>The styled runs of <see cref="PlainText"/>.</summary>
    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            EnsureParsed();
            return runs;
        }
    }

    /// <summary>Whether any run carries a link.</summary>
    public bool HasLinks
    {
        get
        {
            EnsureParsed();
            foreach (var run in runs)
            {
                if (run.LinkId is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }

    /// <summary>The font size in screen points after the canvas scale.</summary>
    public float ScreenFontSize => fontSize * RectTransform.UnitScale.Y;

    /// <summary>The laid-out pieces in screen points, computed again only when something changed.</summary>
    public IReadOnlyList<TextPiece> GetLayout(ITextMeasurer measurer)
    {
        EnsureParsed();
        var rect = RectTransform.ScreenRect;
        if (laidOutVersion != styleVersion || laidOutRect != rect || laidOutMeasurer != measurer)
        {
            layouter.Layout(plain, runs, bold, rect, ScreenFontSize, wrap, alignment, measurer, pieces);
            laidOutVersion = styleVersion;
            laidOutRect = rect;
            laidOutMeasurer = measurer;
        }

        return pieces;
    }

    /// <summary>The id of the link drawn under <paramref name="point"/> (screen points), or null.</summary>
    public string? FindLinkAt(Vector2 point, ITextMeasurer measurer)
    {
        var layout = GetLayout(measurer);
        for (int i = 0; i < layout.Count; i++)
        {
            if (layout[i].LinkId is not null && layout[i].Bounds.Contains(point))
            {
                return layout[i].LinkId;
            }
        }

        return null;
    }

    /// <summary>Raises <see cref="LinkClicked"/> when a link lies under <paramref name="point"/>; returns whether one did.</summary>
    internal bool ClickLinkAt(Vector2 point)
    {
        if (!HasLinks || FindLinkAt(point, Measurer) is not { } id)
        {
            return false;
        }

        LinkClicked.Invoke(id);
        return true;
    }

    private void SetStyle<T>(ref T field, T value, bool reparse)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            parseDirty |= reparse;
            styleVersion++;
        }
    }

    private void EnsureParsed()
    {
        if (parseDirty)
        {
            plain = RichTextParser.Parse(content, richText, runs);
            parseDirty = false;
        }
    }

    [ResetOnHostStart]
    private static void ResetMeasurer() => Measurer = ApproximateTextMeasurer.Shared;
}
