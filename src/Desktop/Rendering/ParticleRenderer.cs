using System.Numerics;
using Lotwise.Engine.Rendering;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Draws every live particle as a quad: rain as a streak along its fall and marks flat on the ground, straight
/// into the frame; puffs (smoke, snow, sparks) facing the camera, into the frame's soft-particle overlay.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Depth over which a puff fades out where it meets the scene, in metres.</summary>
    private const float Softness = 0.6f;

    private readonly Raylib_cs.Texture2D dot;
    private readonly Raylib_cs.Shader softShader;
    private readonly int sceneDepth, depthScale, clip;

    public ParticleRenderer()
    {
        const int size = 64;
        var image = new Engine.Rendering.Texture2D(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = ((x + 0.5f) / size * 2f) - 1f;
                float dy = ((y + 0.5f) / size * 2f) - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                image.SetPixel(x, y, Engine.Rendering.Color.White.WithAlpha(a * a * (3f - (2f * a))));
            }
        }

        dot = SurfaceTextures.Upload(image);
        softShader = Raylib.LoadShaderFromMemory(ShaderSources.ParticleVertex, ShaderSources.SoftParticleFragment);
        sceneDepth = Raylib.GetShaderLocation(softShader, "sceneDepth");
        depthScale = Raylib.GetShaderLocation(softShader, "depthScale");
        clip = Raylib.GetShaderLocation(softShader, "clip");
    }

    /// <summary>Whether any puff is alive, so the overlay is only made when something goes into it.</summary>
    public static bool HasPuffs(IReadOnlyList<ParticleEmitter> emitters)
    {
        for (int e = 0; e < emitters.Count; e++)
        {
            if (IsPuff(emitters[e]) && emitters[e].Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Draws the streaks and ground marks; call inside a 3D pass after the opaque geometry.</summary>
    public void DrawSharp(IReadOnlyList<ParticleEmitter> emitters, Vector3 right, Vector3 forward)
    {
        Begin();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!IsPuff(emitter))
            {
                Emit(emitter, right, Vector3.Zero, forward);
            }
        }

        End();
    }

    /// <summary>
    /// Draws the puffs into the overlay, each faded by how far in front of <paramref name="depth"/> (the frame's
    /// depth, between <paramref name="near"/> and <paramref name="far"/>) it lies.
    /// </summary>
    public void DrawPuffs(IReadOnlyList<ParticleEmitter> emitters, Vector3 right, Vector3 up, Raylib_cs.Texture2D depth, Vector2 overlayScale, float near, float far)
    {
        Raylib.BeginShaderMode(softShader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.SetShaderValueTexture(softShader, sceneDepth, depth);
        Raylib.SetShaderValue(softShader, depthScale, overlayScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(softShader, clip, new Vector3(near, far, Softness), ShaderUniformDataType.Vec3);
        Begin();
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (IsPuff(emitter))
            {
                Emit(emitter, right, up, Vector3.Zero);
            }
        }

        End();
        Raylib.EndBlendMode();
        Raylib.EndShaderMode();
    }

    public void Dispose()
    {
        Raylib.UnloadShader(softShader);
        Raylib.UnloadTexture(dot);
    }

    private static bool IsPuff(ParticleEmitter emitter) => !emitter.LieFlat && !emitter.Stretch;

    private void Begin()
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(DrawMode.Quads);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Emit(ParticleEmitter emitter, Vector3 right, Vector3 up, Vector3 forward)
    {
        var positions = emitter.Positions;
        var velocities = emitter.Velocities;
        for (int i = 0; i < positions.Length; i++)
        {
            Rlgl.CheckRenderBatchLimit(4);
            float half = emitter.SizeOf(i) * 0.5f;
            var color = RenderMath.ToRaylib(emitter.ColorOf(i));
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            var p = positions[i];
            if (emitter.LieFlat)
            {
                var x = new Vector3(half, 0f, 0f);
                var z = new Vector3(0f, 0f, half);
                Quad(p - x - z, p + x - z, p + x + z, p - x + z);
            }
            else if (emitter.Stretch)
            {
                var tail = velocities[i] * 0.035f;
                var side = Vector3.Normalize(Vector3.Cross(tail, forward)) * half;
                if (float.IsNaN(side.X))
                {
                    side = right * half;
                }

                Quad(p + side, p - side, p - side - tail, p + side - tail);
            }
            else
            {
                var r = right * half;
                var u = up * half;
                Quad(p - r - u, p + r - u, p + r + u, p - r + u);
            }
        }
    }

    private static void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d)
    {
        Rlgl.TexCoord2f(0f, 1f);
        Rlgl.Vertex3f(a.X, a.Y, a.Z);
        Rlgl.TexCoord2f(1f, 1f);
        Rlgl.Vertex3f(b.X, b.Y, b.Z);
        Rlgl.TexCoord2f(1f, 0f);
        Rlgl.Vertex3f(c.X, c.Y, c.Z);
        Rlgl.TexCoord2f(0f, 0f);
        Rlgl.Vertex3f(d.X, d.Y, d.Z);
    }
}
