using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Menus;

/// <summary>Puts a picture of the plate folder on a vehicle's two number plates when the vehicle starts.</summary>
public sealed class PlateLoader : Component
{
    /// <summary>The front plate.</summary>
    public GameObject? target1;

    /// <summary>The back plate.</summary>
    public GameObject? target2;

    /// <summary>Which usable picture of the folder to show.</summary>
    public int FileIndex;

    /// <summary>The plate folder, read when no album is shared.</summary>
    public string? path;

    /// <summary>The scene's reading of the plate folder, shared so each picture is read once.</summary>
    public PlateAlbum? album;

    /// <inheritdoc />
    protected override void Start()
    {
        album ??= new PlateAlbum(path);

        // No picture at that place leaves the plates as the template made them.
        if (album.Picture(FileIndex) is not { } picture)
        {
            return;
        }

        Apply(target1, picture);
        Apply(target2, picture);
    }

    private static void Apply(GameObject? plate, Texture2D picture)
    {
        if (plate?.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Material.MainTexture = picture;
        }
    }
}
