namespace Lotwise.Engine.Audio;

/// <summary>Building blocks for synthesised clips: enveloped tones, noise, filters, loop seams and level.</summary>
public static class ClipSynth
{
    /// <summary>Samples a second of every synthesised clip.</summary>
    public const int Rate = 22050;

    /// <summary>A silent buffer <paramref name="seconds"/> long.</summary>
    public static float[] Buffer(float seconds) => new float[(int)(seconds * Rate)];

    /// <summary>Adds a tone with linear attack and exponential-ish release; writes past the end wrap round, so loops stay seamless.</summary>
    public static void Tone(float[] buffer, float start, float seconds, float frequency, float amplitude, Wave wave, float attack = 0.005f, float release = 0.05f)
    {
        int first = (int)(start * Rate);
        int count = (int)(seconds * Rate);
        int attackSamples = Math.Max(1, (int)(attack * Rate));
        int releaseSamples = Math.Max(1, (int)(release * Rate));
        float step = frequency / Rate;
        float phase = 0f;
        for (int i = 0; i < count; i++)
        {
            float envelope = i < attackSamples ? (float)i / attackSamples : 1f;
            int left = count - i;
            if (left < releaseSamples)
            {
                float r = (float)left / releaseSamples;
                envelope *= r * r;
            }

            buffer[(first + i) % buffer.Length] += amplitude * envelope * Shape(wave, phase);
            phase += step;
            phase -= MathF.Floor(phase);
        }
    }

    /// <summary>Adds a struck sound: an instant attack and an exponential decay over <paramref name="decay"/> seconds.</summary>
    public static void Strike(float[] buffer, float start, float seconds, float frequency, float amplitude, float decay, Wave wave = Wave.Sine)
    {
        int first = (int)(start * Rate);
        int count = Math.Min((int)(seconds * Rate), buffer.Length);
        float step = frequency / Rate;
        float phase = 0f;
        float fall = MathF.Exp(-1f / (decay * Rate));
        float envelope = amplitude;
        for (int i = 0; i < count; i++)
        {
            float fade = i > count - 64 ? (count - i) / 64f : 1f;
            buffer[(first + i) % buffer.Length] += envelope * fade * Shape(wave, phase);
            envelope *= fall;
            phase += step;
            phase -= MathF.Floor(phase);
        }
    }

    /// <summary>Adds noise smoothed by a one-pole low-pass (cut-off as a 0..1 coefficient), shaped by an exponential decay (0 for none).</summary>
    public static void Noise(float[] buffer, ref SeededNoise noise, float start, float seconds, float amplitude, float smoothing, float decay)
    {
        int first = (int)(start * Rate);
        int count = Math.Min((int)(seconds * Rate), buffer.Length);
        float fall = decay > 0f ? MathF.Exp(-1f / (decay * Rate)) : 1f;
        float envelope = amplitude;
        float low = 0f;
        for (int i = 0; i < count; i++)
        {
            low += (noise.NextSigned() - low) * smoothing;
            buffer[(first + i) % buffer.Length] += low * envelope;
            envelope *= fall;
        }
    }

    /// <summary>Blends the last <paramref name="seconds"/> into the start and drops them, so noise loops without a click.</summary>
    public static float[] CloseLoop(float[] buffer, float seconds)
    {
        int fade = (int)(seconds * Rate);
        int length = buffer.Length - fade;
        var looped = new float[length];
        Array.Copy(buffer, looped, length);
        for (int i = 0; i < fade; i++)
        {
            float t = (float)i / fade;
            looped[i] = (looped[i] * t) + (buffer[length + i] * (1f - t));
        }

        return looped;
    }

    /// <summary>Scales the clip so its loudest sample is <paramref name="peak"/>.</summary>
    public static float[] Normalise(float[] buffer, float peak)
    {
        float max = 0f;
        foreach (float s in buffer)
        {
            max = MathF.Max(max, MathF.Abs(s));
        }

        if (max > 0f)
        {
            float gain = peak / max;
            for (int i = 0; i < buffer.Length; i++)
            {
                buffer[i] *= gain;
            }
        }

        return buffer;
    }

    /// <summary>The frequency of a MIDI note number.</summary>
    public static float Note(int midi) => 440f * MathF.Pow(2f, (midi - 69) / 12f);

    private static float Shape(Wave wave, float phase) => wave switch
    {
        Wave.Triangle => 1f - (4f * MathF.Abs(phase - 0.5f)),
        Wave.Square => phase < 0.5f ? 0.6f : -0.6f,
        Wave.Soft => (MathF.Sin(phase * MathF.Tau) * 0.8f) + (MathF.Sin(phase * 2f * MathF.Tau) * 0.2f),
        _ => MathF.Sin(phase * MathF.Tau),
    };

    /// <summary>The waveform of a tone.</summary>
    public enum Wave
    {
        Sine,
        Triangle,
        Square,
        Soft,
    }
}
