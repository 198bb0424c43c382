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

        if (seconds <= 0f)
        {
            seconds = 59f;
            if (minutes >= 1f)
            {
                minutes -= 1f;
            }
            else
            {
                minutes = 0f;
                seconds = 0f;
                _text?.Content = "0:00";
            }
        }
        else
        {
            seconds -= Time.DeltaTime;
            _text?.Content = ClockText.Plain(minutes, seconds);
        }

        if (minutes <= 0f && seconds <= 0f)
        {
            ranOut = true;
            _text?.Content = "0:00";
            GetComponent<ParkingManager>()?.TimeFailed();
        }
    }
}
