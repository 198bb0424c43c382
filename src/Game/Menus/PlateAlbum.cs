using Lotwise.Engine.Core;
using Lotwise.Engine.Platform;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Menus;

/// <summary>
/// The plate pictures of one folder, read once per scene: files in name order, those over 4 MiB or that do not
/// decode skipped with one log line each, and a plain generated plate for when there is no picture.
/// </summary>
public sealed class PlateAlbum(string? folder)
{
    private const int PlateWidth = 260;
    private const int PlateHeight = 56;
    private static readonly Color Paper = new(0.96f, 0.96f, 0.93f);
    private static readonly Color Ink = new(0.1f, 0.11f, 0.13f);
    private static readonly Color Band = new(0.12f, 0.28f, 0.7f);

    private List<Texture2D>? pictures;
    private Texture2D? plain;

    /// <summary>The folder the pictures come from, or null when there is none.</summary>
    public string? Folder { get; } = folder;

    /// <summary>How many usable pictures the folder holds.</summary>
    public int Count => Pictures().Count;

    /// <summary>The usable picture at <paramref name="index"/>, or null when the folder has fewer.</summary>
    public Texture2D? Picture(int index)
    {
        var list = Pictures();
        return index >= 0 && index < list.Count ? list[index] : null;
    }

    /// <summary>A plain plate: light paper, a dark border and a blue band on the left.</summary>
    public Texture2D Plain() => plain ??= DrawPlain();

    /// <summary>Creates the folder if it is missing; false (logged) when it cannot be made.</summary>
    public bool EnsureFolder()
    {
        if (Folder is null)
        {
            return false;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"plate folder '{Folder}' cannot be created: {e.Message}");
            return false;
        }
    }

    private List<Texture2D> Pictures()
    {
        if (pictures is not null)
        {
            return pictures;
        }

        pictures = [];
        if (Folder is null || !Directory.Exists(Folder))
        {
            return pictures;
        }

        string[] files;
        try
        {
            files = Directory.GetFiles(Folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"plate folder '{Folder}' cannot be listed: {e.Message}");
            return pictures;
        }

        Array.Sort(files, StringComparer.Ordinal);
        foreach (string file in files)
        {
            if (Application.ReadImageFile(file) is { } picture)
            {
                pictures.Add(picture);
            }
        }

        return pictures;
    }

    private static Texture2D DrawPlain()
    {
        var texture = new Texture2D(PlateWidth, PlateHeight);
        for (int y = 0; y < PlateHeight; y++)
        {
            for (int x = 0; x < PlateWidth; x++)
            {
                bool border = x < 3 || y < 3 || x >= PlateWidth - 3 || y >= PlateHeight - 3;
                texture.SetPixel(x, y, border ? Ink : x < 26 ? Band : Paper);
            }
        }

        texture.Apply();
        return texture;
    }
}
