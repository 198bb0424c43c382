using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Names the view for a second each time the player switches camera, so C never leaves them guessing.</summary>
public sealed class CameraNameFlash : Component
{
    private static readonly string[] Names = ["FOLLOW VIEW", "DASHBOARD VIEW", "TOP VIEW", "FRONT VIEW", "ORBIT VIEW", "PARKED VIEW"];

    /// <summary>The chip that shows the name.</summary>
    public GameObject? chip;

    /// <summary>The name's label.</summary>
    public Text? label;

    /// <summary>How long the name stays, seconds of real time.</summary>
    public float seconds = 1f;

    private int shown = -1;
    private float hideAt;

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (CameraManager.instance is not { IsDestroyed: false } cameras || chip is null || label is null)
        {
            return;
        }

        int id = cameras.CameraID;
        bool ended = ParkingManager.instance is { IsDestroyed: false } judge && judge.HasFinished;
        if (id != shown)
        {
            // The first view and the success view need no announcement.
            if (shown >= 0 && !ended && (uint)id < (uint)Names.Length)
            {
                label.Content = Names[id];
                chip.SetActive(true);
                hideAt = Time.UnscaledTime + seconds;
            }

            shown = id;
        }

        if (chip.ActiveSelf && (Time.UnscaledTime >= hideAt || ended))
        {
            chip.SetActive(false);
        }
    }
}
