using Lotwise.Engine.Platform;

namespace Lotwise.Engine.Core;

/// <summary>
/// Appends log lines to a file in the data folder. A file that cannot be opened or stops taking lines (a full disk)
/// is said once on stderr and given up: the log never stops or fails the run, not even when it is closed.
/// </summary>
public sealed class LogFile : IDisposable
{
    private readonly string path;
    private readonly StreamWriter? writer;
    private readonly IDisposable subscription;
    private bool broken;

    /// <summary>Opens (or creates) the log file and attaches it to <see cref="Log"/>.</summary>
    public LogFile(string path)
    {
        this.path = path;
        try
        {
            // Opening a FIFO for writing would wait for a reader that never comes.
            if (FileKind.Describe(path) is { } kind)
            {
                throw new IOException($"it is {kind}");
            }

            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);

            // No buffer of the stream's own: the writer flushes every line, so closing has nothing left to write.
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot write the log file {path}: {e.Message}");
        }

        subscription = Log.AddSink(Write);
    }

    /// <summary>Writes to <paramref name="stream"/> in place of the file at <paramref name="path"/>, for a disk that fails on purpose.</summary>
    internal LogFile(string path, Stream stream)
    {
        this.path = path;
        writer = new StreamWriter(stream) { AutoFlush = true };
        subscription = Log.AddSink(Write);
    }

    /// <inheritdoc />
    public void Dispose()
    {
        subscription.Dispose();
        try
        {
            writer?.Dispose();
        }
        catch (IOException e)
        {
            GiveUp(e);
        }
    }

    private void Write(LogLevel level, string message)
    {
        if (writer is null || broken)
        {
            return;
        }

        try
        {
            writer.WriteLine($"{DateTime.UtcNow:O} {level}: {message}");
        }
        catch (IOException e)
        {
            GiveUp(e);
        }
    }

    private void GiveUp(IOException e)
    {
        if (broken)
        {
            return;
        }

        broken = true;
        Console.Error.WriteLine($"warning: the log file {path} can no longer be written ({e.Message}); later lines are not kept");
    }
}
