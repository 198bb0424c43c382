using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.Level;
using Lotwise.Game.Level.Ghosts;

namespace Lotwise.Tests.Support;

/// <summary>Attempts at one level of a vehicle class, one after another, by a player whose store and data folder (with its ghosts) live in a temporary folder.</summary>
internal sealed class GhostAttempts : IDisposable
{
    private readonly TempFolder data = new();
    private readonly IKeyValueStore store;
    private readonly VehicleType kind;
    private HeadlessHost? host;

    public GhostAttempts(VehicleType kind = VehicleType.Car)
    {
        this.kind = kind;
        store = PrefsStore.Open(data.Path);
    }

    public string Folder => data.Path;

    public HeadlessHost Host => host!;

    public LevelRunTracker Tracker { get; private set; } = null!;

    public string GhostPath(int number) => GhostStore.PathFor(data.Path, kind, number);

    public RunRecorder Recorder => ParkingManager.instance!.GetComponent<RunRecorder>()!;

    public GhostCar Ghost => ParkingManager.instance!.GetComponent<GhostCar>()!;

    public Rigidbody Player => GameObject.FindWithTag("Player")!.GetComponentInParent<Rigidbody>()!;

    public Rigidbody? Trailer => GameObject.FindWithTag("Trailer")?.GetComponentInParent<Rigidbody>();

    /// <summary>Opens level <paramref name="number"/> in a new host driven by <paramref name="input"/>; the last attempt's host is closed.</summary>
    public void Open(int number, IInputBackend input)
    {
        host?.Dispose();
        host = new HeadlessHost();
        PlayerPrefs.Attach(store);
        Application.PersistentDataPath = data.Path;
        Tracker = LevelAttempt.Open(host, number, input, kind);
    }

    /// <summary>Plays <paramref name="run"/> on level <paramref name="number"/> to its outcome and two frames on.</summary>
    public void Play(int number, InputRecording run)
    {
        Open(number, new ReplayInputBackend(run));
        Host.RunUntil(() => Tracker.Decided, run.FrameCount + 1);
        Host.Run(2);
    }

    /// <summary><paramref name="run"/> after <paramref name="idleFrames"/> frames with nothing held: the same drive, later.</summary>
    public static InputRecording Delayed(InputRecording run, int idleFrames) =>
        new() { Runs = [new InputRun { Frames = idleFrames }, .. run.Runs] };

    public void Dispose()
    {
        host?.Dispose();
        store.Dispose();
        data.Dispose();
    }
}
