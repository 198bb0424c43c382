using System.Numerics;
using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>Surfaces of one look in one cell, merged in world space at each detail level, with the error of each level for picking one.</summary>
internal sealed class MergedBatch(BatchKey key)
{
    public BatchKey Key { get; } = key;

    /// <summary>Per detail level, the meshes (more than one when the vertices exceed a 16-bit index).</summary>
    public List<Mesh>[] Levels { get; } = [[], [], []];

    /// <summary>Per detail level, the largest world-space error of any surface in it.</summary>
    public float[] Errors { get; } = new float[MeshCache.DetailLevels];

    public Vector3 Centre { get; set; }

    public float Radius { get; set; }

    /// <summary>This frame: whether the eye sees it, and the detail levels of the eye and of the shadow map.</summary>
    public bool InView { get; set; }

    /// <summary>Whether it is big enough on screen this frame to be worth drawing in the eye's depth pass.</summary>
    public bool Occludes { get; set; }

    public int Detail { get; set; }

    public int ShadowDetail { get; set; }

    /// <summary>Whether its shadow can fall anywhere the eye sees this frame.</summary>
    public bool ShadowInView { get; set; }

    /// <summary>Makes every coarser level the finest one, for a batch whose surfaces have no coarser form.</summary>
    public void ShareFinest()
    {
        for (int i = 1; i < Levels.Length; i++)
        {
            Levels[i] = Levels[0];
            Errors[i] = Errors[0];
        }
    }

    public void Unload()
    {
        for (int i = 0; i < Levels.Length; i++)
        {
            var level = Levels[i];
            if (i > 0 && level == Levels[0])
            {
                // Shared with the finest level, unloaded with it.
                continue;
            }

            foreach (var mesh in level)
            {
                Raylib.UnloadMesh(mesh);
            }

            level.Clear();
        }
    }
}
