namespace Lotwise.Engine.Audio;

/// <summary>Plays nothing but keeps time, so a one-time clip stops playing at its end even with no sound device.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    /// <inheritdoc />
    public string Name => "silent";

    /// <inheritdoc />
    public void Play(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void Pause(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void Resume(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void Apply(AudioVoice voice)
    {
    }

    /// <inheritdoc />
    public void Advance(AudioVoice voice, float seconds)
    {
        if (!voice.Playing || voice.Paused || voice.Clip is null)
        {
            return;
        }

        float length = voice.Clip.Length;
        float time = voice.Time + (seconds * voice.Pitch);
        if (time < length)
        {
            voice.Time = time;
        }
        else if (voice.Loop && length > 0f)
        {
            voice.Time = time % length;
        }
        else
        {
            voice.Time = 0f;
            voice.Playing = false;
        }
    }

    /// <inheritdoc />
    public void Shutdown()
    {
    }
}
