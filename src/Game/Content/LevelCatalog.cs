using System.Globalization;
using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>The levels shipped beside the executable, one folder per vehicle class, in play order.</summary>
public static class LevelCatalog
{
    /// <summary>Number of car levels; the level index wraps after the last.</summary>
    public const int Count = 20;

    /// <summary>Number of bus levels and of truck levels.</summary>
    public const int HeavyCount = 10;

    /// <summary>The folder of the car levels beside the executable.</summary>
    public static string Folder => FolderOf(VehicleType.Car);

    /// <summary>The folder of one class's levels beside the executable.</summary>
    public static string FolderOf(VehicleType kind) => Path.Combine(AppContext.BaseDirectory, "content", "levels", FolderName(kind));

    /// <summary>The folder name of one class's levels under content/levels: car, bus or truck.</summary>
    public static string FolderName(VehicleType kind) => kind switch
    {
        VehicleType.Bus => "bus",
        VehicleType.Truck => "truck",
        _ => "car",
    };

    /// <summary>How many levels the class has.</summary>
    public static int CountOf(VehicleType kind) => kind == VehicleType.Car ? Count : HeavyCount;

    /// <summary>The file name of level <paramref name="number"/> (one-based).</summary>
    public static string FileName(int number) => string.Create(CultureInfo.InvariantCulture, $"level-{number:00}.json");

    /// <summary>Loads and validates levels 1 to 20 from the folder beside the executable.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll() => LoadAll(Folder);

    /// <summary>Loads and validates every level of <paramref name="kind"/> from the folder beside the executable.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll(VehicleType kind) => LoadAll(FolderOf(kind), CountOf(kind));

    /// <summary>Loads and validates levels 1 to <paramref name="count"/> from <paramref name="folder"/>.</summary>
    public static IReadOnlyList<LevelDefinition> LoadAll(string folder, int count = Count) => LoadRange(folder, 1, count, count);

    /// <summary>Loads and validates levels <paramref name="first"/> to <paramref name="last"/> of <paramref name="count"/> from <paramref name="folder"/>, in order.</summary>
    public static LevelDefinition[] LoadRange(string folder, int first, int last, int count = Count)
    {
        var levels = new LevelDefinition[last - first + 1];
        for (int number = first; number <= last; number++)
        {
            levels[number - first] = Load(folder, number, count);
        }

        return levels;
    }

    /// <summary>Loads and validates one level from <paramref name="folder"/>.</summary>
    public static LevelDefinition Load(string folder, int number, int count = Count)
    {
        string path = Path.Combine(folder, FileName(number));
        if (!File.Exists(path))
        {
            throw new ContentException(LevelFileReader.DisplayName(path), "", $"missing: expected level {number} of {count} here");
        }

        return LevelFileReader.Read(path);
    }
}
