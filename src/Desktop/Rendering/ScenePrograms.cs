using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// The shaders and targets only a 3D view needs, made on the first frame that has a camera: the start-up
/// screens are interface alone, and compiling these first would hold back the window's first frame.
/// </summary>
internal sealed class ScenePrograms : IDisposable
{
    private readonly PostPrograms copies = new();
    private readonly LitShader?[] lit = new LitShader?[(int)LitVariant.All + 1];

    public ScenePrograms()
    {
        Post = new FramePost(copies);
        InsetPost = new FramePost(copies);
    }

    public ShadowMap Shadows { get; private set; } = new(RenderQuality.ShadowMapSize);

    public SkyRenderer Sky { get; } = new();

    public ParticleRenderer Particles { get; } = new();

    public FramePost Post { get; }

    public FramePost InsetPost { get; }

    /// <summary>The lit program for frames of <paramref name="variant"/>, compiled the first time such a frame is drawn.</summary>
    public LitShader Lit(LitVariant variant) => lit[(int)variant] ??= new LitShader(variant);

    /// <summary>Makes the shadow map again when the quality setting asks for another size.</summary>
    public void FitShadows(int size)
    {
        if (Shadows.Size != size)
        {
            Shadows.Dispose();
            Shadows = new ShadowMap(size);
        }
    }

    public void Dispose()
    {
        InsetPost.Dispose();
        Post.Dispose();
        Particles.Dispose();
        Sky.Dispose();
        Shadows.Dispose();
        foreach (var program in lit)
        {
            program?.Dispose();
        }

        copies.Dispose();
    }
}
