/*
 * Scans the source once from left to right, copying characters into a buffer and treating each
 * recognised tag as a style change. Open colours and links sit on stacks and bold is a counter, so
 * closing an inner tag brings back the outer style. An accepted tag first flushes the text
 * gathered so far under the old style and then changes the state; a last flush ends the scan. The
 * runs therefore cover the plain text in order without gaps, and their offsets index the returned
 * string, not the source.
 */
using System.Text;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Engine.UI;

/// <summary>
/// Splits marked-up text into plain text and styled runs. Understands &lt;color=#rrggbb&gt; (or #rrggbbaa),
/// &lt;b&gt; and &lt;link="id"&gt; with their closing tags; anything else, and a closing tag with nothing open, stays as text.
/// </summary>
internal sealed class RichTextParser
{
    private readonly StringBuilder plain;
    private readonly List<TextRun> runs;
    private readonly Stack<Color> colors = new();
    private readonly Stack<string> links = new();
    private int bold;
    /// <summary>
    /// Index in the plain text of the first character not yet covered by a run.
    /// </summary>
    private int runStart;

    private RichTextParser(int capacity, List<TextRun> runs)
    {
        plain = new StringBuilder(capacity);
        this.runs = runs;
    }

    /// <summary>Fills <paramref name="runs"/> and returns the plain text.</summary>
    public static string Parse(string source, bool rich, List<TextRun> runs)
    {
        runs.Clear();
        if (!rich || !source.Contains('<'))
        {
            if (source.Length > 0)
            {
                runs.Add(new TextRun(0, source.Length, null, false, null));
            }

            return source;
        }

        var parser = new RichTextParser(source.Length, runs);
        int i = 0;
        while (i < source.Length)
        {
            int close = source[i] == '<' ? source.IndexOf('>', i + 1) : -1;
            if (close > i && parser.TryApplyTag(source.AsSpan(i + 1, close - i - 1)))
            {
                i = close + 1;
                continue;
            }

            // A rejected tag loses only its '<' to the text here, and scanning resumes at the next
            // character, so "<<b>" gives a literal '<' and then opens bold.
            parser.plain.Append(source[i]);
            i++;
        }

        parser.Flush();
        return parser.plain.ToString();
    }

    private bool TryApplyTag(ReadOnlySpan<char> tag)
    {
        if (tag.SequenceEqual("b"))
        {
            Flush();
            bold++;
            return true;
        }

        if (tag.StartsWith("color=") && Color.TryParseHex(Unquote(tag[6..]).ToString(), out var color))
        {
            Flush();
            colors.Push(color);
            return true;
        }

        if (tag.StartsWith("link=") && !Unquote(tag[5..]).IsEmpty)
        {
            Flush();
            links.Push(Unquote(tag[5..]).ToString());
            return true;
        }

        // Each kind is checked on its own, so tags of different kinds may close out of order.
        bool closes = (tag.SequenceEqual("/b") && bold > 0)
            || (tag.SequenceEqual("/color") && colors.Count > 0)
            || (tag.SequenceEqual("/link") && links.Count > 0);
        if (!closes)
        {
            return false;
        }

        Flush();
        if (tag[1] == 'b')
        {
            bold--;
        }
        else if (tag[1] == 'c')
        {
            colors.Pop();
        }
        else
        {
            links.Pop();
        }

        return true;
    }

    private void Flush()
    {
        // Adjacent tags leave nothing to emit, so no run is ever empty.
        if (plain.Length > runStart)
        {
            runs.Add(new TextRun(runStart, plain.Length - runStart, colors.Count > 0 ? colors.Peek() : null, bold > 0, links.Count > 0 ? links.Peek() : null));
            runStart = plain.Length;
        }
    }

    private static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> value) =>
        value.Length >= 2 && (value[0] == '"' || value[0] == '\'') && value[^1] == value[0] ? value[1..^1] : value;
}
