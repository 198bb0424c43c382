using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Microsoft.Data.Sqlite;

namespace Lotwise.Engine.Storage;

/// <summary>Opens the saved progress of a data folder so that the game always gets a usable store.</summary>
public static class PrefsStore
{
    private static readonly string[] Companions = ["-wal", "-shm"];

    /// <summary>
    /// Opens <c>prefs.db</c> in <paramref name="folder"/>. A file that is not a readable store is moved aside to
    /// <c>prefs.db.corrupt-&lt;UTC time&gt;</c> and a fresh one started; a folder that cannot be written gives a memory
    /// store holding what the file had. Either case logs exactly one warning.
    /// </summary>
    public static IKeyValueStore Open(string folder)
    {
        string path = Path.Combine(folder, SqliteKeyValueStore.FileName);
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, e.Message, new MemoryKeyValueStore());
        }

        // SQLite would block on a FIFO or read a device endlessly, so only regular files reach it.
        if (NotAFile(path) is { } what)
        {
            return MoveAsideAndStartFresh(path, what);
        }

        try
        {
            return SqliteKeyValueStore.Open(path);
        }
        catch (InvalidDataException e)
        {
            return MoveAsideAndStartFresh(path, e.Message);
        }
        catch (SqliteException e)
        {
            return InMemory(path, e.Message, ReadWhatIsThere(path));
        }
    }

    private static IKeyValueStore MoveAsideAndStartFresh(string path, string reason)
    {
        string aside = AsideName.Free(path, "corrupt");
        try
        {
            Move(path, aside);
            foreach (string suffix in Companions)
            {
                Move(path + suffix, aside + suffix);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return InMemory(path, $"{reason}; moving it aside failed: {e.Message}", new MemoryKeyValueStore());
        }

        try
        {
            var fresh = SqliteKeyValueStore.Open(path);
            Log.Warning($"saved progress in {path} could not be read ({reason}); it was moved to {aside} and the game starts with fresh progress");
            return fresh;
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException)
        {
            return InMemory(path, $"{reason}; it was moved to {aside}, and a fresh store cannot be created: {e.Message}", new MemoryKeyValueStore());
        }
    }

    private static string? NotAFile(string path)
    {
        foreach (string suffix in (ReadOnlySpan<string>)["", .. Companions])
        {
            if (FileKind.Describe(path + suffix) is { } kind)
            {
                return $"{Path.GetFileName(path + suffix)} is {kind}, not a file of saved values";
            }
        }

        return null;
    }

    private static void Move(string from, string to)
    {
        if (Directory.Exists(from))
        {
            Directory.Move(from, to);
        }
        else if (File.Exists(from))
        {
            File.Move(from, to);
        }
    }

    private static MemoryKeyValueStore ReadWhatIsThere(string path)
    {
        if (!File.Exists(path))
        {
            return new MemoryKeyValueStore();
        }

        try
        {
            return SqliteKeyValueStore.LoadReadOnly(path);
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException)
        {
            return new MemoryKeyValueStore();
        }
    }

    private static MemoryKeyValueStore InMemory(string path, string reason, MemoryKeyValueStore values)
    {
        Log.Warning($"saved progress in {path} cannot be written ({reason}); the game runs on, but changes last only until it closes");
        return values;
    }
}
