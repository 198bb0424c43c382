using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Level;

/// <summary>An elapsed-time label in minutes, seconds and hundredths of game time since the level started.</summary>
public sealed class Timer : Component
{
    /// <summary>The display.</summary>
    public Text? timerLabel;

    private float starttime;
    private int fraction;
    private int minutes;
    private int seconds;
    private int shown = -1;

    /// <inheritdoc />
    protected override void Start() => starttime = Time.GameTime;

    /// <inheritdoc />
    protected override void Update()
    {
        // Stops at the result, so the label under the result panel reads the time the run ended.
        if (ParkingManager.instance is { HasFinished: true } or { HasFailed: true })
        {
            return;
        }

        float t = Time.GameTime - starttime;
        minutes = (int)MathF.Floor(t / 60f);
        seconds = (int)MathF.Floor(t % 60f);
        fraction = (int)MathF.Floor(t * 100f % 100f);

        // Written only when it changes, so a paused clock costs nothing.
        int now = (minutes * 6000) + (seconds * 100) + fraction;
        if (timerLabel is not null && now != shown)
        {
            shown = now;
            timerLabel.Content = string.Format(CultureInfo.InvariantCulture, "{0:00} : {1:00} : {2:00}", minutes, seconds, fraction);
        }
    }
}
