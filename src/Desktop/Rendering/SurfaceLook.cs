using Raylib_cs;
using EngineColor = Lotwise.Engine.Rendering.Color;

namespace Lotwise.Desktop.Rendering;

/// <summary>How the lit program shades one kind of surface: its texture, tint and highlights, and how much of it takes snow (0..1).</summary>
internal readonly record struct SurfaceLook(
    Texture2D Texture,
    EngineColor Tint,
    float Gloss,
    float Specular,
    float Reflectivity,
    float WorldScale,
    bool Lit,
    bool Striped,
    float Snow = 1f);
