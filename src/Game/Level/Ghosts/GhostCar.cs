using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;
using Lotwise.Game.State;

namespace Lotwise.Game.Level.Ghosts;

/// <summary>
/// Drives the level's stored best run beside the player as a see-through copy of the player's vehicle, step for
/// step with the player's clock; G shows or hides it for good.
/// </summary>
public sealed class GhostCar : Component
{
    /// <summary>The attempt's recorder, which holds the stored ghost and the player's clock.</summary>
    public RunRecorder? recorder;

    /// <summary>How much of the ghost shows, 1 solid.</summary>
    public float fade = 0.35f;

    /// <summary>The interface's hint naming the key, shown while there is a ghost.</summary>
    public GameObject? hint;

    /// <summary>The hint's text.</summary>
    public Text? hintText;

    /// <summary>The hint's text while the ghost shows.</summary>
    public string onText = "G  Ghost on";

    /// <summary>The hint's text while the ghost is hidden.</summary>
    public string offText = "G  Ghost off";

    private VehicleCopy? copy;
    private bool wanted;
    private bool held;

    /// <summary>Whether the player wants the ghost shown.</summary>
    public bool Wanted => wanted;

    /// <summary>The drawn ghost, null until the player's vehicle appeared with a ghost to show.</summary>
    public VehicleCopy? Copy => copy;

    /// <summary>Whether the ghost is stored as shown (absent: shown).</summary>
    public static bool IsOn() => PlayerPrefs.GetInt(PrefKeys.ShowGhost, 1) != 0;

    /// <summary>Shows or hides the ghost and stores the choice.</summary>
    public void Toggle()
    {
        wanted = !wanted;
        PlayerPrefs.SetInt(PrefKeys.ShowGhost, wanted ? 1 : 0);
        hintText?.Content = wanted ? onText : offText;
        copy?.SetShown(wanted && !held);
    }

    /// <summary>Keeps the ghost out of sight (the replay shows the player's own run) or lets it show again.</summary>
    public void Hold(bool hidden)
    {
        held = hidden;
        copy?.SetShown(wanted && !held);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        wanted = IsOn();
        hintText?.Content = wanted ? onText : offText;
        hint?.SetActive(false);
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (recorder?.Stored is not { } ghost)
        {
            return;
        }

        if (KeyBindings.Pressed(DriveAction.Ghost))
        {
            Toggle();
        }

        if (copy is null)
        {
            if (recorder.Vehicle is not { } vehicle)
            {
                return;
            }

            copy = VehicleCopy.Of(vehicle, recorder.Trailer, "Ghost", fade, shadows: false);
            copy.SetShown(wanted && !held);
            hint?.SetActive(true);
        }

        // Drawn between the last two steps as far as the frame is into the next, as the player's own body is.
        int last = ghost.Poses.Count - 1;
        int to = Math.Min(recorder.Clock, last);
        int from = Math.Min(Math.Max(recorder.Clock - 1, 0), last);
        copy.Place(ghost.Poses, from, to, from == to ? 0f : PhysicsWorld.InterpolationAlpha);
    }

    /// <inheritdoc />
    protected override void OnDestroy() => copy?.Destroy();
}
