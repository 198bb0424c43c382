using Lotwise.Engine.Core;

namespace Lotwise.Game.Vehicle;

/// <summary>The vehicle's sound holder: the engine source whose volume the gear changes dip, and the reverse alarm.</summary>
public sealed class CarAudio : Component
{
}
