using Lotwise.Engine.Core;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Menus;

/// <summary>Shows the first picture of the plate folder in an interface image, making the folder if it is missing.</summary>
public sealed class ImageLoader : Component
{
    /// <summary>The preview image.</summary>
    public Image? Plate;

    /// <summary>The plate folder, read when no album is shared.</summary>
    public string? path;

    /// <summary>The scene's reading of the plate folder.</summary>
    public PlateAlbum? album;

    /// <inheritdoc />
    protected override void Start()
    {
        album ??= new PlateAlbum(path);
        album.EnsureFolder();

        // An empty folder leaves the preview as the panel made it.
        if (Plate is not null && album.Picture(0) is { } picture)
        {
            Plate.Sprite = new Sprite("plate 0", picture);
        }
    }
}
