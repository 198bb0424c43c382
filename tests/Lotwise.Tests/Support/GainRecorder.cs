using Lotwise.Engine.Audio;

namespace Lotwise.Tests.Support;

/// <summary>An audio backend that keeps time as the silent one does and remembers the last gain applied to each clip.</summary>
internal sealed class GainRecorder : IAudioBackend
{
    private readonly SilentAudioBackend silent = new();
    private readonly Dictionary<AudioClip, float> gains = [];

    public string Name => "gain recorder";

    /// <summary>The last gain the engine applied to a voice playing <paramref name="clip"/>, or null if none sounded.</summary>
    public float? GainOf(AudioClip clip) => gains.TryGetValue(clip, out float gain) ? gain : null;

    public void Play(AudioVoice voice) => silent.Play(voice);

    public void Stop(AudioVoice voice) => silent.Stop(voice);

    public void Pause(AudioVoice voice) => silent.Pause(voice);

    public void Resume(AudioVoice voice) => silent.Resume(voice);

    public void Apply(AudioVoice voice)
    {
        if (voice.Clip is { } clip)
        {
            gains[clip] = voice.Gain;
        }
    }

    public void Advance(AudioVoice voice, float seconds) => silent.Advance(voice, seconds);

    public void Shutdown() => silent.Shutdown();
}
