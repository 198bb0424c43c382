/*
 * Mixes the sounds of a scene through one backend. Each source registers once for a main voice of
 * its own, while one-time sounds from all sources share a fixed pool of slots. Sources set a
 * voice's fields and start or stop it on the backend; after that LateFrame keeps it current,
 * advancing it, then recomputing gain and pan through its source's Sync, then applying them. The
 * Playing flag on a voice, which the backend may clear, decides whether a voice is updated and
 * whether a slot is free.
 */
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Audio;

/// <summary>Keeps every source's voices heard right: once a frame it works out gains and pans and lets the backend advance them.</summary>
public sealed class AudioSystem : IEngineSystem
{
    /// <summary>One-time sounds that can sound at once; the oldest gives way to a new one.</summary>
    public const int OneShotVoices = 32;

    private readonly List<AudioSource> sources = [];
    private readonly OneShot[] oneShots = new OneShot[OneShotVoices];
    private int nextVoiceId;
    private long oneShotSerial;

    /// <summary>Creates the system over a backend.</summary>
    public AudioSystem(IAudioBackend backend)
    {
        Backend = backend;
        for (int i = 0; i < oneShots.Length; i++)
        {
            // The pool takes ids 1 to 32, so the first registered source gets 33 from the same
            // counter.
            oneShots[i].Voice = new AudioVoice(++nextVoiceId);
        }
    }

    /// <summary>The device the voices play on.</summary>
    public IAudioBackend Backend { get; }

    /// <summary>The running host's audio system, added over the silent backend if the host has none.</summary>
    public static AudioSystem Ensure()
    {
        var host = GameHost.Current;
        // With no host running, each call builds a separate silent system that no host updates.
        return host?.GetSystem<AudioSystem>() ?? host?.AddSystem(new AudioSystem(new SilentAudioBackend())) ?? new AudioSystem(new SilentAudioBackend());
    }

    /// <summary>The voices sounding now (main clips and one-time sounds), for diagnostics and tests.</summary>
    public int PlayingVoiceCount
    {
        get
        {
            int count = 0;
            foreach (var source in sources)
            {
                count += source.MainVoice is { Playing: true } ? 1 : 0;
            }

            foreach (var shot in oneShots)
            {
                count += shot.Voice.Playing ? 1 : 0;
            }

            return count;
        }
    }

    /// <inheritdoc />
    public void LateFrame()
    {
        // A pause passes zero seconds instead of skipping the loops, so volume and pan changes
        // still reach playing voices.
        float seconds = AudioListener.Pause ? 0f : Time.UnscaledDeltaTime;
        for (int i = 0; i < sources.Count; i++)
        {
            var voice = sources[i].MainVoice!;
            if (voice.Playing)
            {
                Backend.Advance(voice, seconds);
                // Advance may have ended the clip, so the flag is read again before more work is
                // spent on the voice.
                if (voice.Playing)
                {
                    sources[i].Sync(voice, 1f);
                    Backend.Apply(voice);
                }
            }
        }

        for (int i = 0; i < oneShots.Length; i++)
        {
            ref var shot = ref oneShots[i];
            if (shot.Voice.Playing)
            {
                Backend.Advance(shot.Voice, seconds);
                if (shot.Voice.Playing)
                {
                    shot.Owner!.Sync(shot.Voice, shot.Scale);
                    Backend.Apply(shot.Voice);
                }
            }
        }
    }

    /// <inheritdoc />
    public void Shutdown()
    {
        foreach (var source in sources)
        {
            if (source.MainVoice is { Playing: true } voice)
            {
                Backend.Stop(voice);
            }
        }

        foreach (var shot in oneShots)
        {
            if (shot.Voice.Playing)
            {
                Backend.Stop(shot.Voice);
            }
        }

        Backend.Shutdown();
    }

    internal AudioVoice Register(AudioSource source)
    {
        sources.Add(source);
        return new AudioVoice(++nextVoiceId);
    }

    internal void Unregister(AudioSource source)
    {
        // Stop also ends the source's one-time sounds, so no playing slot keeps a removed owner.
        source.Stop();
        sources.Remove(source);
    }

    internal void PlayOneShot(AudioSource owner, AudioClip clip, float scale)
    {
        // The first idle slot wins; if all are busy, the lowest serial does. With serials 5, 3, 4
        // in the first three slots, slot 1 is the pick so far.
        int slot = 0;
        for (int i = 0; i < oneShots.Length; i++)
        {
            if (!oneShots[i].Voice.Playing)
            {
                slot = i;
                break;
            }

            if (oneShots[i].Serial < oneShots[slot].Serial)
            {
                slot = i;
            }
        }

        // OneShot is a struct, so without the ref the owner, scale and serial would be written to
        // a copy and lost.
        ref var shot = ref oneShots[slot];
        if (shot.Voice.Playing)
        {
            Backend.Stop(shot.Voice);
        }

        shot.Owner = owner;
        shot.Scale = scale;
        shot.Serial = ++oneShotSerial;
        shot.Voice.Clip = clip;
        shot.Voice.Loop = false;
        shot.Voice.Time = 0f;
        shot.Voice.Playing = true;
        shot.Voice.Paused = false;
        // Gain and pan must be set before Play, or the sound would start with those of the slot's
        // previous use.
        owner.Sync(shot.Voice, scale);
        Backend.Play(shot.Voice);
    }

    internal void StopOneShots(AudioSource owner)
    {
        for (int i = 0; i < oneShots.Length; i++)
        {
            // A finished slot keeps its last owner, so the owner alone doesn't show that it is
            // sounding.
            if (oneShots[i].Owner == owner && oneShots[i].Voice.Playing)
            {
                Backend.Stop(oneShots[i].Voice);
                oneShots[i].Voice.Playing = false;
            }
        }
    }

    private struct OneShot
    {
        public AudioVoice Voice;
        public AudioSource? Owner;
        public float Scale;
        public long Serial;
    }
}
