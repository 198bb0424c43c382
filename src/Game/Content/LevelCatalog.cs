using System.Globalization;

namespace Lotwise.Game.Content;

/// <summary>The car levels shipped beside the executable, in play order.</summary>
public static class LevelCatalog
{
    /// <summary>Number of car levels; the level index wraps after the last.</summary>
    public const int Count = 20;

    /// <summary>The folder of the car levels beside the executable.</summary>
    public static string Folder => Path.Combine(AppContext.BaseDirectory, "content", "levels", "car");

    /// <summary>The file name of level <paramref name="number"/> (one-based).</summary>
    public static string FileName(int number) => string.Create(CultureInfo.InvariantCulture, $"level-{number:00}.json");

    /// <summary>Loads and validates levels 1 to 20 from the folder beside the executable.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll() => LoadAll(Folder);

    /// <summary>Loads and validates levels 1 to 20 from <paramref name="folder"/>.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll(string folder)
    {
        var levels = new LevelDefinition[Count];
        for (int number = 1; number <= Count; number++)
        {
            levels[number - 1] = Load(folder, number);
        }

        return levels;
    }

    /// <summary>Loads and validates one level from <paramref name="folder"/>.</summary>
    public static LevelDefinition Load(string folder, int number)
    {
        string path = Path.Combine(folder, FileName(number));
        if (!File.Exists(path))
        {
            throw new ContentException(LevelFileReader.DisplayName(path), "", $"missing: expected car level {number} of {Count} here");
        }

        return LevelFileReader.Read(path);
    }
}
