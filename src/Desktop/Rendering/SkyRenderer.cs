/*
 * Renders the sky as a sphere that is scaled and moved to the eye on each draw, so the viewer
 * stays at its centre. The constructor compiles the program, uploads the sphere and looks up the
 * uniform locations once. Draw then sends the frame's sky values and issues one mesh draw with
 * altered depth and culling state, which it restores before returning.
 */
using System.Numerics;
using Raylib_cs;
using EngineMesh = Lotwise.Engine.Rendering.Mesh;

namespace Lotwise.Desktop.Rendering;

/// <summary>Draws the sky gradient, sun, clouds and stars on a dome around the eye, on the far plane behind everything.</summary>
internal sealed class SkyRenderer : IDisposable
{
    private readonly Shader shader;
    private readonly Material material;
    private readonly Mesh dome;
    private readonly int top, horizon, ground, sunDir, sunColor, stars, fog, fogColor;

    public SkyRenderer()
    {
        shader = ProgramLoader.Load(ShaderSources.SkyVertex, ShaderSources.WithSky(ShaderSources.SkyFragment), "sky");
        material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        dome = MeshCache.Upload(ShapeGenerator.Build(EngineMesh.Sphere(1f), 0), null);
        top = Raylib.GetShaderLocation(shader, "skyTop");
        horizon = Raylib.GetShaderLocation(shader, "skyHorizon");
        ground = Raylib.GetShaderLocation(shader, "skyGround");
        sunDir = Raylib.GetShaderLocation(shader, "sunDir");
        sunColor = Raylib.GetShaderLocation(shader, "sunColor");
        stars = Raylib.GetShaderLocation(shader, "stars");
        fog = Raylib.GetShaderLocation(shader, "fog");
        fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    }

    /// <summary>Draws the dome; call inside a 3D pass after the opaque geometry and before anything see-through.</summary>
    public void Draw(in FrameLighting frame, float radius)
    {
        Raylib.SetShaderValue(shader, top, frame.SkyTop, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, horizon, frame.SkyHorizon, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, ground, frame.SkyGround, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunDir, frame.SunDirection, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, sunColor, frame.SunColor, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, stars, frame.Stars, ShaderUniformDataType.Float);
        // Packed as on/off switch, then density; with fog off the first component is 0 while the
        // density is still sent.
        Raylib.SetShaderValue(shader, fog, new Vector4(frame.FogOn ? 1f : 0f, frame.FogDensity, 0f, 0f), ShaderUniformDataType.Vec4);
        Raylib.SetShaderValue(shader, fogColor, frame.FogColor, ShaderUniformDataType.Vec3);
        // Scale comes first in this row-vector order; reversed, a radius of 100 would also push an
        // eye at x = 5 out to 500.
        var model = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(frame.ViewPosition);
        // Without depth writes, the see-through surfaces drawn later are not hidden behind the
        // dome.
        Rlgl.DisableDepthMask();
        // The eye sits inside the sphere, so culling could discard the faces it looks at.
        Rlgl.DisableBackfaceCulling();
        Raylib.DrawMesh(dome, material, RenderMath.ToRaylib(model));
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    public void Dispose()
    {
        Raylib.UnloadMesh(dome);
        Raylib.UnloadShader(shader);
    }
}
