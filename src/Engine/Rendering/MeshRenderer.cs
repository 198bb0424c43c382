using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>Draws a mesh with a material at the object's transform while it is active and enabled.</summary>
public sealed class MeshRenderer : Component
{
    /// <summary>The geometry; nothing is drawn while it is null.</summary>
    public Mesh? Mesh { get; set; }

    /// <summary>The material, shared with every renderer that holds the same one.</summary>
    public Material Material { get; set; } = new();

    /// <summary>Whether the surface throws a shadow from the sun.</summary>
    public bool CastShadows { get; set; } = true;

    /// <summary>Whether shadows fall on the surface.</summary>
    public bool ReceiveShadows { get; set; } = true;

    /// <summary>How much of the surface shows, 1 whole to 0 gone; below 1 it is drawn see-through over what lies behind (its shadow stays).</summary>
    public float Fade { get; set; } = 1f;

    /// <summary>Adds a renderer with a mesh and a material to <paramref name="target"/>.</summary>
    public static MeshRenderer Attach(GameObject target, Mesh mesh, Material material)
    {
        var renderer = new MeshRenderer { Mesh = mesh, Material = material };
        return target.AddComponent(renderer);
    }

    /// <inheritdoc />
    protected override void OnEnable() => RenderRegistry.RendererList.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => RenderRegistry.RendererList.Remove(this);
}
