using Lotwise.Engine.Audio;

namespace Lotwise.Game.Audio;

/// <summary>One playable sound of the sound manager: the clip and the name callers use (compared exactly).</summary>
public sealed record SoundGroup(AudioClip? audioClip, string soundName);
