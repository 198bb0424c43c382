using System.Numerics;
using Raylib_cs;
using RenderQuality = Lotwise.Engine.Rendering.RenderQuality;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The 3D scene is drawn into an off-screen frame and copied to the window through an edge-smoothing
/// filter, so edges are antialiased even where the driver offers no multisampling.
/// </summary>
internal sealed class FramePost : IDisposable
{
    private readonly Shader fxaa;
    private readonly int resolution;
    private RenderTexture2D frame;

    /// <summary>Copies through <paramref name="fxaa"/>, the filter program, which the caller owns: every frame of the view shares one.</summary>
    public FramePost(Shader fxaa)
    {
        this.fxaa = fxaa;
        resolution = Raylib.GetShaderLocation(fxaa, "resolution");
    }

    /// <summary>Compiles the edge-smoothing filter program.</summary>
    public static Shader LoadFilter() => Raylib.LoadShaderFromMemory(ShaderSources.PostVertex, ShaderSources.FxaaFragment);

    /// <summary>Starts drawing into the off-screen frame, made anew when the window size changed.</summary>
    public void Begin(int width, int height)
    {
        if (frame.Texture.Width != width || frame.Texture.Height != height)
        {
            if (frame.Id != 0)
            {
                Raylib.UnloadRenderTexture(frame);
            }

            frame = Raylib.LoadRenderTexture(width, height);
            Raylib.SetTextureFilter(frame.Texture, TextureFilter.Bilinear);
        }

        Raylib.BeginTextureMode(frame);
    }

    /// <summary>Finishes the frame and draws it into <paramref name="target"/> (window pixels, origin top-left).</summary>
    public void End(Rectangle target)
    {
        Raylib.EndTextureMode();
        var size = new Vector2(frame.Texture.Width, frame.Texture.Height);
        Raylib.SetShaderValue(fxaa, resolution, size, ShaderUniformDataType.Vec2);
        bool smooth = RenderQuality.Antialiasing;
        if (smooth)
        {
            Raylib.BeginShaderMode(fxaa);
        }

        // Render targets are stored bottom-up; a negative height flips the copy.
        Raylib.DrawTexturePro(frame.Texture, new Rectangle(0f, 0f, size.X, -size.Y), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        if (smooth)
        {
            Raylib.EndShaderMode();
        }
    }

    public void Dispose()
    {
        if (frame.Id != 0)
        {
            Raylib.UnloadRenderTexture(frame);
        }
    }
}
