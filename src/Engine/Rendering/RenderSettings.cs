using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>The scene-wide look: sky, flat ambient light and fog.</summary>
public static class RenderSettings
{
    static RenderSettings() => Reset();

    /// <summary>The clear day sky.</summary>
    public static Material DaySky() => Material.Sky(new Color(0.27f, 0.52f, 0.86f), new Color(0.78f, 0.87f, 0.95f), new Color(0.42f, 0.44f, 0.45f));

    /// <summary>The night sky with stars.</summary>
    public static Material NightSky() => Material.Sky(new Color(0.02f, 0.03f, 0.09f), new Color(0.13f, 0.15f, 0.3f), new Color(0.05f, 0.05f, 0.07f), 1f);

    /// <summary>The sky drawn behind cameras that clear to the sky; null draws the camera's background colour.</summary>
    public static Material? Skybox { get; set; }

    /// <summary>The flat ambient light added to every lit surface.</summary>
    public static Color AmbientLight { get; set; }

    /// <summary>Whether distance fog is drawn.</summary>
    public static bool Fog { get; set; }

    /// <summary>The fog's colour.</summary>
    public static Color FogColor { get; set; }

    /// <summary>Exponential-squared fog density per world unit.</summary>
    public static float FogDensity { get; set; }

    /// <summary>How wet the ground is, 0 dry to 1 soaked: darker, glossier, mirroring upward surfaces.</summary>
    public static float Wetness { get; set; }

    /// <summary>How much snow lies on upward surfaces, 0 none to 1 a full cover.</summary>
    public static float SnowCover { get; set; }

    /// <summary>Restores the default look: the day sky, a soft ambient light, no fog and dry ground.</summary>
    [ResetOnHostStart]
    public static void Reset()
    {
        Skybox = DaySky();
        AmbientLight = new Color(0.45f, 0.48f, 0.55f);
        Fog = false;
        FogColor = new Color(0.75f, 0.82f, 0.9f);
        FogDensity = 0.01f;
        Wetness = 0f;
        SnowCover = 0f;
    }
}
