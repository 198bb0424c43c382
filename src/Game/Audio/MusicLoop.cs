using Lotwise.Engine.Audio;

namespace Lotwise.Game.Audio;

/// <summary>Composes the background music: 12 bars at 120 beats a minute (24 s) over C–G–Am–F, with pad, bass, a seeded pentatonic tune and soft hats; tails wrap round, so it loops seamlessly.</summary>
internal static class MusicLoop
{
    private const float Beat = 0.5f;
    private const int Bars = 12;
    private static readonly int[][] Chords = [[60, 64, 67], [55, 59, 62], [57, 60, 64], [53, 57, 60]];
    private static readonly int[] Scale = [72, 74, 76, 79, 81, 84];

    public static float[] Compose(ref SeededNoise noise)
    {
        var music = ClipSynth.Buffer(Bars * 4 * Beat);
        for (int bar = 0; bar < Bars; bar++)
        {
            var chord = Chords[bar % Chords.Length];
            float barStart = bar * 4 * Beat;
            foreach (int note in chord)
            {
                ClipSynth.Tone(music, barStart, 4 * Beat, ClipSynth.Note(note), 0.07f, ClipSynth.Wave.Soft, attack: 0.3f, release: 0.6f);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                float t = barStart + (beat * Beat);
                int bass = chord[0] - 24 + (beat == 2 ? 7 : 0);
                ClipSynth.Tone(music, t, Beat * 0.9f, ClipSynth.Note(bass), 0.22f, ClipSynth.Wave.Triangle, attack: 0.01f, release: 0.2f);
                ClipSynth.Noise(music, ref noise, t + (Beat * 0.5f), 0.05f, 0.05f, 0.9f, 0.015f);
            }

            Melody(music, ref noise, barStart, chord);
        }

        return ClipSynth.Normalise(music, 0.7f);
    }

    private static void Melody(float[] music, ref SeededNoise noise, float barStart, int[] chord)
    {
        int previous = 2;
        for (int eighth = 0; eighth < 8; eighth++)
        {
            if (noise.NextUnit() < 0.3f)
            {
                continue;
            }

            // Small steps through the scale keep the tune singable; the bar's downbeat lands on a chord tone.
            previous = Math.Clamp(previous + noise.Next(5) - 2, 0, Scale.Length - 1);
            int note = eighth == 0 ? chord[0] + 12 : Scale[previous];
            float length = Beat * (noise.NextUnit() < 0.25f ? 1f : 0.5f);
            ClipSynth.Strike(music, barStart + (eighth * Beat * 0.5f), length * 1.6f, ClipSynth.Note(note), 0.16f, 0.35f, ClipSynth.Wave.Triangle);
        }
    }
}
