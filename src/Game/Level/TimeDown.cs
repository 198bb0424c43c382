using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Level;

/// <summary>A stand-alone countdown label that fails the level through the judge on the same object when it runs out.</summary>
public sealed class TimeDown : Component
{
    /// <summary>The display.</summary>
    public Text? _text;

    /// <summary>Seconds part of the time left.</summary>
    public float seconds = 59f;

    /// <summary>Minutes part of the time left.</summary>
    public float minutes;

    private bool ranOut;

    /// <inheritdoc />
    protected override void Update()
    {
        if (ranOut)
        {
            return;
        }

        if (Countdown.Tick(ref minutes, ref seconds, Time.DeltaTime))
        {
            _text?.Content = ClockText.Plain(minutes, seconds);
        }

        if (Countdown.RanOut(minutes, seconds))
        {
            ranOut = true;
            _text?.Content = "0:00";
            GetComponent<ParkingManager>()?.TimeFailed();
        }
    }
}
