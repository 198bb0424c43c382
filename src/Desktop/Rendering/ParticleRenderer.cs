using System.Numerics;
using Lotwise.Engine.Rendering;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Draws every live particle: rain as a streak along its fall and marks flat on the ground, straight into the
/// frame; puffs (smoke, snow, sparks) facing the camera, the small ones into the frame too as squares and the big
/// ones into the frame's soft-particle overlay as squares cut down to what they show, whose few pixels blur nothing a
/// big soft puff shows.
/// </summary>
internal sealed class ParticleRenderer : IDisposable
{
    /// <summary>Depth over which a puff fades out where it meets the scene, in metres.</summary>
    private const float Softness = 0.6f;

    /// <summary>How long a raindrop's fall its streak shows, in seconds.</summary>
    private const float StreakSeconds = 0.035f;

    /// <summary>Across, in window pixels, from which a puff goes into the overlay.</summary>
    private const float OverlayPixels = 24f;

    private readonly Raylib_cs.Texture2D dot;
    private readonly Raylib_cs.Shader softShader;
    private readonly int sceneDepth, depthScale, clip;

    // Across, in window pixels, from which a puff goes into the overlay: never where the soft program does not compile, and
    // every puff is drawn into the frame as the small ones are.
    private readonly float overlayFrom;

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
        softShader = ProgramLoader.Load(ShaderSources.ParticleVertex, ShaderSources.SoftParticleFragment, "soft particle");
        sceneDepth = Raylib.GetShaderLocation(softShader, "sceneDepth");
        depthScale = Raylib.GetShaderLocation(softShader, "depthScale");
        clip = Raylib.GetShaderLocation(softShader, "clip");
        overlayFrom = ProgramLoader.Compiled(softShader) ? OverlayPixels : float.PositiveInfinity;
    }

    /// <summary>Whether any puff is alive that may go into the overlay, so the overlay is only made when something may.</summary>
    public bool OverlaysPuffs(IReadOnlyList<ParticleEmitter> emitters)
    {
        if (float.IsPositiveInfinity(overlayFrom))
        {
            return false;
        }

        for (int e = 0; e < emitters.Count; e++)
        {
            if (IsPuff(emitters[e]) && emitters[e].Count > 0)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Where the puffs the overlay takes lie, seen from <paramref name="eye"/> turned by <paramref name="rotation"/>.</summary>
    public PuffBounds Overlaid(IReadOnlyList<ParticleEmitter> emitters, Vector3 eye, Quaternion rotation, float pixelsPerUnit, in Frustum sight)
    {
        var bounds = PuffBounds.None;
        var view = new Facing(eye, rotation, pixelsPerUnit, sight);
        var toView = Quaternion.Conjugate(rotation);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (!IsPuff(emitter))
            {
                continue;
            }

            var positions = emitter.Positions;
            for (int i = 0; i < positions.Length; i++)
            {
                if (Shown(emitter, i, view, overlayFrom, float.PositiveInfinity))
                {
                    float half = emitter.SizeOf(i) * 0.5f;
                    var at = Vector3.Transform(positions[i] - eye, toView);
                    bounds.Add(at, half * 1.415f, at.Z + half + Softness);
                }
            }
        }

        return bounds;
    }

    /// <summary>
    /// Draws the streaks, the ground marks and the puffs smaller than the overlay takes, seen from <paramref name="eye"/>
    /// where a unit at distance 1 spans <paramref name="pixelsPerUnit"/>, those that reach into <paramref name="sight"/>; call inside a
    /// 3D pass after the opaque geometry.
    /// </summary>
    public void DrawSharp(IReadOnlyList<ParticleEmitter> emitters, Vector3 eye, Quaternion rotation, float pixelsPerUnit, in Frustum sight)
    {
        var view = new Facing(eye, rotation, pixelsPerUnit, sight);
        Begin(DrawMode.Quads);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            Emit(emitter, view, 0f, IsPuff(emitter) ? overlayFrom : float.PositiveInfinity, trimmed: false);
        }

        End();
    }

    /// <summary>
    /// Draws the puffs that reach into <paramref name="sight"/> into the overlay, each faded by how far in front of
    /// <paramref name="depth"/> (the frame's depth, between <paramref name="near"/> and <paramref name="far"/>) it lies.
    /// </summary>
    public void DrawPuffs(IReadOnlyList<ParticleEmitter> emitters, Vector3 eye, Quaternion rotation, float pixelsPerUnit, in Frustum sight, Raylib_cs.Texture2D depth, Vector2 overlayScale, float near, float far)
    {
        var view = new Facing(eye, rotation, pixelsPerUnit, sight);
        Raylib.BeginShaderMode(softShader);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        Raylib.SetShaderValueTexture(softShader, sceneDepth, depth);
        Raylib.SetShaderValue(softShader, depthScale, overlayScale, ShaderUniformDataType.Vec2);
        Raylib.SetShaderValue(softShader, clip, new Vector3(near, far, Softness), ShaderUniformDataType.Vec3);
        Begin(DrawMode.Quads);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
            if (IsPuff(emitter))
            {
                Emit(emitter, view, overlayFrom, float.PositiveInfinity, trimmed: true);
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

    /// <summary>
    /// How far out, as a share of its radius, a puff of peak alpha <paramref name="alpha"/> (0-255) still changes an 8-bit
    /// pixel: beyond it the fall-off leaves less than half a step. 0 when it changes nothing at all.
    /// </summary>
    public static float VisibleReach(byte alpha)
    {
        if (alpha == 0)
        {
            return 0f;
        }

        // The fall-off is smoothstep(1 - d); this inverts it at the half-step.
        float k = Math.Min(0.5f / alpha, 1f);
        float x = 0.5f - MathF.Sin(MathF.Asin(1f - (2f * k)) / 3f);
        return 1f - x;
    }

    private void Begin(DrawMode mode)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(dot.Id);
        Rlgl.Begin(mode);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    // Only the particles between minPixels and maxPixels across on screen; trimmed puffs are squares no wider than they show.
    private static void Emit(ParticleEmitter emitter, in Facing view, float minPixels, float maxPixels, bool trimmed)
    {
        var positions = emitter.Positions;
        var velocities = emitter.Velocities;
        for (int i = 0; i < positions.Length; i++)
        {
            if (!Shown(emitter, i, view, minPixels, maxPixels))
            {
                continue;
            }

            float half = emitter.SizeOf(i) * 0.5f;
            var p = positions[i];

            var color = RenderMath.ToRaylib(emitter.ColorOf(i));
            if (trimmed)
            {
                float reach = VisibleReach(color.A);
                if (reach > 0f)
                {
                    Rlgl.CheckRenderBatchLimit(4);
                    Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                    Trimmed(p, view.Right * half, view.Up * half, reach);
                }

                continue;
            }

            Rlgl.CheckRenderBatchLimit(4);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            if (emitter.LieFlat)
            {
                var x = new Vector3(half, 0f, 0f);
                var z = new Vector3(0f, 0f, half);
                Quad(p - x - z, p + x - z, p + x + z, p - x + z);
            }
            else if (emitter.Stretch)
            {
                var tail = velocities[i] * StreakSeconds;
                var side = Vector3.Normalize(Vector3.Cross(tail, view.Forward)) * half;
                if (float.IsNaN(side.X))
                {
                    side = view.Right * half;
                }

                Quad(p + side, p - side, p - side - tail, p + side - tail);
            }
            else
            {
                var r = view.Right * half;
                var u = view.Up * half;
                Quad(p - r - u, p + r - u, p + r + u, p - r + u);
            }
        }
    }

    // Whether particle i is between minPixels and maxPixels across on screen and reaches into the view. Off the view (behind the
    // eye, in the streaks of rain all round it), its corners would be worked out only to be clipped away: a quad's corners lie
    // within the square root of two of its half size from its middle.
    private static bool Shown(ParticleEmitter emitter, int i, in Facing view, float minPixels, float maxPixels)
    {
        float size = emitter.SizeOf(i);
        var p = emitter.Positions[i];
        float across = size * view.PixelsPerUnit / MathF.Max(Vector3.Distance(view.Eye, p), 0.01f);
        if (across < minPixels || across >= maxPixels)
        {
            return false;
        }

        float half = size * 0.5f;
        return emitter.Stretch
            ? view.Sight.SeesSweep(p, p - (emitter.Velocities[i] * StreakSeconds), half)
            : view.Sight.Sees(p, half * 1.415f);
    }

    // The square just round the puff's visible disc, its texture coordinates those of the whole quad at the same points: a fan
    // round the disc fills fewer pixels, but each of its thin triangles costs the software driver more than the pixels saved.
    private static void Trimmed(Vector3 p, Vector3 right, Vector3 up, float reach)
    {
        Corner(p, right, up, new Vector2(-reach, -reach));
        Corner(p, right, up, new Vector2(reach, -reach));
        Corner(p, right, up, new Vector2(reach, reach));
        Corner(p, right, up, new Vector2(-reach, reach));
    }

    private static void Corner(Vector3 p, Vector3 right, Vector3 up, Vector2 at)
    {
        Rlgl.TexCoord2f((at.X + 1f) * 0.5f, (1f - at.Y) * 0.5f);
        var v = p + (right * at.X) + (up * at.Y);
        Rlgl.Vertex3f(v.X, v.Y, v.Z);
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

    /// <summary>Where the particles are seen from: the eye, its axes and how many pixels a unit spans at distance 1.</summary>
    private readonly struct Facing(Vector3 eye, Quaternion rotation, float pixelsPerUnit, Frustum sight)
    {
        public Frustum Sight { get; } = sight;

        public Vector3 Eye { get; } = eye;

        public Vector3 Right { get; } = Vector3.Transform(Vector3.UnitX, rotation);

        public Vector3 Up { get; } = Vector3.Transform(Vector3.UnitY, rotation);

        public Vector3 Forward { get; } = Vector3.Transform(Vector3.UnitZ, rotation);

        public float PixelsPerUnit { get; } = pixelsPerUnit;
    }
}
