using Lotwise.Engine.Rendering;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>The two pictures of the gear button, a bold "D" and "R", drawn into pixels so no picture file ships.</summary>
public static class GearSprites
{
    private const int Size = 64;
    private const int Cell = 7;

    // 5 × 7 letter shapes, one string per row, '#' = ink.
    private static readonly string[] LetterD = ["###..", "#..#.", "#...#", "#...#", "#...#", "#..#.", "###.."];
    private static readonly string[] LetterR = ["####.", "#...#", "#...#", "####.", "#.#..", "#..#.", "#...#"];

    /// <summary>The drive picture: a white D on green.</summary>
    public static Sprite Drive() => new("gear-d", Draw(LetterD, (46, 199, 115)));

    /// <summary>The reverse picture: a white R on orange.</summary>
    public static Sprite Reverse() => new("gear-r", Draw(LetterR, (242, 140, 40)));

    private static Texture2D Draw(string[] letter, (byte R, byte G, byte B) badge)
    {
        var pixels = new byte[Size * Size * 4];
        const float radius = (Size / 2f) - 1f;
        int left = (Size - (5 * Cell)) / 2;
        int top = (Size - (7 * Cell)) / 2;
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = x + 0.5f - (Size / 2f);
                float dy = y + 0.5f - (Size / 2f);
                float edge = Math.Clamp(radius - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                int column = (x - left) / Cell;
                int row = (y - top) / Cell;
                bool ink = x >= left && y >= top && column < 5 && row < 7 && letter[row][column] == '#';
                int i = ((y * Size) + x) * 4;
                pixels[i] = ink ? (byte)255 : badge.R;
                pixels[i + 1] = ink ? (byte)255 : badge.G;
                pixels[i + 2] = ink ? (byte)255 : badge.B;
                pixels[i + 3] = (byte)(edge * 255f);
            }
        }

        return new Texture2D(Size, Size, pixels);
    }
}
