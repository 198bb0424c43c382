/*
 * Lays text out in two passes. The first walks the runs token by token, placing pieces at an x
 * measured from the start of their line and recording each finished line; the second knows the
 * line count and widths, so it can turn those pieces into final rectangles. The working lists are
 * fields reused by each call, so one instance can handle only one layout at a time.
 */
namespace Lotwise.Engine.UI;

/// <summary>Places a label's runs into lines (breaking at spaces when wrapping) and aligns them in the rectangle.</summary>
internal sealed class TextLayouter
{
    /// <summary>
    /// Each line is a range of indexes into the placed pieces, plus the width used to align it.
    /// </summary>
    private readonly List<(int FirstPiece, int Count, float Width)> lines = [];
    private readonly List<TextPiece> placed = [];

    public void Layout(string plain, IReadOnlyList<TextRun> runs, bool baseBold, Rect rect, float fontSize, bool wrap, TextAnchor alignment, ITextMeasurer measurer, List<TextPiece> result)
    {
        placed.Clear();
        lines.Clear();
        result.Clear();
        int lineFirst = 0;
        float x = 0f;
        foreach (var run in runs)
        {
            bool bold = baseBold || run.Bold;
            int end = run.Start + run.Length;
            int i = run.Start;
            while (i < end)
            {
                char c = plain[i];
                if (c == '\n')
                {
                    lines.Add((lineFirst, placed.Count - lineFirst, x));
                    lineFirst = placed.Count;
                    x = 0f;
                    i++;
                    continue;
                }

                // A token is a single space, or a word up to the next space, newline or end of
                // run. A word split between two runs is therefore two tokens and may wrap between
                // them.
                int tokenEnd = i + 1;
                if (c != ' ')
                {
                    while (tokenEnd < end && plain[tokenEnd] != ' ' && plain[tokenEnd] != '\n')
                    {
                        tokenEnd++;
                    }
                }

                var token = plain.AsSpan(i, tokenEnd - i);
                float width = measurer.MeasureWidth(token, fontSize, bold);
                bool lineHasText = placed.Count > lineFirst;
                // With a width of 100, x at 80 and a word 30 wide, 110 exceeds 100 and the word
                // moves down. The first token on a line never wraps, so a word wider than the
                // rectangle overflows instead of producing empty lines.
                if (wrap && lineHasText && c != ' ' && x + width > rect.Width)
                {
                    lines.Add((lineFirst, placed.Count - lineFirst, TrimmedWidth(plain, lineFirst, x, fontSize, measurer)));
                    lineFirst = placed.Count;
                    x = 0f;
                }

                // When wrapping, spaces at the start of any line but the first are dropped, so
                // they don't indent it.
                if (!(c == ' ' && placed.Count == lineFirst && lines.Count > 0 && wrap))
                {
                    Place(run, bold, i, tokenEnd - i, x, width);
                    x += width;
                }

                i = tokenEnd;
            }
        }

        // The last line has no newline to close it; empty text still counts as one line, with no
        // pieces.
        lines.Add((lineFirst, placed.Count - lineFirst, x));
        Align(rect, measurer.LineHeight(fontSize), alignment, result);
    }

    private void Place(TextRun run, bool bold, int start, int length, float x, float width)
    {
        // Tokens of the same run that follow each other on a line merge into one piece.
        if (placed.Count > 0)
        {
            var last = placed[^1];
            if (last.Start + last.Length == start && last.LinkId == run.LinkId && last.Bold == bold && last.Color == run.Color
                && MathF.Abs(last.Bounds.X + last.Bounds.Width - x) < 1e-3f && placed.Count > CurrentLineFirst())
            {
                placed[^1] = last with { Length = last.Length + length, Bounds = last.Bounds with { Width = last.Bounds.Width + width } };
                return;
            }
        }

        placed.Add(new TextPiece(start, length, new Rect(x, 0f, width, 0f), run.Color, bold, run.LinkId));
    }

    /// <summary>
    /// Index where the open line's pieces begin. After a wrap the next word directly follows the
    /// previous piece in the text, so Place needs this to avoid merging across lines.
    /// </summary>
    private int CurrentLineFirst() => lines.Count == 0 ? 0 : lines[^1].FirstPiece + lines[^1].Count;

    private float TrimmedWidth(string plain, int lineFirst, float width, float fontSize, ITextMeasurer measurer)
    {
        // A space that ends a wrapped line does not count towards its alignment.
        if (placed.Count > lineFirst)
        {
            var last = placed[^1];
            int trailing = 0;
            while (trailing < last.Length && plain[last.Start + last.Length - 1 - trailing] == ' ')
            {
                trailing++;
            }

            if (trailing > 0)
            {
                width -= measurer.MeasureWidth(plain.AsSpan(last.Start + last.Length - trailing, trailing), fontSize, last.Bold);
            }
        }

        return width;
    }

    private void Align(Rect rect, float lineHeight, TextAnchor alignment, List<TextPiece> result)
    {
        // Relies on the declared order of TextAnchor, three per row: MiddleRight is 5, giving row
        // 1 and column 2.
        int vertical = (int)alignment / 3;
        int horizontal = (int)alignment % 3;
        float total = lines.Count * lineHeight;
        // Y grows upwards, so top is the upper edge of the first line. For a middle anchor in a
        // rectangle at 0 with height 100, two lines of 20 give 50 + 20 = 70, and the lines sit at
        // 50 and 30.
        float top = vertical switch
        {
            0 => rect.Y + rect.Height,
            1 => rect.Y + (rect.Height * 0.5f) + (total * 0.5f),
            _ => rect.Y + total,
        };

        for (int l = 0; l < lines.Count; l++)
        {
            var (first, count, width) = lines[l];
            float left = horizontal switch
            {
                0 => rect.X,
                1 => rect.X + ((rect.Width - width) * 0.5f),
                _ => rect.X + rect.Width - width,
            };
            float y = top - ((l + 1) * lineHeight);
            for (int p = first; p < first + count; p++)
            {
                var piece = placed[p];
                result.Add(piece with { Bounds = new Rect(left + piece.Bounds.X, y, piece.Bounds.Width, lineHeight) });
            }
        }
    }
}
