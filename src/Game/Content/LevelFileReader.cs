using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>Reads and validates one level file.</summary>
public static class LevelFileReader
{
    /// <summary>Reads the level at <paramref name="path"/>; an unusable file throws a <see cref="ContentException"/>.</summary>
    public static LevelDefinition Read(string path)
    {
        string file = DisplayName(path);
        var level = ContentDocument.Read(path, file, LevelJsonContext.Default.LevelDefinition, LevelFieldRanges.Table, "level");
        LevelValidator.Validate(level, file, ExpectedNumber(path), RulesCatalog.Shipped);
        return level;
    }

    /// <summary>Parses level text; <paramref name="file"/> names it in messages.</summary>
    public static LevelDefinition Parse(string text, string file, int? expectedNumber)
    {
        var level = ContentDocument.Parse(text, file, LevelJsonContext.Default.LevelDefinition, LevelFieldRanges.Table, "level");
        LevelValidator.Validate(level, file, expectedNumber, RulesCatalog.Shipped);
        return level;
    }

    /// <summary>The number a file named level-NN.json must carry, or null for other names.</summary>
    private static int? ExpectedNumber(string path)
    {
        string name = Path.GetFileNameWithoutExtension(path);
        const string Prefix = "level-";
        if (name.StartsWith(Prefix, StringComparison.Ordinal)
            && int.TryParse(name.AsSpan(Prefix.Length), NumberStyles.None, CultureInfo.InvariantCulture, out int number))
        {
            return number;
        }

        return null;
    }

    /// <summary>The path relative to the executable's folder when it lies below it, else in full.</summary>
    internal static string DisplayName(string path)
    {
        string full = Path.GetFullPath(path);
        string relative = Path.GetRelativePath(AppContext.BaseDirectory, full);
        return relative.StartsWith("..", StringComparison.Ordinal) || Path.IsPathRooted(relative) ? full : relative;
    }
}
