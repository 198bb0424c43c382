using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;
using Lotwise.Game.Level;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>
/// Says what the finish panel's times are. A timed level's clock counts down, so its figures are
/// labelled as time left; an untimed level's clock never runs, so the panel shows the time the
/// drive took in their place (counted here in game time, pauses excluded).
/// </summary>
public sealed class FinishTimes : Component
{
    /// <summary>The caption over the times.</summary>
    public Text? caption;

    /// <summary>The best-time label.</summary>
    public Text? best;

    /// <summary>The current-time label.</summary>
    public Text? current;

    /// <summary>The label of the drive's own time, shown in their place on untimed levels.</summary>
    public Text? driven;

    private float elapsed;
    private bool written;

    /// <summary>Game seconds driven so far.</summary>
    public float Elapsed => elapsed;

    /// <summary>"mm:ss.t".</summary>
    public static string Format(float seconds)
    {
        int tenths = (int)MathF.Floor(seconds * 10f);
        return string.Create(CultureInfo.InvariantCulture, $"{tenths / 600:00}:{tenths / 10 % 60:00}.{tenths % 10}");
    }

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (written || ParkingManager.instance is not { IsDestroyed: false } judge)
        {
            return;
        }

        if (judge.HasFailed)
        {
            return;
        }

        if (!judge.HasFinished)
        {
            elapsed += Time.DeltaTime;
            return;
        }

        written = true;
        if (judge.timeLimit)
        {
            caption?.Content = "TIME LEFT";
            return;
        }

        caption?.Content = "YOUR TIME";
        best?.GameObject.SetActive(false);
        current?.GameObject.SetActive(false);
        driven?.Content = Format(elapsed);
        driven?.GameObject.SetActive(true);
    }
}
