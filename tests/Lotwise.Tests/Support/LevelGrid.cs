using System.Numerics;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Support;

/// <summary>
/// A coarse plan of a level for route checks: cells of the lot where a vehicle's centre may be,
/// given a vehicle width (every solid grown by half of it). Kerbs and surfaces low enough to roll
/// over do not block.
/// </summary>
internal sealed class LevelGrid
{
    /// <summary>Tallest item a vehicle may roll over, metres.</summary>
    public const float MountableHeight = 0.2f;

    private const float Cell = 0.2f;

    private readonly bool[,] blocked;
    private readonly Vector2 origin;

    public LevelGrid(LevelDefinition level, float vehicleWidth)
    {
        var lot = LevelFootprints.Lot(level);
        origin = lot.Centre - lot.HalfSize;
        Columns = (int)MathF.Ceiling(lot.HalfSize.X * 2f / Cell);
        Rows = (int)MathF.Ceiling(lot.HalfSize.Y * 2f / Cell);
        blocked = new bool[Columns, Rows];
        float margin = vehicleWidth / 2f;
        var inner = lot.Inflate(-margin);
        for (int cx = 0; cx < Columns; cx++)
        {
            for (int cz = 0; cz < Rows; cz++)
            {
                blocked[cx, cz] = !inner.Contains(CentreOf(cx, cz));
            }
        }

        foreach (var solid in LevelFootprints.Solids(level, MountableHeight))
        {
            Mark(solid.Inflate(margin));
        }
    }

    public int Columns { get; }

    public int Rows { get; }

    public bool IsBlocked(int cx, int cz) => blocked[cx, cz];

    /// <summary>Whether a vehicle centred at the point is clear of everything.</summary>
    public bool IsFree(Vector2 point)
    {
        var (cx, cz) = CellOf(point);
        return cx >= 0 && cz >= 0 && cx < Columns && cz < Rows && !blocked[cx, cz];
    }

    /// <summary>Whether every point of the straight leg is free.</summary>
    public bool IsClear(Vector2 from, Vector2 to)
    {
        int steps = Math.Max(1, (int)MathF.Ceiling(Vector2.Distance(from, to) / (Cell / 2f)));
        for (int i = 0; i <= steps; i++)
        {
            if (!IsFree(Vector2.Lerp(from, to, i / (float)steps)))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether free cells connect the two points (four-way flood fill).</summary>
    public bool Connects(Vector2 from, Vector2 to)
    {
        if (!IsFree(from) || !IsFree(to))
        {
            return false;
        }

        var start = CellOf(from);
        var goal = CellOf(to);
        var seen = new bool[Columns, Rows];
        var queue = new Queue<(int X, int Z)>();
        queue.Enqueue(start);
        seen[start.X, start.Z] = true;
        while (queue.Count > 0)
        {
            var (x, z) = queue.Dequeue();
            if ((x, z) == goal)
            {
                return true;
            }

            foreach (var (nx, nz) in new[] { (x + 1, z), (x - 1, z), (x, z + 1), (x, z - 1) })
            {
                if (nx >= 0 && nz >= 0 && nx < Columns && nz < Rows && !seen[nx, nz] && !blocked[nx, nz])
                {
                    seen[nx, nz] = true;
                    queue.Enqueue((nx, nz));
                }
            }
        }

        return false;
    }

    private void Mark(PlanRect rect)
    {
        float reach = rect.HalfSize.Length();
        var (x0, z0) = CellOf(rect.Centre - new Vector2(reach));
        var (x1, z1) = CellOf(rect.Centre + new Vector2(reach));
        for (int cx = Math.Max(0, x0); cx <= Math.Min(Columns - 1, x1); cx++)
        {
            for (int cz = Math.Max(0, z0); cz <= Math.Min(Rows - 1, z1); cz++)
            {
                blocked[cx, cz] |= rect.Contains(CentreOf(cx, cz));
            }
        }
    }

    private Vector2 CentreOf(int cx, int cz) => origin + new Vector2((cx + 0.5f) * Cell, (cz + 0.5f) * Cell);

    private (int X, int Z) CellOf(Vector2 point)
    {
        var local = (point - origin) / Cell;
        return ((int)MathF.Floor(local.X), (int)MathF.Floor(local.Y));
    }
}
