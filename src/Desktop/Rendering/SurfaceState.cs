using System.Numerics;
using Lotwise.Engine.Rendering;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>Everything about a renderer that decides what it draws, to tell a surface that holds still from one that changes.</summary>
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
    bool Receives)
{
    public static SurfaceState Of(MeshRenderer r, Matrix4x4 model)
    {
        var m = r.Material;
        var picture = m.MainTexture;
        return new SurfaceState(model, r.Mesh, r.Mesh?.Version ?? 0, m, m.Preset, m.Shader, m.Color, picture, picture?.Version ?? 0,
            m.EmissionColor, m.Intensity, m.Glossiness, r.CastShadows, r.ReceiveShadows);
    }
}
