using System.Numerics;
using Lotwise.Engine.Rendering;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>Everything about a renderer that decides what it draws, to tell a surface that holds still from one that changes (a fade takes it out of its batch).</summary>
internal readonly record struct SurfaceState(
    Matrix4x4 Model,
    Mesh? Mesh,
    int MeshVersion,
    Material Material,
    string? Preset,
    Shader Shader,
    EngineColor Color,
    Texture2D? Picture,
    int PictureVersion,
    EngineColor Emission,
    float Intensity,
    float Glossiness,
    bool Casts,
    bool Receives,
    bool Faded)
{
    /// <summary>The versions that tell, for a renderer, whether what <see cref="Of"/> found may have changed since.</summary>
    public static (int Transform, int Material) Versions(MeshRenderer r) => (r.Transform.WorldVersion, r.Material.Version);

    /// <summary>
    /// Whether <paramref name="r"/> still draws as <paramref name="last"/> without working its state out again: its transform and
    /// material have not been touched since <paramref name="versions"/>, and neither its own settings nor its mesh's or picture's pixels changed.
    /// </summary>
    public static bool Holds(MeshRenderer r, in SurfaceState last, (int Transform, int Material) versions)
    {
        var m = r.Material;
        var mesh = r.Mesh;
        return versions == Versions(r) && ReferenceEquals(m, last.Material) && ReferenceEquals(mesh, last.Mesh)
            && (mesh?.Version ?? 0) == last.MeshVersion && (m.MainTexture?.Version ?? 0) == last.PictureVersion
            && r.CastShadows == last.Casts && r.ReceiveShadows == last.Receives && (r.Fade < 1f) == last.Faded;
    }

    public static SurfaceState Of(MeshRenderer r, Matrix4x4 model)
    {
        var m = r.Material;
        var picture = m.MainTexture;
        return new SurfaceState(model, r.Mesh, r.Mesh?.Version ?? 0, m, m.Preset, m.Shader, m.Color, picture, picture?.Version ?? 0,
            m.EmissionColor, m.Intensity, m.Glossiness, r.CastShadows, r.ReceiveShadows, r.Fade < 1f);
    }
}
