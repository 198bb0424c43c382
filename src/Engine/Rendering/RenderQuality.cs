using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>What the renderer may spend on a frame; read by the renderer every frame, so a change shows at once.</summary>
public static class RenderQuality
{
    /// <summary>The largest shadow map the renderer makes.</summary>
    public const int MaxShadowMapSize = 4096;

    /// <summary>Whether the sun casts shadows.</summary>
    public static bool Shadows { get; set; } = true;

    /// <summary>Texels along one side of the sun's shadow map, 256 to <see cref="MaxShadowMapSize"/>.</summary>
    public static int ShadowMapSize { get; private set; } = 2048;

    /// <summary>Whether the 3D view's edges are smoothed.</summary>
    public static bool Antialiasing { get; set; } = true;

    /// <summary>The 3D view's resolution as a fraction of the window's, 0.5 to 1.</summary>
    public static float RenderScale { get; private set; } = 1f;

    /// <summary>Sets all four at once, holding the sizes in their ranges.</summary>
    public static void Set(bool shadows, int shadowMapSize, bool antialiasing, float renderScale)
    {
        Shadows = shadows;
        ShadowMapSize = Math.Clamp(shadowMapSize, 256, MaxShadowMapSize);
        Antialiasing = antialiasing;
        RenderScale = float.IsFinite(renderScale) ? Math.Clamp(renderScale, 0.5f, 1f) : 1f;
    }

    [ResetOnHostStart]
    private static void Reset() => Set(true, 2048, true, 1f);
}
