namespace Lotwise.Engine.Core;

/// <summary>Appends log lines to a file in the data folder; a file that cannot be written is given up quietly.</summary>
public sealed class LogFile : IDisposable
{
    private readonly StreamWriter? writer;
    private readonly IDisposable subscription;

    /// <summary>Opens (or creates) the log file and attaches it to <see cref="Log"/>.</summary>
    public LogFile(string path)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
            writer = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"warning: cannot write the log file {path}: {e.Message}");
        }

        subscription = Log.AddSink(Write);
    }

    private void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine($"{DateTime.UtcNow:O} {level}: {message}");
        }
        catch (IOException)
        {
            // A full disk must not stop the game; the line is dropped.
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        subscription.Dispose();
        writer?.Dispose();
    }
}
