using System.Collections;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Game.Audio;

/// <summary>Plays the interface's named sounds and owns the background music; lives across scene changes.</summary>
public sealed class SoundManager : Component
{
    /// <summary>The single live manager, or null.</summary>
    public static SoundManager? instance;

    /// <summary>The background-music player.</summary>
    public AudioSource? bgmSound;

    /// <summary>The one-shot player, taken from the manager's own object on creation.</summary>
    public AudioSource? audioSource;

    /// <summary>The playable sounds, searched in order; the first of a name wins.</summary>
    public List<SoundGroup> sound_List = [];

    /// <summary>The sound a level plays as its background music.</summary>
    public string levelMusic = string.Empty;

    /// <summary>Plays the sound named <paramref name="_soundName"/> once, on top of what already plays; an unknown name is logged and skipped.</summary>
    public void PlaySound(string _soundName)
    {
        if (Clip(_soundName) is { } clip)
        {
            audioSource?.PlayOneShot(clip);
        }
    }

    /// <summary>Plays the sound after <paramref name="timeDelay"/> seconds of game time; the name is looked up after the wait.</summary>
    public void PlaySoundWithDelay(string _soundName, float timeDelay) => this.ExecuteAfter(timeDelay, () => PlaySound(_soundName));

    /// <summary>Index of the first sound named <paramref name="_soundName"/> (ordinal), or the count of the list when none is.</summary>
    public int FindSound(string _soundName)
    {
        for (int i = 0; i < sound_List.Count; i++)
        {
            if (string.Equals(sound_List[i].soundName, _soundName, StringComparison.Ordinal))
            {
                return i;
            }
        }

        return sound_List.Count;
    }

    /// <summary>Starts the background music once the current frame has finished.</summary>
    public void ManageBGM() => StartCoroutine(StartMusicNextFrame());

    /// <summary>Makes the sound named <paramref name="_soundName"/> the background music and starts it from the beginning.</summary>
    public void ChangeBackgroundMusic(string _soundName)
    {
        if (bgmSound is null || Clip(_soundName) is not { } clip)
        {
            return;
        }

        bgmSound.Clip = clip;
        StartMusic();
    }

    /// <summary>Stops the background music (the ambient-sound switch was turned off).</summary>
    public void StopMusic() => bgmSound?.Stop();

    /// <summary>Plays "button" through the live manager; nothing without one.</summary>
    public static void PlayButton()
    {
        if (instance is { IsDestroyed: false } live)
        {
            live.PlaySound("button");
        }
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        audioSource = GetComponent<AudioSource>();
        LongLivedService.Claim(ref instance, this);
    }

    private IEnumerator StartMusicNextFrame()
    {
        yield return null;
        StartMusic();
    }

    private void StartMusic()
    {
        // The ambient-sound switch silences the music as it silences the levels' ambience.
        if (PlayerPrefs.GetInt(PrefKeys.AmbientSound, 0) != 3)
        {
            bgmSound?.Stop();
            return;
        }

        bgmSound?.Play();
    }

    private AudioClip? Clip(string name)
    {
        int index = FindSound(name);
        if (index < sound_List.Count)
        {
            return sound_List[index].audioClip;
        }

        Log.Warning($"SoundManager: no sound named \"{name}\"");
        return null;
    }
}
