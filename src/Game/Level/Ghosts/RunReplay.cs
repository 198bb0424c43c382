using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// Plays the run just won again from memory on a copy of the vehicle, seen through an orbit camera, with a time bar:
/// drag it, Left and Right step, Space pauses and plays, Back (or Escape) returns to the finish panel.
/// </summary>
public sealed class RunReplay : Component
{
    /// <summary>The finish panel, hidden while the replay plays.</summary>
    public GameObject? finishMenu;

    /// <summary>The finish panel's button that opens the replay, shown once there is a run to watch.</summary>
    public GameObject? watchButton;

    /// <summary>The replay's controls.</summary>
    public GameObject? overlay;

    /// <summary>The time bar's fill.</summary>
    public Image? progress;

    /// <summary>The time reached.</summary>
    public Text? timeNow;

    /// <summary>The run's length.</summary>
    public Text? timeAll;

    /// <summary>The play and pause button's caption.</summary>
    public Text? playCaption;

    /// <summary>The play and pause button's symbol.</summary>
    public Image? playIcon;

    /// <summary>The symbol while playing (press to pause).</summary>
    public Icon? pauseIcon;

    /// <summary>The symbol while paused (press to play).</summary>
    public Icon? playSymbol;

    /// <summary>Read-outs of the drive (speed, sensors, hints) that make no sense over a replay, hidden while it plays.</summary>
    public GameObject[] hiddenWhileWatching = [];

    /// <summary>The orbit camera that watches the replay, carried by the replayed vehicle.</summary>
    public CameraMove? orbit;

    /// <summary>The caption while playing.</summary>
    public string pauseText = "Pause";

    /// <summary>The caption while paused.</summary>
    public string playText = "Play";

    private readonly List<MeshRenderer> hidden = [];
    private RunRecorder? recorder;
    private VehicleCopy? copy;
    private float time;
    private bool playing;
    private int shownSecond = -1;

    /// <summary>Whether the replay is on screen.</summary>
    public bool Watching => copy is not null;

    /// <summary>Whether the replay runs.</summary>
    public bool Playing => playing;

    /// <summary>Seconds into the run shown.</summary>
    public float Time => time;

    /// <summary>Seconds the run lasts.</summary>
    public float Duration => recorder?.Poses is { Count: > 1 } poses ? (poses.Count - 1) * Engine.Core.Time.FixedStep : 0f;

    /// <summary>The vehicle copy being replayed, null when not watching.</summary>
    public VehicleCopy? Copy => copy;

    /// <summary>Shows the run just won from its start, the finish panel set aside.</summary>
    public void Watch()
    {
        recorder = ParkingManager.instance is { IsDestroyed: false } judge ? judge.GetComponent<RunRecorder>() : null;
        if (Watching || recorder is not { HasWin: true, Vehicle: { } vehicle, Poses: { } poses })
        {
            return;
        }

        copy = VehicleCopy.Of(vehicle, recorder.Trailer, "Replay", 1f, shadows: true);
        HideOriginal(vehicle, recorder.Trailer);
        Ghost()?.Hold(true);
        finishMenu?.SetActive(false);
        overlay?.SetActive(true);
        foreach (var part in hiddenWhileWatching)
        {
            part.SetActive(false);
        }

        time = 0f;
        playing = false;
        shownSecond = -1;
        timeAll?.Content = ClockText.Span(Duration);
        TogglePlay();
        Show();
        AimCamera(vehicle, poses);
    }

    /// <summary>Leaves the replay for the finish panel.</summary>
    public void Back()
    {
        if (copy is null)
        {
            return;
        }

        if (orbit is not null)
        {
            orbit.Transform.SetParent(null, true);
            orbit.GetComponent<Camera>()?.Enabled = false;
            orbit.target = null;
        }

        copy.Destroy();
        copy = null;
        foreach (var renderer in hidden)
        {
            renderer.Enabled = true;
        }

        hidden.Clear();
        Ghost()?.Hold(false);
        foreach (var part in hiddenWhileWatching)
        {
            part.SetActive(true);
        }

        overlay?.SetActive(false);
        finishMenu?.SetActive(true);
    }

    /// <summary>Pauses a running replay, or plays a paused one (from the start again once it reached the end).</summary>
    public void TogglePlay()
    {
        if (!playing && time >= Duration)
        {
            time = 0f;
        }

        playing = !playing;
        playCaption?.Content = playing ? pauseText : playText;
        playIcon?.Icon = playing ? pauseIcon : playSymbol;
    }

    /// <summary>Moves one physics step forwards (1) or backwards (-1) and pauses.</summary>
    public void Step(int direction)
    {
        if (playing)
        {
            TogglePlay();
        }

        time = Math.Clamp(time + (direction * Engine.Core.Time.FixedStep), 0f, Duration);
        Show();
    }

    /// <summary>Moves to <paramref name="fraction"/> of the run (0 the start, 1 the finish).</summary>
    public void Seek(float fraction)
    {
        time = Math.Clamp(fraction, 0f, 1f) * Duration;
        Show();
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (copy is null)
        {
            if (watchButton is not null && finishMenu is { ActiveSelf: true })
            {
                bool ready = ParkingManager.instance is { IsDestroyed: false } judge && judge.GetComponent<RunRecorder>() is { HasWin: true };
                if (watchButton.ActiveSelf != ready)
                {
                    watchButton.SetActive(ready);
                }
            }

            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape) || Input.GetKeyDown(KeyCode.Backspace))
        {
            Back();
            return;
        }

        if (Input.GetKeyDown(KeyCode.Space))
        {
            TogglePlay();
        }

        if (Input.GetKeyDown(KeyCode.LeftArrow))
        {
            Step(-1);
        }

        if (Input.GetKeyDown(KeyCode.RightArrow))
        {
            Step(1);
        }

        if (playing)
        {
            // Real time: the replay plays at its own pace whatever the level's clock does.
            time += Engine.Core.Time.UnscaledDeltaTime;
            if (time >= Duration)
            {
                time = Duration;
                TogglePlay();
            }
        }

        Show();
    }

    private static GhostCar? Ghost() => ParkingManager.instance is { IsDestroyed: false } judge ? judge.GetComponent<GhostCar>() : null;

    private void Show()
    {
        if (copy is null || recorder?.Poses is not { } poses)
        {
            return;
        }

        float at = time / Engine.Core.Time.FixedStep;
        int from = Math.Min((int)MathF.Floor(at), poses.Count - 1);
        int to = Math.Min(from + 1, poses.Count - 1);
        copy.Place(poses, from, to, at - from);
        float duration = Duration;
        progress?.FillAmount = duration > 0f ? time / duration : 0f;
        int second = (int)MathF.Floor(time);
        if (second != shownSecond)
        {
            shownSecond = second;
            timeNow?.Content = ClockText.Span(time);
        }
    }

    private void HideOriginal(GameObject vehicle, GameObject? trailer)
    {
        hidden.Clear();
        Collect(vehicle);
        if (trailer is not null)
        {
            Collect(trailer);
        }

        foreach (var renderer in hidden)
        {
            renderer.Enabled = false;
        }
    }

    private void Collect(GameObject root)
    {
        int start = hidden.Count;
        root.GetComponentsInChildren(hidden);
        for (int i = hidden.Count - 1; i >= start; i--)
        {
            if (!hidden[i].Enabled)
            {
                hidden.RemoveAt(i);
            }
        }
    }

    // The replay's camera rides on the replayed vehicle, so it follows the run between drags, starting behind it as the
    // vehicle's own orbit view would.
    private void AimCamera(GameObject vehicle, RunPoses poses)
    {
        if (orbit is null)
        {
            return;
        }

        if (vehicle.Transform.Find("Camera4")?.GetComponent<CameraMove>() is { } own)
        {
            orbit.distance = own.distance;
            orbit.minDistance = own.minDistance;
            orbit.maxDistance = own.maxDistance;
            orbit.yOffset = own.yOffset;
        }

        float yaw = Euler.ToEuler(poses.Rotation(0, 0)).Y;
        orbit.newXValue = orbit.x = yaw - 30f;
        orbit.y = 25f;
        orbit.target = copy!.Root.Transform;
        orbit.Transform.SetParent(copy.Root.Transform, false);
        var rotation = Euler.ToQuaternion(orbit.y, orbit.x, 0f);
        var centre = copy.Root.Transform.Position + new Vector3(0f, orbit.yOffset, 0f);
        orbit.Transform.SetPositionAndRotation(centre + Vector3.Transform(new Vector3(0f, 0f, -orbit.distance), rotation), rotation);
        orbit.GameObject.SetActive(true);
        orbit.GetComponent<Camera>()?.Enabled = true;
    }
}
