/*
 * Checks how text markup turns into plain text with styled runs, how that text wraps, and how a
 * click finds a link in it. Setting Content on a Text graphic is enough to read PlainText and
 * Runs, while wrapping and link hits go through GetLayout with a text measurer. Describe and Hex
 * write the runs as short strings, so a whole parse can be compared in one assertion.
 */
using System.Numerics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.UI;

public sealed class RichTextTests
{
    /// <summary>
    /// Expected runs are joined by "|", with any style after a colon: colour, then b for bold, then
    /// @ and the link id. Unknown tags, stray closing tags, named colours and empty link ids stay
    /// in the text as written. A tag left open applies to the end, and nested tags split the text
    /// wherever the combined style changes.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain", "plain")]
    [InlineData("a <b>bold</b> word", "a bold word", "a |bold:b| word")]
    [InlineData("<color=#ff0000>red</color> and <color=#00ff0080>green</color>", "red and green", "red:#ff0000ff| and |green:#00ff0080")]
    [InlineData("Read the <link=\"policy\">privacy policy</link>.", "Read the privacy policy.", "Read the |privacy policy:@policy|.")]
    [InlineData("<link=terms><b>terms</b></link>", "terms", "terms:b@terms")]
    [InlineData("<color=#00ff00>x <link=\"a\">y</link></color>", "x y", "x :#00ff00ff|y:#00ff00ff@a")]
    [InlineData("5 < 6 and <i>x</i>", "5 < 6 and <i>x</i>", "5 < 6 and <i>x</i>")]
    [InlineData("</b>stray<color=blue>x</color>", "</b>stray<color=blue>x</color>", "</b>stray<color=blue>x</color>")]
    [InlineData("<b>open to the end", "open to the end", "open to the end:b")]
    [InlineData("<link=\"\">empty id</link>", "<link=\"\">empty id</link>", "<link=\"\">empty id</link>")]
    public void MarkupBecomesPlainTextAndStyledRuns(string markup, string plain, string runs)
    {
        using var scene = new PlatformScene();
        var text = PlatformScene.Graphic<Text>(PlatformScene.Canvas().Transform, "t", Vector2.Zero, new Vector2(400f, 100f));
        text.Content = markup;

        Assert.Equal(plain, text.PlainText);
        Assert.Equal(runs, string.Join("|", text.Runs.Select(r => Describe(text.PlainText, r))));
    }

    [Fact]
    public void WithRichTextOffTagsAreShownAsWritten()
    {
        using var scene = new PlatformScene();
        var text = PlatformScene.Graphic<Text>(PlatformScene.Canvas().Transform, "t", Vector2.Zero, new Vector2(400f, 100f));
        text.Content = "<b>x</b>";
        // Switched off after the content was set, so the text must be read anew instead of keeping
        // the earlier parse.
        text.RichText = false;

        Assert.Equal("<b>x</b>", text.PlainText);
        Assert.Single(text.Runs);
    }

    [Fact]
    public void LongLinesWrapAtSpacesWithinTheWidth()
    {
        using var scene = new PlatformScene();
        // A width of 110 holds ten characters of 11 points. "one two " takes eight and "three"
        // would not fit after it, while "three four" fills the second line exactly.
        var text = PlatformScene.Graphic<Text>(PlatformScene.Canvas().Transform, "t", Vector2.Zero, new Vector2(110f, 200f));
        text.FontSize = 20f; // 11 points a character with the approximate measure
        text.Content = "one two three four";
        text.Alignment = TextAnchor.UpperLeft;

        var layout = text.GetLayout(ApproximateTextMeasurer.Shared);
        // Pieces with the same y form a line, and GroupBy keeps the lines in the order they first
        // appear in the layout.
        var lines = layout.GroupBy(p => p.Bounds.Y).Select(g => string.Concat(g.Select(p => text.PlainText.Substring(p.Start, p.Length)))).ToList();

        Assert.Equal(["one two ", "three four"], lines);
        // The allowance is one character's width plus a hair for rounding.
        Assert.All(layout, p => Assert.True(p.Bounds.X + p.Bounds.Width <= text.RectTransform.ScreenRect.Max.X + 11.01f));
        // Asking again with nothing changed must return the very same layout object, not an equal
        // copy.
        Assert.Same(layout, text.GetLayout(ApproximateTextMeasurer.Shared));
    }

    [Fact]
    public void ClickingALinkRaisesItsIdAndClickingBesideItDoesNot()
    {
        using var scene = new PlatformScene();
        var text = PlatformScene.Graphic<Text>(PlatformScene.Canvas().Transform, "consent", Vector2.Zero, new Vector2(600f, 40f));
        text.FontSize = 20f;
        text.Alignment = TextAnchor.MiddleLeft;
        text.Content = "Accept our <link=\"privacy\">privacy policy</link> to go on";
        var clicked = new List<string>();
        text.LinkClicked.AddListener(clicked.Add);

        // Single also demands that the two words of the link form one piece. The hit test below
        // gets the same measurer, so it works from the same bounds.
        var link = text.GetLayout(Text.Measurer).Single(p => p.LinkId is not null);
        Assert.Equal("privacy", text.FindLinkAt(link.Bounds.Center, Text.Measurer));
        scene.Click(link.Bounds.Center);
        // Five pixels in from the left edge, on the same line, is over the opening word, which has
        // no link.
        scene.Click(new Vector2(text.RectTransform.ScreenRect.X + 5f, link.Bounds.Center.Y));

        Assert.Equal(["privacy"], clicked);
    }

    /// <summary>
    /// Writes one run as its text, followed by a colon and its style if it has any; an unstyled run
    /// is just its text.
    /// </summary>
    private static string Describe(string plain, TextRun run)
    {
        string s = plain.Substring(run.Start, run.Length);
        string style = (run.Color is { } c ? Hex(c) : string.Empty) + (run.Bold ? "b" : string.Empty) + (run.LinkId is { } id ? "@" + id : string.Empty);
        return style.Length == 0 ? s : $"{s}:{style}";
    }

    /// <summary>
    /// Rounds before the cast, as a channel such as 128/255 times 255 could land just under 128 and
    /// be cut to 7f.
    /// </summary>
    private static string Hex(Color c) => $"#{(int)MathF.Round(c.R * 255):x2}{(int)MathF.Round(c.G * 255):x2}{(int)MathF.Round(c.B * 255):x2}{(int)MathF.Round(c.A * 255):x2}";
}
