using System.Numerics;
using Raylib_cs;
using RenderQuality = Lotwise.Engine.Rendering.RenderQuality;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The 3D scene is drawn into an off-screen frame and copied to the window through an edge-smoothing
/// filter, so edges are antialiased even where the driver offers no multisampling. Big soft particles go into an
/// overlay of a quarter of the frame's width and height, laid on in the same copy: their overlapping puffs are
/// most of a smoky frame's pixels, and there cost a sixteenth as many.
/// </summary>
internal sealed unsafe class FramePost : IDisposable
{
    private readonly PostPrograms programs;
    private RenderTexture2D frame;
    private RenderTexture2D overlay;
    private bool overlaid;

    /// <summary>Copies through one of <paramref name="programs"/>, which the caller owns: every frame of the view shares them.</summary>
    public FramePost(PostPrograms programs) => this.programs = programs;

    /// <summary>The frame's depth, which the overlay's particles are faded against.</summary>
    public Raylib_cs.Texture2D Depth => frame.Depth;

    /// <summary>Frame pixels to one overlay pixel, along each axis.</summary>
    public Vector2 OverlayScale => new((float)frame.Texture.Width / overlay.Texture.Width, (float)frame.Texture.Height / overlay.Texture.Height);

    /// <summary>Starts drawing into the off-screen frame, made anew when the window size changed.</summary>
    public void Begin(int width, int height)
    {
        if (frame.Texture.Width != width || frame.Texture.Height != height)
        {
            Unload(ref frame);
            Unload(ref overlay);
            frame = Target(width, height, withDepth: true);
            overlay = Target(Math.Max(1, width / 4), Math.Max(1, height / 4), withDepth: false);
        }

        overlaid = false;
        Raylib.BeginTextureMode(frame);
    }

    /// <summary>Switches drawing to the overlay, cleared to nothing, until <see cref="ResumeFrame"/>.</summary>
    public void BeginOverlay()
    {
        Raylib.BeginTextureMode(overlay);
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        overlaid = true;
    }

    /// <summary>Switches drawing back to the off-screen frame, as it was left.</summary>
    public void ResumeFrame()
    {
        Raylib.EndTextureMode();
        Raylib.BeginTextureMode(frame);
    }

    /// <summary>
    /// Finishes the frame and draws it into <paramref name="target"/> (window pixels, origin top-left), with the overlay laid on
    /// when it was drawn: in the copy rather than over the frame beforehand, which would cost a pass over every pixel and a wait
    /// for the frame to be finished before it could start.
    /// </summary>
    public void End(Rectangle target)
    {
        Raylib.EndTextureMode();
        var program = programs.For(RenderQuality.Antialiasing, overlaid);
        var size = new Vector2(frame.Texture.Width, frame.Texture.Height);
        Raylib.BeginShaderMode(program.Shader);
        Raylib.SetShaderValue(program.Shader, program.Resolution, size, ShaderUniformDataType.Vec2);
        if (overlaid)
        {
            Raylib.SetShaderValueTexture(program.Shader, program.Overlay, overlay.Texture);
        }

        // Render targets are stored bottom-up; a negative height flips the copy.
        Raylib.DrawTexturePro(frame.Texture, new Rectangle(0f, 0f, size.X, -size.Y), target, Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();

        // Handed over now, the copy is filled while the interface is set up over it.
        GlCalls.Flush();
    }

    public void Dispose()
    {
        Unload(ref frame);
        Unload(ref overlay);
    }

    // Depth is a texture rather than the usual renderbuffer, so the overlay's particles can read it.
    private static RenderTexture2D Target(int width, int height, bool withDepth)
    {
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint color = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        uint depth = 0;
        if (withDepth)
        {
            depth = Rlgl.LoadTextureDepth(width, height, false);
            Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        }

        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Raylib_cs.Texture2D { Id = color, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new Raylib_cs.Texture2D { Id = depth, Width = width, Height = height, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        return target;
    }

    private static void Unload(ref RenderTexture2D target)
    {
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }
    }
}
