using EngineTexture = Lotwise.Engine.Rendering.Texture2D;

namespace Lotwise.Desktop.Rendering;

/// <summary>The ground looks being painted on worker threads while the window opens.</summary>
internal sealed record SurfacePaint(
    Task<EngineTexture> Asphalt,
    Task<EngineTexture> Concrete,
    Task<EngineTexture> Grass,
    Task<EngineTexture> PaintWhite,
    Task<EngineTexture> PaintYellow,
    Task<EngineTexture> Water);
