namespace Lotwise.Desktop.Rendering;

/// <summary>Seamlessly tiling value noise for the generated surface textures.</summary>
internal static class TileNoise
{
    /// <summary>A fixed pseudo-random value in 0..1 for a pixel.</summary>
    public static float Hash(int x, int y, int salt)
    {
        uint h = (uint)((x * 374761393) + (y * 668265263) + (salt * 1442695041));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    /// <summary>Four octaves of smooth noise over a <paramref name="size"/> square, <paramref name="cells"/> cells across at the first octave.</summary>
    public static float Fbm(int x, int y, int size, int cells)
    {
        float sum = 0f;
        float weight = 0.5f;
        for (int octave = 0; octave < 4; octave++)
        {
            sum += Smooth(x, y, size, cells << octave, octave) * weight;
            weight *= 0.5f;
        }

        return sum / 0.9375f;
    }

    private static float Smooth(int x, int y, int size, int cells, int salt)
    {
        float fx = (float)x * cells / size;
        float fy = (float)y * cells / size;
        int ix = (int)fx;
        int iy = (int)fy;
        float tx = Fade(fx - ix);
        float ty = Fade(fy - iy);
        float a = Hash(ix % cells, iy % cells, salt);
        float b = Hash((ix + 1) % cells, iy % cells, salt);
        float c = Hash(ix % cells, (iy + 1) % cells, salt);
        float d = Hash((ix + 1) % cells, (iy + 1) % cells, salt);
        return Lerp(Lerp(a, b, tx), Lerp(c, d, tx), ty);
    }

    private static float Fade(float t) => t * t * (3f - (2f * t));

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
