using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Vehicle;

/// <summary>The vehicle's sound holder: the engine source whose volume the gear changes dip, and the reverse alarm.</summary>
public sealed class CarAudio : Component
{
    /// <summary>The engine sound.</summary>
    public AudioSource? audioSource;

    /// <summary>The reverse alarm, played by the driver controls while reversing.</summary>
    public AudioSource? reverseAlarm;
}
