namespace Lotwise.Engine.Audio;

/// <summary>One sound being played: what the engine asks of the backend (clip, gain, pan, pitch) and what it reports back (time, playing).</summary>
public sealed class AudioVoice
{
    internal AudioVoice(int id)
    {
        Id = id;
    }

    /// <summary>A number unique within the audio system, for the backend's own bookkeeping.</summary>
    public int Id { get; }

    /// <summary>The clip.</summary>
    public AudioClip? Clip { get; internal set; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; internal set; }

    /// <summary>Playback speed (and so pitch) multiplier.</summary>
    public float Pitch { get; internal set; } = 1f;

    /// <summary>Final gain in 0..1 after volume, mute and distance.</summary>
    public float Gain { get; internal set; }

    /// <summary>Stereo position, -1 left to 1 right.</summary>
    public float Pan { get; internal set; }

    /// <summary>Seconds into the clip; the backend keeps it current.</summary>
    public float Time { get; set; }

    /// <summary>Whether the voice is sounding or paused part way; the backend clears it when a one-time clip ends.</summary>
    public bool Playing { get; set; }

    /// <summary>Whether the voice is held part way.</summary>
    public bool Paused { get; internal set; }

    /// <summary>A slot for the backend's own handle.</summary>
    public object? BackendState { get; set; }
}
