using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>What the renderer remembers of one mesh renderer between frames: whether it holds still, and the batch it was merged into.</summary>
internal sealed class RendererState(MeshRenderer renderer, Rigidbody? body)
{
    public MeshRenderer Renderer { get; } = renderer;

    /// <summary>The interpolated body that carries it, looked up once.</summary>
    public Rigidbody? Body { get; } = body;

    /// <summary>The last frame it was seen among the active renderers.</summary>
    public int SeenFrame { get; set; }

    /// <summary>Frames in a row it has held still.</summary>
    public int StillFrames { get; set; }

    /// <summary>It moved, changed or switched off after being merged, so it is drawn on its own from now on.</summary>
    public bool Moving { get; set; }

    public SurfaceState Last { get; set; }

    /// <summary>The transform's and material's versions when <see cref="Last"/> was last found to hold.</summary>
    public (int Transform, int Material) LastVersions { get; set; }

    /// <summary>The cell whose batches hold it, if merged.</summary>
    public BatchCell? Cell { get; set; }

    /// <summary>This frame's pose, look and detail, worked out once for every pass that draws it.</summary>
    public Matrix4x4 Model { get; set; }

    /// <summary>This frame's bounding sphere in the world, for culling, detail and the shadow box.</summary>
    public Vector3 Centre { get; set; }

    public float Radius { get; set; }

    /// <summary>The mesh's bounding sphere in its own units, kept until the mesh changes.</summary>
    public Vector3 LocalCentre { get; set; }

    public float LocalRadius { get; set; }

    /// <summary>This frame's look, its tint's opacity lowered by the renderer's fade.</summary>
    public SurfaceLook Look { get; set; }

    /// <summary>Its own look lets no light through, so it casts a shadow even while faded.</summary>
    public bool Solid { get; set; }

    public bool InView { get; set; }

    /// <summary>Whether it is big enough on screen this frame to be worth drawing in the eye's depth pass.</summary>
    public bool Occludes { get; set; }

    public int Detail { get; set; }

    public int ShadowDetail { get; set; }

    /// <summary>Whether its shadow can fall anywhere the eye sees this frame.</summary>
    public bool ShadowInView { get; set; }

    /// <summary>The detail levels' errors in the mesh's own units, kept (with the bounds) until the mesh changes.</summary>
    public float[] Errors { get; } = new float[MeshCache.DetailLevels];

    public Mesh? ErrorsOf { get; set; }

    public int ErrorsVersion { get; set; }
}
