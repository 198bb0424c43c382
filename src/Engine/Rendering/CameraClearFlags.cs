namespace Lotwise.Engine.Rendering;

/// <summary>What a camera shows behind the scene.</summary>
public enum CameraClearFlags
{
    /// <summary>The sky of <see cref="RenderSettings.Skybox"/>.</summary>
    Skybox,

    /// <summary>The camera's background colour.</summary>
    SolidColor,
}
