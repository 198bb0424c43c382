namespace Lotwise.Game.Content;

/// <summary>A content file that cannot be used: names the file, the field and what was expected.</summary>
public sealed class ContentException : Exception
{
    /// <summary>Creates the error for one field of one file.</summary>
    public ContentException(string file, string field, string expected)
        : base($"{file}: {(field.Length == 0 ? "(file)" : field)}: {expected}")
    {
        File = file;
        Field = field;
        Expected = expected;
    }

    /// <summary>The file, relative to the executable's folder when it lies below it.</summary>
    public string File { get; }

    /// <summary>JSON path of the field, such as checkpoints[2].size.x; empty for the whole file.</summary>
    public string Field { get; }

    /// <summary>What was expected there.</summary>
    public string Expected { get; }
}
