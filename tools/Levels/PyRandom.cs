namespace Lotwise.Levels;

/// <summary>
/// The Mersenne Twister the layouts were first drawn with, seeded and sampled the same way, so a layout's parked
/// cars, colours and buildings come out as they always have.
/// </summary>
internal sealed class PyRandom
{
    private const int N = 624;
    private const int M = 397;
    private readonly uint[] mt = new uint[N];
    private int index = N + 1;

    public PyRandom(uint seed)
    {
        InitGenrand(19650218u);
        int i = 1;
        for (int k = N; k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1664525u)) + seed;
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }

        for (int k = N - 1; k > 0; k--)
        {
            mt[i] = (mt[i] ^ ((mt[i - 1] ^ (mt[i - 1] >> 30)) * 1566083941u)) - (uint)i;
            i++;
            if (i >= N)
            {
                mt[0] = mt[N - 1];
                i = 1;
            }
        }

        mt[0] = 0x80000000u;
    }

    /// <summary>A fraction in [0, 1) from 53 random bits.</summary>
    public double Random()
    {
        uint a = Next() >> 5;
        uint b = Next() >> 6;
        return ((a * 67108864.0) + b) * (1.0 / 9007199254740992.0);
    }

    /// <summary>A whole number from 0 to <paramref name="n"/> − 1, by rejection of random bits.</summary>
    public int Below(int n)
    {
        int bits = 32 - int.LeadingZeroCount(n);
        uint r = Next() >> (32 - bits);
        while (r >= n)
        {
            r = Next() >> (32 - bits);
        }

        return (int)r;
    }

    public T Choice<T>(IReadOnlyList<T> items) => items[Below(items.Count)];

    public double Uniform(double a, double b) => a + ((b - a) * Random());

    private void InitGenrand(uint s)
    {
        mt[0] = s;
        for (int i = 1; i < N; i++)
        {
            mt[i] = (1812433253u * (mt[i - 1] ^ (mt[i - 1] >> 30))) + (uint)i;
        }

        index = N;
    }

    private uint Next()
    {
        if (index >= N)
        {
            Twist();
        }

        uint y = mt[index++];
        y ^= y >> 11;
        y ^= (y << 7) & 0x9d2c5680u;
        y ^= (y << 15) & 0xefc60000u;
        y ^= y >> 18;
        return y;
    }

    private void Twist()
    {
        for (int k = 0; k < N; k++)
        {
            uint y = (mt[k] & 0x80000000u) | (mt[(k + 1) % N] & 0x7fffffffu);
            mt[k] = mt[(k + M) % N] ^ (y >> 1) ^ ((y & 1u) != 0 ? 0x9908b0dfu : 0u);
        }

        index = 0;
    }
}
