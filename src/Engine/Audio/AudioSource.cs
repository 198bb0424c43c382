using System.Numerics;
using Lotwise.Engine.Core;

namespace Lotwise.Engine.Audio;

/// <summary>A sound player on a scene object: one clip it plays, stops and pauses, plus one-time sounds laid on top.</summary>
public sealed class AudioSource : Component
{
    private AudioSystem? system;
    private AudioVoice? voice;
    private float pitch = 1f;
    private float volume = 1f;
    private float spatialBlend;

    /// <summary>The clip <see cref="Play"/> starts.</summary>
    public AudioClip? Clip { get; set; }

    /// <summary>Whether the clip starts over at its end.</summary>
    public bool Loop { get; set; }

    /// <summary>Playback speed (and so pitch) multiplier; negative values are taken as 0.</summary>
    public float Pitch
    {
        get => pitch;
        set => pitch = float.IsNaN(value) ? 1f : MathF.Max(0f, value);
    }

    /// <summary>Volume in 0..1.</summary>
    public float Volume
    {
        get => volume;
        set => volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 plays flat (2D); 1 fades with distance and pans by direction to the listener (3D).</summary>
    public float SpatialBlend
    {
        get => spatialBlend;
        set => spatialBlend = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Distance within which a 3D sound plays at full volume.</summary>
    public float MinDistance { get; set; } = 1f;

    /// <summary>Distance at which a 3D sound has faded out.</summary>
    public float MaxDistance { get; set; } = 500f;

    /// <summary>Whether the clip starts as soon as the source is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>The volume group the source sounds in (see <see cref="AudioListener.SetGroupVolume"/>).</summary>
    public int Group { get; set; }

    /// <summary>Whether the source is silenced (it keeps playing in silence).</summary>
    public bool Mute { get; set; }

    /// <summary>Whether the clip is sounding (false while paused, after <see cref="Stop"/> and once a one-time clip ends).</summary>
    public bool IsPlaying => voice is { Playing: true, Paused: false };

    /// <summary>Seconds into the clip; setting it seeks.</summary>
    public float Time
    {
        get => voice?.Time ?? 0f;
        set
        {
            var v = Voice();
            v.Time = Clip is null ? 0f : Math.Clamp(value, 0f, Clip.Length);
            if (v.Playing && !v.Paused)
            {
                system!.Backend.Play(v);
            }
        }
    }

    /// <summary>Starts the clip from the beginning (restarting it if it plays).</summary>
    public void Play()
    {
        if (Clip is null)
        {
            return;
        }

        var v = Voice();
        if (v.Playing)
        {
            system!.Backend.Stop(v);
        }

        v.Clip = Clip;
        v.Time = 0f;
        v.Playing = true;
        v.Paused = false;
        Sync(v, 1f);
        system!.Backend.Play(v);
    }

    /// <summary>Plays <paramref name="clip"/> once on top of whatever this source plays, at <paramref name="volumeScale"/> of its volume.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip is not null && IsActiveAndEnabled)
        {
            Voice();
            system!.PlayOneShot(this, clip, Math.Clamp(volumeScale, 0f, 1f));
        }
    }

    /// <summary>Stops the clip and the one-time sounds of this source.</summary>
    public void Stop()
    {
        if (voice is { Playing: true })
        {
            system!.Backend.Stop(voice);
            voice.Playing = false;
            voice.Paused = false;
            voice.Time = 0f;
        }

        system?.StopOneShots(this);
    }

    /// <summary>Holds the clip where it is.</summary>
    public void Pause()
    {
        if (voice is { Playing: true, Paused: false })
        {
            voice.Paused = true;
            system!.Backend.Pause(voice);
        }
    }

    /// <summary>Continues a held clip.</summary>
    public void UnPause()
    {
        if (voice is { Playing: true, Paused: true })
        {
            voice.Paused = false;
            system!.Backend.Resume(voice);
        }
    }

    /// <summary>Works out gain and pan for the listener (or none): volume, mute, master volume and, by the spatial blend, distance and direction.</summary>
    internal void Spatialise(AudioListener? listener, out float gain, out float pan)
    {
        gain = Mute ? 0f : volume * AudioListener.Volume * AudioListener.GroupVolume(Group);
        pan = 0f;
        if (spatialBlend <= 0f || listener is null)
        {
            return;
        }

        Vector3 offset = Transform.Position - listener.Transform.Position;
        float distance = offset.Length();
        float near = MathF.Max(1e-3f, MinDistance);
        float far = MathF.Max(near + 1e-3f, MaxDistance);
        float rolloff = near / MathF.Max(distance, near) * Math.Clamp((far - distance) / (far - near), 0f, 1f);
        float side = distance > 1e-6f ? Vector3.Dot(offset / distance, listener.Transform.Right) : 0f;
        gain *= 1f + ((rolloff - 1f) * spatialBlend);
        pan = side * spatialBlend;
    }

    internal void Sync(AudioVoice v, float scale)
    {
        Spatialise(AudioListener.Active, out float gain, out float pan);
        v.Gain = gain * scale;
        v.Pan = pan;
        v.Pitch = pitch;
        if (v == voice)
        {
            v.Loop = Loop;
        }
    }

    internal AudioVoice? MainVoice => voice;

    /// <inheritdoc />
    protected override void Awake() => Voice();

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (PlayOnAwake && Clip is not null)
        {
            Play();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => Stop();

    /// <inheritdoc />
    protected override void OnDestroy() => system?.Unregister(this);

    private AudioVoice Voice()
    {
        if (voice is null)
        {
            system = AudioSystem.Ensure();
            voice = system.Register(this);
        }

        return voice;
    }
}
