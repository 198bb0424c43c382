using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;
using Lotwise.Game.Level;

namespace Lotwise.Tests.Support;

/// <summary>A car level opened headless from a new player's store in a temporary folder, driven by its shipped recorded solution.</summary>
internal sealed class SolutionRun : IDisposable
{
    private readonly TempFolder data;
    private readonly IKeyValueStore store;

    private SolutionRun(int number)
    {
        Recording = InputRecordingFile.Load(LevelAttempt.SolutionPath(LevelCatalog.Folder, number));
        data = new TempFolder();
        store = PrefsStore.Open(data.Path);
        Host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        Replay = new ReplayInputBackend(Recording);
        Tracker = LevelAttempt.Open(Host, number, Replay);
    }

    public InputRecording Recording { get; }

    public HeadlessHost Host { get; }

    public ReplayInputBackend Replay { get; }

    public LevelRunTracker Tracker { get; }

    /// <summary>Opens level <paramref name="number"/> (1-based) with its solution ready to play.</summary>
    public static SolutionRun Open(int number) => new(number);

    public void Dispose()
    {
        Host.Dispose();
        store.Dispose();
        data.Dispose();
    }
}
