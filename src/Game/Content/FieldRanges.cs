namespace Lotwise.Game.Content;

/// <summary>
/// The ranges of one kind of content file by field pattern: a JSON path with list indices as "[]", such as
/// "checkpoints[].size.x". A pattern without a match falls back to its shorter endings ("size.x", then "x"), so one
/// line covers a shape used in many places, and a more specific line overrides it.
/// </summary>
public sealed class FieldRanges
{
    private readonly Dictionary<string, FieldRange> ranges;

    /// <summary>Makes the table from pattern and range pairs.</summary>
    public FieldRanges(Dictionary<string, FieldRange> ranges) => this.ranges = ranges;

    /// <summary>The range that applies to <paramref name="pattern"/>, or null when the table has none.</summary>
    public FieldRange? Find(string pattern)
    {
        string rest = pattern;
        while (true)
        {
            if (ranges.TryGetValue(rest, out var range))
            {
                return range;
            }

            int dot = rest.IndexOf('.', StringComparison.Ordinal);
            if (dot < 0)
            {
                return null;
            }

            rest = rest[(dot + 1)..];
        }
    }
}
