using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;

namespace Lotwise.Game.Vehicle;

/// <summary>The number plates of a vehicle: picture faces for the plates its body has, or plates of its own on the front and back faces at axle height.</summary>
public sealed class PlateModels
{
    private const float Width = 0.52f;
    private const float Height = 0.12f;
    private const float Gap = 0.008f;
    private readonly Mesh front;
    private readonly Mesh back;
    private readonly float frontZ;
    private readonly float backZ;
    private readonly float y;

    /// <summary>The plates of <paramref name="template"/>, placed from its solid shape and wheel height.</summary>
    public PlateModels(VehicleTemplate template)
    {
        frontZ = float.MinValue;
        backZ = float.MaxValue;
        foreach (var box in template.Colliders!)
        {
            frontZ = MathF.Max(frontZ, box.Center![2] + (box.Size![2] * 0.5f));
            backZ = MathF.Min(backZ, box.Center![2] - (box.Size![2] * 0.5f));
        }

        y = template.Wheels!.Height;
        front = Quad(facing: 1f);
        back = Quad(facing: -1f);
    }

    /// <summary>Puts the plate face showing <paramref name="picture"/> on a plate the body already has (its local +z facing out).</summary>
    public void Dress(GameObject plate, Texture2D picture)
    {
        if (plate.GetComponent<MeshRenderer>() is { } renderer)
        {
            renderer.Mesh = front;
            renderer.Material = Paint(picture);
        }
    }

    /// <summary>Adds both plates to <paramref name="root"/>, showing <paramref name="picture"/>; returns (front, back).</summary>
    public (GameObject Front, GameObject Back) Add(Transform root, Texture2D picture) =>
        (Plate(root, "PlateFront", front, frontZ + Gap, picture), Plate(root, "PlateBack", back, backZ - Gap, picture));

    private GameObject Plate(Transform root, string name, Mesh mesh, float z, Texture2D picture)
    {
        var plate = VehicleBodyBuilder.Child(root, name, new Vector3(0f, y, z)).GameObject;
        MeshRenderer.Attach(plate, mesh, Paint(picture)).CastShadows = false;
        return plate;
    }

    private static Material Paint(Texture2D picture)
    {
        var material = Material.Lit(Color.White);
        material.MainTexture = picture;
        material.Glossiness = 0.2f;
        return material;
    }

    /// <summary>A plate quad facing +z (front) or −z (back), the picture upright and unmirrored to someone looking at it.</summary>
    private static Mesh Quad(float facing)
    {
        float hx = Width * 0.5f;
        float hy = Height * 0.5f;

        // The viewer's left is +x in front of the car and −x behind it.
        float left = hx * facing;
        var m = new MeshWriter();
        m.Quad(
            new Vector3(left, hy, 0f), new Vector3(-left, hy, 0f), new Vector3(-left, -hy, 0f), new Vector3(left, -hy, 0f),
            new Vector3(0f, 0f, facing),
            new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f));
        return m.ToMesh();
    }
}
