using System.Numerics;
using Lotwise.Engine.Rendering;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>Draws every live particle as a camera-facing quad (rain as a streak along its fall) in one batch.</summary>
internal sealed class ParticleRenderer : IDisposable
{
    private readonly Raylib_cs.Texture2D soft;

    public ParticleRenderer()
    {
        const int size = 64;
        var dot = new Engine.Rendering.Texture2D(size, size);
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                float dx = ((x + 0.5f) / size * 2f) - 1f;
                float dy = ((y + 0.5f) / size * 2f) - 1f;
                float a = Math.Clamp(1f - MathF.Sqrt((dx * dx) + (dy * dy)), 0f, 1f);
                dot.SetPixel(x, y, Engine.Rendering.Color.White.WithAlpha(a * a * (3f - (2f * a))));
            }
        }

        soft = SurfaceTextures.Upload(dot);
    }

    /// <summary>Draws the emitters; call inside a 3D pass after the opaque geometry.</summary>
    public void Draw(IReadOnlyList<ParticleEmitter> emitters, Vector3 right, Vector3 up, Vector3 forward)
    {
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(soft.Id);
        Rlgl.Begin(DrawMode.Quads);
        for (int e = 0; e < emitters.Count; e++)
        {
            var emitter = emitters[e];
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

        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    public void Dispose() => Raylib.UnloadTexture(soft);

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
