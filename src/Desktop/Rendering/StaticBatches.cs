using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Desktop.Rendering;

/// <summary>
/// Merges surfaces that hold still into a few large meshes, a batch per look in each square of the ground,
/// so a lot full of parked cars and scenery costs tens of draws instead of thousands. Any mesh qualifies;
/// a surface that then moves, changes or switches off leaves its batch and is drawn on its own from then on.
/// </summary>
internal sealed class StaticBatches : IDisposable
{
    // A batch is drawn at the detail its nearest point needs, so a square must be small enough that its members stand
    // about as far from the eye as that point: squares of a few bays let a row of parked cars coarsen car by car
    // instead of all of it taking the detail of the one nearest the eye, for a few more draws.
    private const float CellSize = 8f;

    // A surface is merged once it has held still from one frame to the next, so what moves from its first frames never
    // is; waiting longer only draws a whole level one surface at a time for more frames, and the software driver
    // keeps the memory those frames' thousands of draws took.
    private const int SettleFrames = 1;
    private const int ForgetFrames = 600;

    private readonly Dictionary<MeshRenderer, RendererState> states = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<(int X, int Z), BatchCell> cells = [];
    private readonly List<RendererState> alone = [];
    private readonly List<MergedBatch> batches = [];
    private readonly BatchScratch scratch = new();
    private int frame;

    /// <summary>Surfaces drawn one by one this frame.</summary>
    public List<RendererState> Alone => alone;

    /// <summary>Every merged batch, after <see cref="Update"/>.</summary>
    public List<MergedBatch> Batches => batches;

    /// <summary>Sorts this frame's renderers into batches and single draws, rebuilding the cells that changed.</summary>
    public void Update(SurfaceTextures surfaces)
    {
        frame++;
        alone.Clear();
        var renderers = RenderRegistry.Renderers;
        for (int i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.Mesh is not null)
            {
                Sort(State(r), surfaces);
            }
        }

        bool changed = false;
        foreach (var cell in cells.Values)
        {
            DropUnseen(cell);
            if (cell.Dirty)
            {
                cell.Rebuild(surfaces, scratch);
                changed = true;
            }
        }

        if (changed)
        {
            // The generated shapes are for this round only; the room for the next build stays.
            scratch.Shapes.Clear();
            batches.Clear();
            foreach (var cell in cells.Values)
            {
                batches.AddRange(cell.Batches);
            }
        }

        if (frame % ForgetFrames == 0)
        {
            Forget();
        }
    }

    /// <summary>Forgets every surface and batch, as a scene is left.</summary>
    public void Clear()
    {
        foreach (var cell in cells.Values)
        {
            cell.Unload();
        }

        cells.Clear();
        states.Clear();
        scratch.Clear();
        batches.Clear();
        alone.Clear();
    }

    public void Dispose() => Clear();

    private RendererState State(MeshRenderer r)
    {
        if (!states.TryGetValue(r, out var state))
        {
            state = new RendererState(r, r.GetComponentInParent<Rigidbody>());
            states[r] = state;
        }

        state.SeenFrame = frame;
        return state;
    }

    private void Sort(RendererState state, SurfaceTextures surfaces)
    {
        // A faded surface is drawn see-through on its own, and joins a batch only once it is whole again.
        if (state.Moving || state.Body is not null || (state.Cell is null && state.Renderer.Fade < 1f))
        {
            alone.Add(state);
            return;
        }

        // Nearly every surface of a scene sits merged and untouched from frame to frame: two version numbers tell so
        // without composing its matrix and comparing the whole of its state.
        var r = state.Renderer;
        if (state.Cell is not null && SurfaceState.Holds(r, state.Last, state.LastVersions))
        {
            return;
        }

        var versions = SurfaceState.Versions(r);
        var now = SurfaceState.Of(r, r.Transform.LocalToWorldMatrix);
        if (state.Cell is { } home)
        {
            if (now != state.Last)
            {
                Leave(state, home);
                alone.Add(state);
            }
            else
            {
                state.LastVersions = versions;
            }

            return;
        }

        state.LastVersions = versions;
        if (now != state.Last)
        {
            state.Last = now;
            state.StillFrames = 0;
        }
        else if (++state.StillFrames >= SettleFrames)
        {
            // Kerb stripes are laid along the mesh's own axes, which merging into world space loses.
            if (surfaces.Resolve(state.Renderer.Material).Striped)
            {
                state.Moving = true;
            }
            else
            {
                Join(state);
                return;
            }
        }

        alone.Add(state);
    }

    private void Join(RendererState state)
    {
        var at = state.Last.Model.Translation;
        var key = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!cells.TryGetValue(key, out var cell))
        {
            cell = new BatchCell();
            cells[key] = cell;
        }

        cell.Members.Add(state);
        cell.Dirty = true;
        state.Cell = cell;
    }

    private static void Leave(RendererState state, BatchCell cell)
    {
        cell.Members.Remove(state);
        cell.Dirty = true;
        state.Cell = null;
        state.Moving = true;
    }

    private void DropUnseen(BatchCell cell)
    {
        var members = cell.Members;
        for (int i = members.Count - 1; i >= 0; i--)
        {
            if (members[i].SeenFrame != frame)
            {
                Leave(members[i], cell);
            }
        }
    }

    /// <summary>Drops what has not been drawn for a while, so surfaces made and destroyed during a scene do not pile up.</summary>
    private void Forget()
    {
        foreach (var (renderer, state) in states)
        {
            if (state.Cell is null && frame - state.SeenFrame > ForgetFrames)
            {
                states.Remove(renderer);
            }
        }
    }
}
