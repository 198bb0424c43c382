using Raylib_cs;

namespace Lotwise.Desktop.Rendering;

/// <summary>Room reused by every batch build: the mesh being filled, its vertex tints, and the shapes generated so far.</summary>
internal sealed class BatchScratch
{
    public Geometry Mesh { get; } = new();

    public List<Color> Tints { get; } = [];

    /// <summary>Geometry of each shape and detail level met in this round of builds.</summary>
    public Dictionary<object, Geometry> Shapes { get; } = [];

    public void Clear()
    {
        Mesh.Clear();
        Tints.Clear();
        Shapes.Clear();
    }
}
