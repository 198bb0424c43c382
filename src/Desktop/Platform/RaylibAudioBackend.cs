/*
 * Turns engine voices into raylib playback. Play chooses one of two paths by the voice's Loop
 * flag: an alias of a cached sound, or a stream that Feed refills from the clip's 16-bit samples.
 * Either way the device state sits in a VoiceHandle on the voice's BackendState, so Stop, Pause,
 * Resume and Apply do nothing for a voice without one. Advance has to keep running while a loop
 * plays, since it refills the stream as well as moving voice.Time. Shutdown releases the handles
 * before the clips' sounds, because an alias borrows its source's sample data.
 */
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Raylib_cs;

namespace Lotwise.Desktop.Platform;

/// <summary>
/// Plays voices on the sound device: a one-time voice is an alias of its clip's sound, a looping voice a
/// stream fed from the clip each frame so the loop has no gap. Handles live on the voices and are reused.
/// </summary>
internal sealed unsafe class RaylibAudioBackend : IAudioBackend
{
    /// <summary>
    /// Serves as both the stream buffer size set in TryOpen and the length of a chunk, so one
    /// update fills one buffer. At 44,100 Hz that is about 93 ms of sound.
    /// </summary>
    private const int StreamFrames = 4096;
    /// <summary>
    /// Keyed by reference and kept until Shutdown, so a clip is converted once and later changes to
    /// its samples are not heard.
    /// </summary>
    private readonly Dictionary<AudioClip, ClipSound> clips = new(ReferenceEqualityComparer.Instance);
    private readonly List<VoiceHandle> handles = [];
    private readonly short[] chunk = new short[StreamFrames];

    private RaylibAudioBackend()
    {
    }

    /// <inheritdoc />
    public string Name => "raylib";

    /// <summary>Opens the sound device; null when there is none.</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        // The host says in one line when there is no device, so the probing itself stays quiet.
        AlsaErrors.Silence();
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        Raylib.InitAudioDevice();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (!Raylib.IsAudioDeviceReady())
        {
            return null;
        }

        // The default applies only to streams loaded after it, so it is set before any voice can
        // play.
        Raylib.SetAudioStreamBufferSizeDefault(StreamFrames);
        return new RaylibAudioBackend();
    }

    /// <inheritdoc />
    public void Play(AudioVoice voice)
    {
        // Turning empty clips away here also keeps the modulo below and Feed's indexing from
        // meeting a zero-length array.
        if (voice.Clip is not { SampleCount: > 0 } clip)
        {
            voice.Playing = false;
            return;
        }

        var handle = Handle(voice);
        // Must come before the mode changes: UseAlias clears HasStream, after which Stop would no
        // longer reach a stream still sounding.
        handle.Stop();
        var sound = Sound(clip);
        if (voice.Loop)
        {
            handle.UseStream(clip);
            // Converts the start time to a sample index and wraps it: 2.5 s at 22,050 Hz is sample
            // 55,125, which in a clip of 44,100 samples becomes 11,025.
            handle.Cursor = (int)(voice.Time * clip.SampleRate) % sound.Pcm.Length;
            // Fills the free buffers first, so playback starts on the clip's samples.
            Feed(handle, sound.Pcm);
            Apply(voice);
            Raylib.PlayAudioStream(handle.Stream);
        }
        else
        {
            handle.UseAlias(clip, sound.Sound);
            Apply(voice);
            Raylib.PlaySound(handle.Alias);
        }
    }

    /// <inheritdoc />
    public void Stop(AudioVoice voice) => (voice.BackendState as VoiceHandle)?.Stop();

    /// <inheritdoc />
    public void Pause(AudioVoice voice) => (voice.BackendState as VoiceHandle)?.Hold(true);

    /// <inheritdoc />
    public void Resume(AudioVoice voice) => (voice.BackendState as VoiceHandle)?.Hold(false);

    /// <inheritdoc />
    public void Apply(AudioVoice voice)
    {
        if (voice.BackendState is not VoiceHandle h)
        {
            return;
        }

        float gain = Math.Clamp(voice.Gain, 0f, 1f);
        float pitch = Math.Clamp(voice.Pitch, 0.05f, 8f);

        // raylib's pan runs from 1 (left) to 0 (right).
        float pan = Math.Clamp(0.5f - (voice.Pan * 0.5f), 0f, 1f);
        // The stream is tested first because UseStream leaves HasAlias set; a handle with both is
        // in stream mode.
        if (h.HasStream)
        {
            Raylib.SetAudioStreamVolume(h.Stream, gain);
            Raylib.SetAudioStreamPitch(h.Stream, pitch);
            Raylib.SetAudioStreamPan(h.Stream, pan);
        }
        else if (h.HasAlias)
        {
            Raylib.SetSoundVolume(h.Alias, gain);
            Raylib.SetSoundPitch(h.Alias, pitch);
            Raylib.SetSoundPan(h.Alias, pan);
        }
    }

    /// <inheritdoc />
    public void Advance(AudioVoice voice, float seconds)
    {
        if (!voice.Playing || voice.Paused || voice.Clip is not { } clip || voice.BackendState is not VoiceHandle h)
        {
            return;
        }

        float length = clip.Length;
        // The position is reckoned from elapsed time, not read from the device: 0.02 s at pitch 2
        // moves it 0.04 s.
        float time = voice.Time + (seconds * voice.Pitch);
        if (h.HasStream)
        {
            Feed(h, Sound(clip).Pcm);
            voice.Time = length > 0f ? time % length : 0f;
        }
        else if (time >= length || (h.HasAlias && !Raylib.IsSoundPlaying(h.Alias) && time > 0.05f))
        {
            // A one-time voice ends when the reckoned time reaches the clip's length or the device
            // reports the alias silent. That report is ignored until 0.05 s have passed.
            voice.Time = 0f;
            voice.Playing = false;
        }
        else
        {
            voice.Time = time;
        }
    }

    /// <inheritdoc />
    public void Shutdown()
    {
        foreach (var handle in handles)
        {
            handle.Release();
        }

        foreach (var sound in clips.Values)
        {
            Raylib.UnloadSound(sound.Sound);
        }

        handles.Clear();
        clips.Clear();
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// Creates the handle on first play and lists it, so Shutdown can release it without knowing
    /// the voice.
    /// </summary>
    private VoiceHandle Handle(AudioVoice voice)
    {
        if (voice.BackendState is not VoiceHandle handle)
        {
            handle = new VoiceHandle();
            handles.Add(handle);
            voice.BackendState = handle;
        }

        return handle;
    }

    private ClipSound Sound(AudioClip clip)
    {
        if (!clips.TryGetValue(clip, out var sound))
        {
            var pcm = new short[clip.SampleCount];
            for (int i = 0; i < pcm.Length; i++)
            {
                // Clamping keeps the cast within range: 0.5 becomes 16,383 and 2.0 becomes 32,767.
                pcm[i] = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            }

            // The pin need only last for the load, as raylib makes its own copy; the managed array
            // is kept for Feed.
            fixed (short* data = pcm)
            {
                var wave = new Wave { SampleCount = (uint)pcm.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = data };
                sound = new ClipSound(Raylib.LoadSoundFromWave(wave), pcm);
            }

            clips[clip] = sound;
        }

        return sound;
    }

    /// <summary>
    /// Loops until no buffer is free, so one call can refill more than one after a slow frame.
    /// Needs a non-empty array and a cursor inside it.
    /// </summary>
    private void Feed(VoiceHandle h, short[] pcm)
    {
        while (Raylib.IsAudioStreamProcessed(h.Stream))
        {
            for (int i = 0; i < chunk.Length; i++)
            {
                chunk[i] = pcm[h.Cursor];
                // Wraps in mid-chunk: a 1,000-sample clip fills 4,096 frames with four full passes
                // and 96 samples, and the next chunk starts at sample 96.
                h.Cursor = h.Cursor + 1 == pcm.Length ? 0 : h.Cursor + 1;
            }

            fixed (short* data = chunk)
            {
                Raylib.UpdateAudioStream(h.Stream, data, chunk.Length);
            }
        }
    }

    private sealed record ClipSound(Sound Sound, short[] Pcm);

    /// <summary>The device objects behind one voice.</summary>
    private sealed class VoiceHandle
    {
        private AudioClip? aliasClip;
        /// <summary>
        /// Zero means no stream is loaded. It stays set in alias mode, when HasStream is false.
        /// </summary>
        private int streamRate;

        public Sound Alias;
        public AudioStream Stream;
        public int Cursor;

        public bool HasAlias { get; private set; }

        /// <summary>
        /// Says that the stream is the active mode, not merely that one is loaded.
        /// </summary>
        public bool HasStream { get; private set; }

        public void UseAlias(AudioClip clip, Sound source)
        {
            // Sends Apply and Hold to the alias, while the stream stays loaded for a later loop.
            HasStream = false;
            if (HasAlias && aliasClip == clip)
            {
                return;
            }

            if (HasAlias)
            {
                Raylib.UnloadSoundAlias(Alias);
            }

            Alias = Raylib.LoadSoundAlias(source);
            aliasClip = clip;
            HasAlias = true;
        }

        public void UseStream(AudioClip clip)
        {
            // A stream holds no clip of its own, so only a different sample rate calls for a new
            // one.
            if (streamRate != clip.SampleRate)
            {
                if (streamRate != 0)
                {
                    Raylib.UnloadAudioStream(Stream);
                }

                Stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
                streamRate = clip.SampleRate;
            }

            HasStream = true;
        }

        public void Hold(bool paused)
        {
            if (HasStream)
            {
                if (paused)
                {
                    Raylib.PauseAudioStream(Stream);
                }
                else
                {
                    Raylib.ResumeAudioStream(Stream);
                }
            }
            else if (HasAlias)
            {
                if (paused)
                {
                    Raylib.PauseSound(Alias);
                }
                else
                {
                    Raylib.ResumeSound(Alias);
                }
            }
        }

        public void Stop()
        {
            if (HasStream)
            {
                Raylib.StopAudioStream(Stream);
            }

            if (HasAlias)
            {
                Raylib.StopSound(Alias);
            }
        }

        public void Release()
        {
            Stop();
            if (HasAlias)
            {
                Raylib.UnloadSoundAlias(Alias);
            }

            // Tests the rate rather than HasStream, which would miss a stream left loaded by a
            // voice now in alias mode.
            if (streamRate != 0)
            {
                Raylib.UnloadAudioStream(Stream);
            }
        }
    }
}
