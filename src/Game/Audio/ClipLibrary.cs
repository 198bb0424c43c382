using Lotwise.Engine.Audio;

namespace Lotwise.Game.Audio;

/// <summary>The game's sounds, synthesised at start from a seed (the same sounds on every run), mono at 22 050 Hz.</summary>
public sealed class ClipLibrary
{
    private static readonly Lazy<ClipLibrary> shared = new(() => new ClipLibrary(1));
    private readonly Dictionary<string, AudioClip> byName = new(StringComparer.Ordinal);

    /// <summary>Synthesises every clip from <paramref name="seed"/>.</summary>
    public ClipLibrary(uint seed)
    {
        var noise = new SeededNoise(seed);
        EngineLoop = Add("engine", Engine(ref noise));
        Beep = Add("beep", Beeps(0.15f, 1000f));
        Alarm = Add("alarm", TwoTone());
        ReverseAlarm = Add("reverse-alarm", ReverseBeeps());
        Chime = Add("chime", Bell());
        SuccessJingle = Add("success", Jingle([72, 76, 79, 84], 0.12f, 0.5f));
        FailureJingle = Add("failure", Jingle([67, 66, 65, 64], 0.25f, 0.7f));
        ButtonClick = Add("button", Click(ref noise));
        Crash = Add("crash", Impact(ref noise));
        AmbientCity = Add("ambient-city", City(ref noise));
        AmbientRain = Add("ambient-rain", Rain(ref noise));
        AmbientWind = Add("ambient-wind", Wind(ref noise));
        Music = Add("music", MusicLoop.Compose(ref noise));
    }

    /// <summary>The library built from seed 1, made on first use.</summary>
    public static ClipLibrary Shared => shared.Value;

    /// <summary>A one-second engine note rich in harmonics that loops seamlessly; pitch it with the source's pitch.</summary>
    public AudioClip EngineLoop { get; }

    /// <summary>A short sensor beep.</summary>
    public AudioClip Beep { get; }

    /// <summary>A two-tone alarm that loops.</summary>
    public AudioClip Alarm { get; }

    /// <summary>The reversing beep: half a second on, half off, looping.</summary>
    public AudioClip ReverseAlarm { get; }

    /// <summary>A bell for checkpoints and rewards.</summary>
    public AudioClip Chime { get; }

    /// <summary>A rising jingle for a parked vehicle.</summary>
    public AudioClip SuccessJingle { get; }

    /// <summary>A falling jingle for a failed level.</summary>
    public AudioClip FailureJingle { get; }

    /// <summary>The interface click.</summary>
    public AudioClip ButtonClick { get; }

    /// <summary>A crash for hard impacts.</summary>
    public AudioClip Crash { get; }

    /// <summary>A city hum that loops.</summary>
    public AudioClip AmbientCity { get; }

    /// <summary>Rain that loops.</summary>
    public AudioClip AmbientRain { get; }

    /// <summary>Wind that loops.</summary>
    public AudioClip AmbientWind { get; }

    /// <summary>The 24-second background music loop.</summary>
    public AudioClip Music { get; }

    /// <summary>Every clip, by name.</summary>
    public IReadOnlyDictionary<string, AudioClip> Clips => byName;

    /// <summary>The clip called <paramref name="name"/>, or null.</summary>
    public AudioClip? Get(string name) => byName.GetValueOrDefault(name);

    private AudioClip Add(string name, float[] samples)
    {
        var clip = new AudioClip(name, ClipSynth.Rate, samples);
        byName.Add(name, clip);
        return clip;
    }

    private static float[] Engine(ref SeededNoise noise)
    {
        // Every partial fits a whole number of cycles in the second, so the loop has no seam.
        var buffer = ClipSynth.Buffer(1f);
        Span<float> phases = stackalloc float[12];
        for (int k = 0; k < phases.Length; k++)
        {
            phases[k] = noise.NextUnit() * MathF.Tau;
        }

        for (int i = 0; i < buffer.Length; i++)
        {
            float t = (float)i / ClipSynth.Rate;
            float sum = 0f;
            for (int k = 1; k <= phases.Length; k++)
            {
                float weight = (k % 2 == 1 ? 1f : 0.6f) / k;
                sum += weight * MathF.Sin((MathF.Tau * 50f * k * t) + phases[k - 1]);
            }

            float firing = 0.8f + (0.2f * MathF.Sin(MathF.Tau * 25f * t));
            buffer[i] = sum * firing;
        }

        return ClipSynth.Normalise(buffer, 0.8f);
    }

    private static float[] Beeps(float seconds, float frequency)
    {
        var buffer = ClipSynth.Buffer(seconds);
        ClipSynth.Tone(buffer, 0f, seconds, frequency, 0.6f, ClipSynth.Wave.Sine, release: 0.03f);
        return buffer;
    }

    private static float[] TwoTone()
    {
        var buffer = ClipSynth.Buffer(1f);
        ClipSynth.Tone(buffer, 0f, 0.5f, 880f, 0.5f, ClipSynth.Wave.Square, release: 0.01f);
        ClipSynth.Tone(buffer, 0.5f, 0.5f, 660f, 0.5f, ClipSynth.Wave.Square, release: 0.01f);
        return buffer;
    }

    private static float[] ReverseBeeps()
    {
        var buffer = ClipSynth.Buffer(1f);
        ClipSynth.Tone(buffer, 0f, 0.5f, 1200f, 0.55f, ClipSynth.Wave.Soft, release: 0.02f);
        return buffer;
    }

    private static float[] Bell()
    {
        var buffer = ClipSynth.Buffer(1.2f);
        ClipSynth.Strike(buffer, 0f, 1.2f, 880f, 0.5f, 0.4f);
        ClipSynth.Strike(buffer, 0f, 1.2f, 880f * 2.76f, 0.2f, 0.2f);
        ClipSynth.Strike(buffer, 0f, 1.2f, 880f * 5.4f, 0.1f, 0.1f);
        return ClipSynth.Normalise(buffer, 0.7f);
    }

    private static float[] Jingle(int[] notes, float step, float last)
    {
        var buffer = ClipSynth.Buffer((step * (notes.Length - 1)) + last + 0.1f);
        for (int n = 0; n < notes.Length; n++)
        {
            float length = n == notes.Length - 1 ? last : step * 1.5f;
            ClipSynth.Tone(buffer, n * step, length, ClipSynth.Note(notes[n]), 0.4f, ClipSynth.Wave.Triangle, release: length * 0.5f);
        }

        return ClipSynth.Normalise(buffer, 0.7f);
    }

    private static float[] Click(ref SeededNoise noise)
    {
        var buffer = ClipSynth.Buffer(0.05f);
        ClipSynth.Strike(buffer, 0f, 0.05f, 2000f, 0.5f, 0.008f);
        ClipSynth.Noise(buffer, ref noise, 0f, 0.05f, 0.3f, 0.7f, 0.005f);
        return ClipSynth.Normalise(buffer, 0.6f);
    }

    private static float[] Impact(ref SeededNoise noise)
    {
        var buffer = ClipSynth.Buffer(0.8f);
        ClipSynth.Noise(buffer, ref noise, 0f, 0.8f, 1f, 0.35f, 0.15f);
        ClipSynth.Strike(buffer, 0f, 0.8f, 60f, 0.8f, 0.12f);
        ClipSynth.Noise(buffer, ref noise, 0.05f, 0.4f, 0.4f, 0.9f, 0.05f);
        return ClipSynth.Normalise(buffer, 0.9f);
    }

    private static float[] City(ref SeededNoise noise)
    {
        var buffer = ClipSynth.Buffer(8.5f);
        ClipSynth.Noise(buffer, ref noise, 0f, 8.5f, 1f, 0.02f, 0f);
        ClipSynth.Tone(buffer, 0f, 8.5f, 100f, 0.08f, ClipSynth.Wave.Sine, attack: 0.5f, release: 0.5f);
        for (int horn = 0; horn < 2; horn++)
        {
            ClipSynth.Tone(buffer, 1f + (noise.NextUnit() * 5f), 0.3f, 400f + (noise.NextUnit() * 100f), 0.05f, ClipSynth.Wave.Soft, release: 0.1f);
        }

        return ClipSynth.Normalise(ClipSynth.CloseLoop(buffer, 0.5f), 0.5f);
    }

    private static float[] Rain(ref SeededNoise noise)
    {
        var buffer = ClipSynth.Buffer(6.5f);
        ClipSynth.Noise(buffer, ref noise, 0f, 6.5f, 0.6f, 0.6f, 0f);
        for (int drop = 0; drop < 120; drop++)
        {
            ClipSynth.Noise(buffer, ref noise, noise.NextUnit() * 6f, 0.02f, 0.8f, 0.8f, 0.004f);
        }

        return ClipSynth.Normalise(ClipSynth.CloseLoop(buffer, 0.5f), 0.5f);
    }

    private static float[] Wind(ref SeededNoise noise)
    {
        var buffer = ClipSynth.Buffer(8.5f);
        float low = 0f;
        for (int i = 0; i < buffer.Length; i++)
        {
            // Gusts: the filter opens and closes twice over the loop.
            float gust = 0.5f + (0.5f * MathF.Sin(MathF.Tau * 2f * i / buffer.Length));
            low += (noise.NextSigned() - low) * (0.01f + (0.05f * gust));
            buffer[i] = low * (0.4f + (0.6f * gust));
        }

        return ClipSynth.Normalise(ClipSynth.CloseLoop(buffer, 0.5f), 0.5f);
    }
}
