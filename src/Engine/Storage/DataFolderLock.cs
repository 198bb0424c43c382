using Lotwise.Engine.Platform;

namespace Lotwise.Engine.Storage;

/// <summary>
/// The exclusive hold of one process on a data folder, so two games never write the same progress from their own
/// caches. The operating system drops it when the process ends, however it ends, so a crash never leaves it stale.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    /// <summary>The lock file's name in the data folder.</summary>
    public const string FileName = "lotwise.lock";

    private readonly FileStream? stream;

    private DataFolderLock(DataFolderLockState state, FileStream? stream, string? problem)
    {
        State = state;
        this.stream = stream;
        Problem = problem;
    }

    /// <summary>Whether the folder is now held, held by another process, or cannot be locked.</summary>
    public DataFolderLockState State { get; }

    /// <summary>Why the folder could not be locked, for <see cref="DataFolderLockState.Unavailable"/>.</summary>
    public string? Problem { get; }

    /// <summary>Takes the folder without waiting; a folder that cannot hold a lock file (read-only, full) is not an error here.</summary>
    public static DataFolderLock Take(string folder)
    {
        string path = Path.Combine(folder, FileName);
        if (FileKind.Describe(path) is { } kind)
        {
            return new DataFolderLock(DataFolderLockState.Unavailable, null, $"{path} is {kind}, not a lock file");
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new DataFolderLock(DataFolderLockState.Unavailable, null, e.Message);
        }

        try
        {
            // On Unix FileShare.None is an advisory flock on the open file: held until the process closes it or dies.
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new DataFolderLock(DataFolderLockState.Held, stream, null);
        }
        catch (UnauthorizedAccessException e)
        {
            return new DataFolderLock(DataFolderLockState.Unavailable, null, e.Message);
        }
        catch (IOException) when (IsHeldElsewhere(path))
        {
            return new DataFolderLock(DataFolderLockState.Busy, null, null);
        }
        catch (IOException e)
        {
            return new DataFolderLock(DataFolderLockState.Unavailable, null, e.Message);
        }
    }

    /// <inheritdoc />
    public void Dispose() => stream?.Dispose();

    // A shared open fails only while another process holds the file exclusively; any other failure (a read-only
    // disk, say) lets it through and so is not another owner.
    private static bool IsHeldElsewhere(string path)
    {
        try
        {
            using var probe = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
            return false;
        }
        catch (IOException)
        {
            return File.Exists(path);
        }
        catch (UnauthorizedAccessException)
        {
            return false;
        }
    }
}
