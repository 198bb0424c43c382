using System.Globalization;
using System.Numerics;

namespace Lotwise.Game.Content;

/// <summary>
/// Sizes a bay's back trigger so that the vehicle's back marker is in it exactly while the vehicle, lined up with the bay,
/// stands within the painted lines with <see cref="Spare"/> to spare on every side. Measured in the bay's frame.
/// </summary>
public static class BayFit
{
    /// <summary>Room the vehicle must leave to every painted line, metres.</summary>
    public const float Spare = 0.1f;

    /// <summary>Height of the back trigger volume, metres.</summary>
    public const float TriggerHeight = 1.5f;

    // Allowed difference between a bay's written trigger and the one a vehicle needs (the files keep millimetres).
    private const float Tolerance = 0.005f;

    /// <summary>The inside of the painted lines in the bay's frame: from the inner edges of the side and end lines, or the ends of the side lines where an end is open.</summary>
    public static (Vector2 Min, Vector2 Max) Painted(BayDefinition bay)
    {
        float left = float.MinValue, right = float.MaxValue, back = float.MinValue, front = float.MaxValue;
        float sidesFrom = float.MaxValue, sidesTo = float.MinValue;
        foreach (var line in bay.Lines)
        {
            var p = line.Position;
            var s = line.Size;
            if (s.Z >= s.X)
            {
                // A side line: its inner edge bounds X, its ends bound Z where no end line does.
                left = p.X < 0f ? MathF.Max(left, p.X + (s.X / 2f)) : left;
                right = p.X >= 0f ? MathF.Min(right, p.X - (s.X / 2f)) : right;
                sidesFrom = MathF.Min(sidesFrom, p.Z - (s.Z / 2f));
                sidesTo = MathF.Max(sidesTo, p.Z + (s.Z / 2f));
            }
            else if (p.Z < 0f)
            {
                back = MathF.Max(back, p.Z + (s.Z / 2f));
            }
            else
            {
                front = MathF.Min(front, p.Z - (s.Z / 2f));
            }
        }

        float halfWidth = bay.Size.X / 2f, halfDepth = bay.Size.Z / 2f;
        left = left == float.MinValue ? -halfWidth : left;
        right = right == float.MaxValue ? halfWidth : right;
        back = back == float.MinValue ? (sidesFrom == float.MaxValue ? -halfDepth : sidesFrom) : back;
        front = front == float.MaxValue ? (sidesTo == float.MinValue ? halfDepth : sidesTo) : front;
        return (new Vector2(left, back), new Vector2(right, front));
    }

    /// <summary>
    /// The back trigger for <paramref name="vehicle"/> (its collision footprint and back marker, both across X and
    /// along Z; a truck's trailer standing straight behind it, judged by the trailer's marker), or null when the
    /// vehicle cannot stand in the bay with room to spare.
    /// </summary>
    public static VolumeDefinition? BackTrigger(BayDefinition bay, VehicleTemplate vehicle)
    {
        var (painted, paintedMax) = Painted(bay);
        var (bodyMin, bodyMax, markerMin, markerMax) = Shape(vehicle);

        // The car's origin may go from (inside + spare - body's near edge) to (inside - spare - body's far edge);
        // the marker overlaps the trigger over that same range when the trigger spans it widened by the marker.
        var from = painted + new Vector2(Spare) - bodyMin + markerMax;
        var to = paintedMax - new Vector2(Spare) - bodyMax + markerMin;
        if (to.X <= from.X || to.Y <= from.Y)
        {
            return null;
        }

        var centre = (from + to) / 2f;
        var size = to - from;

        // A trailer's marker rides high on its box, so the volume reaches up past it.
        var marker = vehicle.Trailer?.BackMarker ?? vehicle.BackMarker!;
        float height = MathF.Max(TriggerHeight, marker.Center![1] + marker.Size![1] + Spare);
        return new VolumeDefinition
        {
            Position = new Vec3 { X = centre.X, Y = 0f, Z = centre.Y },
            Size = new Vec3 { X = size.X, Y = height, Z = size.Y },
        };
    }

    /// <summary>
    /// Checks that <paramref name="level"/>'s back trigger is the one every vehicle of <paramref name="vehicles"/> needs;
    /// throws a <see cref="ContentException"/> naming the vehicle otherwise.
    /// </summary>
    public static void Check(LevelDefinition level, IReadOnlyList<VehicleTemplate> vehicles, string file)
    {
        var written = level.Bay.BackTrigger;
        foreach (var vehicle in vehicles)
        {
            var needed = BackTrigger(level.Bay, vehicle)
                ?? throw new ContentException(file, "bay", $"expected a bay in which the {vehicle.Name} can stand {Spare} m inside the lines");
            if (!Near(needed.Position, written.Position) || !Near(needed.Size, written.Size))
            {
                throw new ContentException(file, "bay.backTrigger", string.Create(
                    CultureInfo.InvariantCulture,
                    $"expected the trigger the {vehicle.Name} needs, at ({needed.Position.X:0.###}, {needed.Position.Z:0.###}) sized {needed.Size.X:0.###} x {needed.Size.Z:0.###}"));
            }
        }
    }

    /// <summary>
    /// The ground rectangles of the vehicle's colliders and of its back marker in its own frame (X across, Z along); a
    /// trailer counts as standing straight behind its truck, coupled at the hitch.
    /// </summary>
    public static (Vector2 BodyMin, Vector2 BodyMax, Vector2 MarkerMin, Vector2 MarkerMax) Shape(VehicleTemplate vehicle)
    {
        var (bodyMin, bodyMax) = Footprint(vehicle.Colliders!);
        var marker = vehicle.BackMarker;
        var offset = Vector2.Zero;
        if (vehicle.Trailer is { } trailer)
        {
            offset = new Vector2(trailer.Hitch![0] - trailer.KingPin![0], trailer.Hitch[2] - trailer.KingPin[2]);
            var (towedMin, towedMax) = Footprint(trailer.Colliders!);
            bodyMin = Vector2.Min(bodyMin, towedMin + offset);
            bodyMax = Vector2.Max(bodyMax, towedMax + offset);
            marker = trailer.BackMarker;
        }

        var centre = new Vector2(marker!.Center![0], marker.Center[2]) + offset;
        var half = new Vector2(marker.Size![0], marker.Size[2]) / 2f;
        return (bodyMin, bodyMax, centre - half, centre + half);
    }

    /// <summary>The ground rectangle the vehicle's colliders cover, in its own frame (X across, Z along).</summary>
    public static (Vector2 Min, Vector2 Max) Footprint(IReadOnlyList<BoxShape> colliders)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var box in colliders)
        {
            var centre = new Vector2(box.Center![0], box.Center[2]);
            var half = new Vector2(box.Size![0], box.Size[2]) / 2f;
            min = Vector2.Min(min, centre - half);
            max = Vector2.Max(max, centre + half);
        }

        return (min, max);
    }

    private static bool Near(Vec3 a, Vec3 b) =>
        MathF.Abs(a.X - b.X) <= Tolerance && MathF.Abs(a.Y - b.Y) <= Tolerance && MathF.Abs(a.Z - b.Z) <= Tolerance;
}
