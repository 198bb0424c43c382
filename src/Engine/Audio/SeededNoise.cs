namespace Lotwise.Engine.Audio;

/// <summary>A small deterministic random source (xorshift), so synthesised sounds are the same on every run.</summary>
public struct SeededNoise(uint seed)
{
    private uint state = seed == 0 ? 0x9E3779B9u : seed;

    /// <summary>A value in -1..1.</summary>
    public float NextSigned() => (NextUnit() * 2f) - 1f;

    /// <summary>A value in 0..1.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) * (1f / 16777216f);
    }

    /// <summary>An integer in 0..<paramref name="count"/> - 1.</summary>
    public int Next(int count) => (int)(NextUnit() * count) % count;
}
