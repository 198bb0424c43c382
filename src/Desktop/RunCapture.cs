using System.Text.Json;
using Lotwise.Desktop.Cli;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Platform;
using Lotwise.Game.Level;

namespace Lotwise.Desktop;

/// <summary>The run's --record, --replay and --report: the input it plays or keeps and the summary written at exit.</summary>
public sealed class RunCapture
{
    private readonly GameOptions options;
    private readonly InputRecording? replay;
    private RecordingInputBackend? recorder;
    private LevelRunTracker? tracker;

    private RunCapture(GameOptions options, InputRecording? replay)
    {
        this.options = options;
        this.replay = replay;
    }

    /// <summary>Whether the run's input comes from or goes to a file.</summary>
    public bool CapturesInput => options.RecordPath is not null || replay is not null;

    /// <summary>Frames a headless run lasts: --frames, else the replay's length, else without end.</summary>
    public int HeadlessFrames => options.Frames ?? replay?.FrameCount ?? int.MaxValue;

    /// <summary>Checks the output files and reads the replay, if any; null with the message for the player when one of them is unusable.</summary>
    public static RunCapture? Prepare(GameOptions options, out string? error)
    {
        // Found now rather than at exit, when the run would already have stored its coins.
        error = Unwritable("--record", options.RecordPath) ?? Unwritable("--report", options.ReportPath);
        if (error is not null)
        {
            return null;
        }

        if (options.ReplayPath is null)
        {
            return new RunCapture(options, null);
        }

        try
        {
            return new RunCapture(options, InputRecordingFile.Load(options.ReplayPath));
        }
        catch (InvalidDataException ex)
        {
            error = $"--replay: {ex.Message}";
            return null;
        }
    }

    /// <summary>The input the game reads: the replay in place of <paramref name="device"/>, recorded when asked.</summary>
    public IInputBackend Wrap(IInputBackend device)
    {
        IInputBackend source = replay is null ? device : new ReplayInputBackend(replay);
        if (options.RecordPath is null)
        {
            return source;
        }

        recorder = new RecordingInputBackend(source);
        return recorder;
    }

    /// <summary>Adds what the headless host needs to capture: device input over a script with nothing held, and the level watch.</summary>
    public void AttachHeadless(HeadlessHost host)
    {
        if (CapturesInput)
        {
            PlatformSystems.Install(host, Wrap(new ScriptedInputBackend()), new SilentAudioBackend());
        }

        Attach(host);
    }

    /// <summary>Adds the level watch when a report is asked for.</summary>
    public void Attach(GameHost host)
    {
        if (options.ReportPath is not null)
        {
            tracker = new LevelRunTracker();
            host.AddSystem(tracker);
        }
    }

    /// <summary>Writes the recording and the report; false with a message on stderr when a file cannot be written.</summary>
    public bool Finish()
    {
        bool ok = true;
        if (recorder is not null)
        {
            ok &= Write("--record", options.RecordPath!, path => InputRecordingFile.Save(path, recorder.Recording));
        }

        if (tracker is not null)
        {
            var report = tracker.Report();
            ok &= Write("--report", options.ReportPath!, path => File.WriteAllText(path, JsonSerializer.Serialize(report, RunReportJsonContext.Default.RunReport) + "\n"));
        }

        return ok;
    }

    private static string? Unwritable(string option, string? path)
    {
        if (path is null)
        {
            return null;
        }

        try
        {
            string full = Path.GetFullPath(path);
            if (Directory.Exists(full) || FileKind.Describe(full) is not null)
            {
                return $"{option}: {path}: expected a file to write, found {FileKind.Describe(full)}";
            }

            if (File.Exists(full))
            {
                // Opened for writing without truncating: what is there stays until the run writes it.
                using (new FileStream(full, FileMode.Open, FileAccess.Write))
                {
                }

                return null;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using (new FileStream(full, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return $"{option}: {path}: cannot be written ({ex.Message})";
        }
    }

    private static bool Write(string option, string path, Action<string> write)
    {
        try
        {
            write(path);
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine($"error: {option}: {path}: cannot be written ({ex.Message})");
            return false;
        }
    }
}
