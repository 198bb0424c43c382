using System.Numerics;
using Lotwise.Engine.Core;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>The sun's depth map over the area in front of the eye, snapped to whole texels so shadows do not crawl as the eye moves.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private const float HalfExtent = 32f;
    /// <summary>How deep the map reaches along the sun's rays: the farthest a shadow in it can fall from its caster.</summary>
    public const float Depth = 160f;
    private readonly Shader depthShader;
    private readonly Material depthMaterial;
    private readonly RenderTexture2D target;

    public ShadowMap(int size)
    {
        Size = size;
        depthShader = ProgramLoader.Load(ShaderSources.DepthVertex, ShaderSources.DepthFragment, "shadow depth");
        depthMaterial = Raylib.LoadMaterialDefault();
        depthMaterial.Shader = depthShader;
        uint fbo = Rlgl.LoadFramebuffer();
        Rlgl.EnableFramebuffer(fbo);
        uint color = 0;
        uint depth = Rlgl.LoadTextureDepth(size, size, false);
        if (GlCalls.HasDepthOnlyTargets)
        {
            // Only depth is read back, and 16 bits over the map's depth range are finer than the shadow bias:
            // half the memory of the driver's default depth and no colour buffer at all.
            Rlgl.EnableTexture(depth);
            GlCalls.TexImage2D(GlCalls.DepthComponent16, size, size, GlCalls.DepthComponent, GlCalls.UnsignedShort);
            Rlgl.DisableTexture();
            GlCalls.ColourBuffers(GlCalls.None);
        }
        else
        {
            // The colour target the framebuffer needs is one byte a texel.
            color = Rlgl.LoadTexture(null, size, size, PixelFormat.UncompressedGrayscale, 1);
            Rlgl.FramebufferAttach(fbo, color, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        }

        Compares = GlCalls.HasDepthCompare;
        if (Compares)
        {
            Rlgl.EnableTexture(depth);
            GlCalls.CompareDepth();
            Rlgl.DisableTexture();
        }

        Rlgl.FramebufferAttach(fbo, depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D, 0);
        IsValid = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        target = new RenderTexture2D
        {
            Id = fbo,
            // The size stands even without a colour texture: starting to draw into the target sets the viewport from it.
            Texture = new Texture2D { Id = color, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale },
            Depth = new Texture2D { Id = depth, Width = size, Height = size, Mipmaps = 1, Format = (PixelFormat)19 },
        };
        if (!IsValid)
        {
            Log.Warning("the shadow map could not be set up on this graphics driver; shadows are off");
        }
    }

    /// <summary>Texels along one side of the map.</summary>
    public int Size { get; }

    public bool IsValid { get; }

    /// <summary>Whether the depth texture is read through the driver's comparing sampler.</summary>
    public bool Compares { get; }

    /// <summary>The depth texture, bound where the lit program reads its shadows.</summary>
    public Texture2D DepthTexture => target.Depth;

    /// <summary>World to the sun's clip space (row-vector order).</summary>
    public Matrix4x4 LightViewProjection { get; private set; }

    public float Texel => 1f / Size;

    /// <summary>World units one texel of the map covers.</summary>
    public float TexelWorld => 2f * HalfExtent / Size;

    /// <summary>Whether a sphere reaches into the box the map covers (<paramref name="box"/> is its world-to-clip matrix).</summary>
    public static bool Holds(Matrix4x4 box, Vector3 centre, float radius)
    {
        var p = Vector3.Transform(centre, box);
        float across = radius / HalfExtent;
        float deep = radius * 2f / Depth;
        return MathF.Abs(p.X) <= 1f + across && MathF.Abs(p.Y) <= 1f + across && MathF.Abs(p.Z) <= 1f + deep;
    }

    /// <summary>Starts drawing depth from the sun for an area around <paramref name="focus"/>.</summary>
    public void Begin(Vector3 sunDirection, Vector3 focus)
    {
        var rotation = Euler.LookRotation(sunDirection, MathF.Abs(sunDirection.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        float texelWorld = 2f * HalfExtent / Size;
        float sx = MathF.Floor(Vector3.Dot(focus, right) / texelWorld) * texelWorld;
        float sy = MathF.Floor(Vector3.Dot(focus, up) / texelWorld) * texelWorld;
        var snapped = focus + (right * (sx - Vector3.Dot(focus, right))) + (up * (sy - Vector3.Dot(focus, up)));
        var eye = snapped - (sunDirection * (Depth * 0.5f));
        var view = RenderMath.View(eye, rotation);
        var projection = RenderMath.Orthographic(HalfExtent, HalfExtent, 0.5f, Depth);
        LightViewProjection = view * projection;

        Raylib.BeginTextureMode(target);
        Raylib.ClearBackground(Raylib_cs.Color.White);
        Scene3D.Begin(view, projection);
    }

    /// <summary>Draws one surface's depth only, into the shadow map or, for the eye's early depth pass, the frame.</summary>
    public void Draw(Mesh mesh, Matrix4x4 model) => Raylib.DrawMesh(mesh, depthMaterial, RenderMath.ToRaylib(model));

    public static void End()
    {
        Scene3D.End();
        Raylib.EndTextureMode();
    }

    public void Dispose()
    {
        Raylib.UnloadRenderTexture(target);
        Raylib.UnloadShader(depthShader);
    }
}
