/*
 * Checks sound playback by stepping a headless host and reading the state of sources and voices,
 * with no sound device. xUnit makes a new instance for each test, so each has its own host,
 * disposed afterwards. Clip and Source build the silent clips and speakers the tests share; time
 * passes for a source only when a test runs the host.
 */
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Audio;

public sealed class AudioTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At 1000 samples a second, 0.5 s is 500 samples, all zero. The tests therefore judge timing
    /// and gain, not sound.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("test", 1000, new float[(int)(seconds * 1000)]);

    private static AudioSource Source(AudioClip? clip = null, bool loop = false)
    {
        // PlayOnAwake is off before the component is attached, so nothing starts until a test
        // calls Play.
        var source = new GameObject("speaker").AddComponent(new AudioSource { PlayOnAwake = false });
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void OneTimeClipStopsPlayingAtItsEndWithNoSoundDevice()
    {
        var source = Source(Clip(0.5f));
        source.Play();
        Assert.True(source.IsPlaying);

        // Stops just short of the 0.5 s end; the next 0.1 s carries the clip past it.
        host.RunSeconds(0.45);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.4f, 0.5f);
        host.RunSeconds(0.1);
        Assert.False(source.IsPlaying);
        Assert.IsType<SilentAudioBackend>(host.GetSystem<AudioSystem>()!.Backend);
    }

    [Fact]
    public void LoopingClipKeepsPlayingAndDoublePitchRunsTwiceAsFast()
    {
        var source = Source(Clip(0.5f), loop: true);
        source.Pitch = 2f;
        source.Play();
        // 1.1 s at double pitch covers 2.2 s of clip: four full loops and 0.2 s. Normal pitch
        // would leave 0.1 s, outside the range below.
        host.RunSeconds(1.1);

        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.15f, 0.25f);
    }

    [Fact]
    public void PauseHoldsTimeAndStopRewinds()
    {
        var source = Source(Clip(1f));
        source.Play();
        host.RunSeconds(0.2);
        source.Pause();
        float held = source.Time;
        // Two seconds is longer than the clip, so a clock that kept running would show.
        host.RunSeconds(2);

        Assert.False(source.IsPlaying);
        Assert.Equal(held, source.Time);
        source.UnPause();
        host.RunSeconds(0.1);
        Assert.True(source.IsPlaying);
        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Fact]
    public void OneShotsOverlapAndEndOnTheirOwn()
    {
        var source = Source();
        var audio = AudioSystem.Ensure();
        source.PlayOneShot(Clip(0.3f));
        source.PlayOneShot(Clip(0.3f), 0.5f);

        Assert.Equal(2, audio.PlayingVoiceCount);
        // One-shots have voices of their own and do not count as the source's clip playing.
        Assert.False(source.IsPlaying);
        host.RunSeconds(0.4);
        Assert.Equal(0, audio.PlayingVoiceCount);
    }

    [Fact]
    public void DisablingTheObjectStopsItsSound()
    {
        var source = Source(Clip(5f));
        source.Play();
        // No step follows, so the sound has to stop within the call itself.
        source.GameObject.SetActive(false);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void PlayOnAwakeStartsTheClipWhenEnabled()
    {
        var speaker = new GameObject("speaker");
        // Inactive while the component is added, so that activation, not attachment, is what
        // starts the clip.
        speaker.SetActive(false);
        var source = speaker.AddComponent(new AudioSource { Clip = Clip(1f) });
        Assert.False(source.IsPlaying);
        speaker.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Theory]
    [InlineData(0f, 50f, 0f, 1f, 0f)] // flat: distance does not matter
    [InlineData(1f, 0.5f, 0f, 1f, 0f)] // within the near distance
    [InlineData(1f, 10f, 0f, 0.0982f, 0f)] // 1/10 of the way, times the far fade
    [InlineData(1f, 600f, 0f, 0f, 0f)] // past the far distance
    [InlineData(1f, 0f, 4f, 0.2485f, 1f)] // to the right
    [InlineData(0.5f, 0f, -4f, 0.6242f, -0.5f)] // half 3D, to the left
    public void DistanceAndDirectionSetGainAndPan(float blend, float ahead, float right, float gain, float pan)
    {
        var ear = new GameObject("ear").AddComponent<AudioListener>();
        var source = Source(Clip(1f));
        source.SpatialBlend = blend;
        source.Transform.Position = new Vector3(right, 0f, ahead);
        source.Play();
        // One step lets gain and pan be worked out from the positions; the ear stays at the
        // origin.
        host.Run(1);

        var voice = source.MainVoice!;
        // The expected gains fit 1/distance times (500 - distance)/499, mixed with 1 by the blend.
        // At distance 4 that is 0.25 x 0.994 = 0.2485, and half blend gives 0.6242.
        Assert.Equal(gain, voice.Gain, 1e-3f);
        Assert.Equal(pan, voice.Pan, 1e-3f);
        Assert.NotNull(ear);
    }

    [Fact]
    public void MuteAndMasterVolumeSilenceTheVoice()
    {
        var source = Source(Clip(1f));
        source.Volume = 0.8f;
        AudioListener.Volume = 0.5f;
        source.Play();
        // Source and master volume multiply: 0.8 x 0.5 = 0.4, already in force when Play returns.
        Assert.Equal(0.4f, source.MainVoice!.Gain, 4);
        source.Mute = true;
        host.Run(1);
        Assert.Equal(0f, source.MainVoice.Gain);
    }

    [Fact]
    public void PlayWithoutAClipDoesNothing()
    {
        var source = Source();
        source.Play();
        source.PlayOneShot(null);
        Assert.False(source.IsPlaying);
        Assert.Equal(0, AudioSystem.Ensure().PlayingVoiceCount);
    }
}
