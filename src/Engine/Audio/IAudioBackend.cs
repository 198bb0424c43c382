namespace Lotwise.Engine.Audio;

/// <summary>Plays voices on a sound device; the engine computes every gain and pan, the backend only makes them heard.</summary>
public interface IAudioBackend
{
    /// <summary>A short name for the log.</summary>
    string Name { get; }

    /// <summary>Starts a voice from its <see cref="AudioVoice.Time"/>.</summary>
    void Play(AudioVoice voice);

    /// <summary>Silences a voice for good.</summary>
    void Stop(AudioVoice voice);

    /// <summary>Holds a voice where it is.</summary>
    void Pause(AudioVoice voice);

    /// <summary>Continues a held voice.</summary>
    void Resume(AudioVoice voice);

    /// <summary>Applies a voice's current gain, pan and pitch; called every frame for sounding voices.</summary>
    void Apply(AudioVoice voice);

    /// <summary>Brings a voice's time and playing flag up to date after <paramref name="seconds"/> of real time.</summary>
    void Advance(AudioVoice voice, float seconds);

    /// <summary>Releases the device.</summary>
    void Shutdown();
}
