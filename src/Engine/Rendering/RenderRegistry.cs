using Lotwise.Engine.Core;

namespace Lotwise.Engine.Rendering;

/// <summary>The active renderers, lights, cameras and particle emitters, kept by the components themselves for the renderer to walk without searching.</summary>
public static class RenderRegistry
{
    private static readonly List<MeshRenderer> renderers = [];
    private static readonly List<Light> lights = [];
    private static readonly List<Camera> cameras = [];
    private static readonly List<ParticleEmitter> emitters = [];

    /// <summary>Mesh renderers that are active and enabled.</summary>
    public static IReadOnlyList<MeshRenderer> Renderers => renderers;

    /// <summary>Lights that are active and enabled.</summary>
    public static IReadOnlyList<Light> Lights => lights;

    /// <summary>Cameras that are active and enabled, in the order they were switched on.</summary>
    public static IReadOnlyList<Camera> Cameras => cameras;

    /// <summary>Particle emitters that are active and enabled.</summary>
    public static IReadOnlyList<ParticleEmitter> Emitters => emitters;

    internal static List<MeshRenderer> RendererList => renderers;

    internal static List<Light> LightList => lights;

    internal static List<Camera> CameraList => cameras;

    internal static List<ParticleEmitter> EmitterList => emitters;

    [ResetOnHostStart]
    private static void Reset()
    {
        renderers.Clear();
        lights.Clear();
        cameras.Clear();
        emitters.Clear();
    }
}
