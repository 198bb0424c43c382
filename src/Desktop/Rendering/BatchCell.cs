using System.Numerics;
using Lotwise.Engine.Rendering;
using EngineColor = Lotwise.Engine.Rendering.Color;
using EngineMesh = Lotwise.Engine.Rendering.Mesh;

namespace Lotwise.Desktop.Rendering;

/// <summary>One square of the ground: the still surfaces standing in it, merged into a batch per look.</summary>
internal sealed class BatchCell
{
    // A surface whose first coarser level strays this far (a car's body, a tree's crown) keeps full detail at any distance
    // a lot is seen from. Merged with the bumpers and wheels of the same paint, it would hold them at full detail too.
    private const float KeepsDetailError = 0.1f;

    public List<RendererState> Members { get; } = [];

    public List<MergedBatch> Batches { get; } = [];

    /// <summary>Members joined or left since the batches were built.</summary>
    public bool Dirty { get; set; }

    /// <summary>Builds the batches again from the members, at every detail level.</summary>
    public void Rebuild(SurfaceTextures surfaces, BatchScratch scratch)
    {
        Unload();
        Dirty = false;
        var groups = new Dictionary<BatchKey, List<RendererState>>();
        foreach (var member in Members)
        {
            var key = KeyOf(member.Renderer, surfaces.Resolve(member.Renderer.Material));
            if (!groups.TryGetValue(key, out var list))
            {
                list = [];
                groups[key] = list;
            }

            list.Add(member);
        }

        foreach (var (key, members) in groups)
        {
            var batch = new MergedBatch(key);
            if (members.Exists(m => ShapeGenerator.HasLevels(m.Renderer.Mesh!)))
            {
                for (int detail = 0; detail < MeshCache.DetailLevels; detail++)
                {
                    Merge(batch, members, detail, surfaces, scratch);
                }
            }
            else
            {
                // Boxes and flat paint look the same at every level: one upload serves them all.
                Merge(batch, members, 0, surfaces, scratch);
                batch.ShareFinest();
            }

            Batches.Add(batch);
        }
    }

    public void Unload()
    {
        foreach (var batch in Batches)
        {
            batch.Unload();
        }

        Batches.Clear();
    }

    /// <summary>The batch key of a surface: its look with the tint left to the vertices.</summary>
    public static BatchKey KeyOf(MeshRenderer r, SurfaceLook look)
    {
        var material = r.Material;
        bool keepsDetail = DetailLevel.Error(r.Mesh!, 1) * RenderMath.MaxScale(r.Transform.LocalToWorldMatrix) > KeepsDetailError;
        return new BatchKey(look with { Tint = EngineColor.White }, SceneRenderer.EmissionOf(material), look.Tint.A < 0.99f, r.CastShadows, r.ReceiveShadows, keepsDetail);
    }

    private static void Merge(MergedBatch batch, List<RendererState> members, int detail, SurfaceTextures surfaces, BatchScratch scratch)
    {
        var g = scratch.Mesh;
        var colors = scratch.Tints;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        float error = 0f;
        foreach (var member in members)
        {
            var mesh = member.Renderer.Mesh!;
            var source = Shape(mesh, detail, scratch.Shapes);
            if (g.Positions.Count + source.Positions.Count > ushort.MaxValue)
            {
                Flush(batch, detail, g, colors);
            }

            var model = member.Last.Model;
            Matrix4x4.Invert(model, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var tint = RenderMath.ToRaylib(surfaces.Resolve(member.Renderer.Material).Tint);
            int first = g.Positions.Count;
            for (int i = 0; i < source.Positions.Count; i++)
            {
                var p = Vector3.Transform(source.Positions[i], model);
                var n = Vector3.TransformNormal(source.Normals[i], normalMatrix);
                g.Add(p, n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY, source.Uvs[i]);
                colors.Add(tint);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }

            // A mirroring transform turns the triangles over; their corners are swapped back.
            bool mirrored = model.GetDeterminant() < 0f;
            var indices = source.Indices;
            for (int t = 0; t + 2 < indices.Count; t += 3)
            {
                g.Indices.Add(first + indices[t]);
                g.Indices.Add(first + indices[mirrored ? t + 2 : t + 1]);
                g.Indices.Add(first + indices[mirrored ? t + 1 : t + 2]);
            }

            error = MathF.Max(error, DetailLevel.Error(mesh, detail) * RenderMath.MaxScale(model));
        }

        Flush(batch, detail, g, colors);
        batch.Errors[detail] = error;
        if (detail == 0)
        {
            batch.Centre = (min + max) * 0.5f;
            batch.Radius = (max - min).Length() * 0.5f;
        }
    }

    private static void Flush(MergedBatch batch, int detail, Geometry g, List<Raylib_cs.Color> colors)
    {
        if (g.Indices.Count > 0)
        {
            batch.Levels[detail].Add(MeshCache.Upload(g, colors));
        }

        g.Clear();
        colors.Clear();
    }

    private static Geometry Shape(EngineMesh mesh, int detail, Dictionary<object, Geometry> shapes)
    {
        object key = mesh.Kind == MeshKind.Custom ? (mesh, mesh.Version, detail) : (mesh.Kind, mesh.Size, mesh.Radius, detail);
        if (!shapes.TryGetValue(key, out var g))
        {
            g = ShapeGenerator.Build(mesh, detail);
            shapes[key] = g;
        }

        return g;
    }
}
