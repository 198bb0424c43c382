namespace Lotwise.Engine.Storage;

/// <summary>The outcome of taking a data folder's lock.</summary>
public enum DataFolderLockState
{
    /// <summary>This process owns the folder until it disposes the lock or ends.</summary>
    Held,

    /// <summary>Another running process owns the folder.</summary>
    Busy,

    /// <summary>The folder cannot hold a lock (read-only, full, or the lock file is not a file); nothing can be written there either.</summary>
    Unavailable,
}
