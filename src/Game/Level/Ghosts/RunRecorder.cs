using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Platform;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// Records the attempt as it is driven: the vehicle's poses every physics step and the device input every frame,
/// into buffers sized when the vehicle appears. A win that beats the stored ghost becomes the level's new ghost;
/// the run stays in memory for the finish panel's replay.
/// </summary>
public sealed class RunRecorder : Component
{
    /// <summary>The level's judge, on this object.</summary>
    public ParkingManager? judge;

    /// <summary>The debrief, whose start-to-finish time ranks untimed runs.</summary>
    public ParkingDebrief? debrief;

    /// <summary>The level driven, which a ghost depends on.</summary>
    public LevelDefinition? level;

    /// <summary>The vehicles of the level's class, in garage order.</summary>
    public IReadOnlyList<VehicleTemplate> vehicles = [];

    /// <summary>The level's vehicle class, which names the ghost file.</summary>
    public VehicleType vType = VehicleType.Car;

    /// <summary>How long a run may be and still be kept; without them nothing is recorded.</summary>
    public GhostRules? rules;

    private RunPoses? poses;
    private InputTape? tape;
    private CarController? car;
    private Transform? body;
    private Transform? trailer;
    private int vehicleIndex;
    private string? path;
    private bool storedRefused;
    private bool done;
    private bool full;

    /// <summary>The poses recorded so far, null until the vehicle appeared.</summary>
    public RunPoses? Poses => poses;

    /// <summary>Physics steps since the vehicle appeared; keeps counting after the run ends, so a ghost goes on driving.</summary>
    public int Clock { get; private set; }

    /// <summary>The vehicle recorded, null until it appeared.</summary>
    public GameObject? Vehicle => body?.GameObject;

    /// <summary>The vehicle's trailer, when it tows one.</summary>
    public GameObject? Trailer => trailer?.GameObject;

    /// <summary>The level's stored ghost, read when the level opened; null when there is none or it was refused.</summary>
    public StoredGhost? Stored { get; private set; }

    /// <summary>Whether the attempt was won with the whole run recorded, so it can be watched again.</summary>
    public bool HasWin { get; private set; }

    /// <summary>Whether this win became the level's ghost.</summary>
    public bool Kept { get; private set; }

    /// <inheritdoc />
    protected override void Start()
    {
        int number = LevelLoader.instance is { } loader ? loader.currentLevelNo : 0;
        if (Application.PersistentDataPath is not { } folder || level is null || number < 1)
        {
            return;
        }

        path = GhostStore.PathFor(folder, vType, number);
        Stored = GhostStore.Load(path, level, vehicles);
        storedRefused = Stored is null && File.Exists(path);
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (rules is null || (body is null && !FindVehicle(rules.LongestSeconds)))
        {
            return;
        }

        Clock++;
        if (done || full)
        {
            return;
        }

        var at = trailer;
        if (!poses!.Add(body!.Position, body.Rotation, at?.Position ?? default, at?.Rotation ?? default, car!.CurrentSteerAngle))
        {
            full = true;
            Log.Info($"the run is longer than {rules.LongestSeconds} s; it is not kept as a ghost");
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (done || body is null || judge is null)
        {
            return;
        }

        if (judge.IsDestroyed)
        {
            Stop();
        }
        else if (judge.HasFinished)
        {
            Stop();
            Win();
        }
    }

    /// <inheritdoc />
    protected override void OnDestroy() => DetachTape();

    private bool FindVehicle(float longestSeconds)
    {
        if (GameObject.FindWithTag(VehicleFactory.PlayerTag)?.GetComponentInParent<CarController>() is not { } found)
        {
            return false;
        }

        car = found;
        body = found.Transform;
        trailer = GameObject.FindWithTag(VehicleFactory.TrailerTag)?.GetComponentInParent<Rigidbody>()?.Transform;
        vehicleIndex = IndexOf(found.GameObject.Name);
        int steps = (int)MathF.Ceiling(longestSeconds / Time.FixedStep);
        poses = new RunPoses(steps, trailer is null ? 1 : 2);

        // A frame can change the input every time, so the tape has room for every frame at 60 a second.
        tape = new InputTape((int)MathF.Ceiling(longestSeconds * 60f), growable: false);
        InputSystem.Current?.Tape = tape;
        return true;
    }

    private int IndexOf(string name)
    {
        for (int i = 0; i < vehicles.Count; i++)
        {
            if (vehicles[i].Name == name)
            {
                return i;
            }
        }

        return 0;
    }

    private void Stop()
    {
        done = true;
        DetachTape();
    }

    private void DetachTape()
    {
        if (tape is not null && InputSystem.Current is { } input && input.Tape == tape)
        {
            input.Tape = null;
        }
    }

    private void Win()
    {
        if (full || poses!.Count < 2)
        {
            return;
        }

        HasWin = true;
        var result = new GhostResult(vehicleIndex, debrief?.Elapsed ?? poses.Seconds, judge!.timeLimit, judge.minutes, judge.seconds);
        if (path is null || level is null || vehicles.Count == 0 || !GhostStore.Beats(result, Stored))
        {
            return;
        }

        var recording = tape!.Frames > 0 ? tape.ToRecording() : new InputRecording { Runs = [new InputRun { Frames = 1 }] };
        recording.Poses = poses.ToTrack(GhostStore.Fingerprint(level, vehicles[vehicleIndex]), result.Notes());
        Kept = GhostStore.Save(path, recording, moveAsideFirst: storedRefused);
        if (Kept)
        {
            Log.Info($"ghost kept: {path}");
        }
    }
}
