/*
 * Turns a level definition into a top-down PNG by painting rectangles into a byte buffer. Render
 * sizes the buffer from the lot, runs Paint and hands the bytes to PngWriter. Every shape, route
 * lines and markers included, ends in Fill, which converts world metres to pixels. There is no
 * depth: a later fill covers an earlier one, so the order of steps in Paint decides what stays
 * visible.
 */
using System.Globalization;
using System.Numerics;
using Lotwise.Game.Content;

namespace Lotwise.Tests.Support;

/// <summary>Draws a level seen from above into a PNG, north (+Z) up, so a layout can be looked at.</summary>
internal sealed class LevelPlanPainter
{
    private const float PixelsPerMetre = 8f;
    private const float Margin = 14f;

    private readonly int width;
    private readonly int height;
    /// <summary>
    /// Three bytes a pixel, red first, with the northernmost row first.
    /// </summary>
    private readonly byte[] rgb;
    /// <summary>
    /// World X and Z of the picture's south-west corner; Fill measures pixels from here.
    /// </summary>
    private readonly Vector2 min;

    private LevelPlanPainter(LevelDefinition level)
    {
        var lot = LevelFootprints.Lot(level);
        min = lot.Centre - lot.HalfSize - new Vector2(Margin);
        var span = (lot.HalfSize + new Vector2(Margin)) * 2f;
        // A 40 × 30 m lot with 14 m added on each side spans 68 × 58 m, which gives 544 × 464
        // pixels.
        width = (int)(span.X * PixelsPerMetre);
        height = (int)(span.Y * PixelsPerMetre);
        rgb = new byte[width * height * 3];
    }

    /// <summary>Renders <paramref name="level"/> to a PNG at <paramref name="path"/>.</summary>
    public static void Render(LevelDefinition level, string path)
    {
        var painter = new LevelPlanPainter(level);
        painter.Paint(level);
        PngWriter.Write(path, painter.width, painter.height, painter.rgb);
    }

    private void Paint(LevelDefinition level)
    {
        // The background is sized back from whole pixels, so it covers the entire picture. Ground
        // scenery follows, before the lot surface that would otherwise hide it.
        Fill(new PlanRect(min + new Vector2(width, height) / PixelsPerMetre / 2f, new Vector2(width, height) / PixelsPerMetre / 2f, 0f), 0x6E9A4E);
        foreach (var item in Ordered(level.Scenery, flat: true))
        {
            Fill(PlanRect.Of(item.Position, item.Size, item.Yaw), ColourOf(item));
        }

        Fill(LevelFootprints.Lot(level), 0x505457);
        // Blocked cells are where the centre of a 2.2 m wide vehicle may not be, so the tint
        // reaches 1.1 m beyond each solid.
        var grid = new LevelGrid(level, 2.2f);
        var lotCorner = LevelFootprints.Lot(level).Centre - LevelFootprints.Lot(level).HalfSize;
        for (int x = 0; x < grid.Columns; x++)
        {
            for (int z = 0; z < grid.Rows; z++)
            {
                if (grid.IsBlocked(x, z))
                {
                    // The 0.2 m step and 0.1 m half size must match LevelGrid's private cell size,
                    // and lotCorner its origin, or the tint drifts off the solids.
                    Fill(new PlanRect(lotCorner + new Vector2((x + 0.5f) * 0.2f, (z + 0.5f) * 0.2f), new Vector2(0.1f), 0f), 0x5E5250);
                }
            }
        }

        var bay = LevelFootprints.Bay(level);
        Fill(bay, 0x2E7D32);
        var trigger = level.Bay.BackTrigger;
        // The trigger and the lines are placed relative to the bay, so ToWorld and the bay's yaw
        // turn them with it.
        var triggerCentre = bay.ToWorld(trigger.Position.X, trigger.Position.Z);
        Fill(new PlanRect(triggerCentre, new Vector2(trigger.Size.X, trigger.Size.Z) / 2f, bay.Yaw), 0x1B5E20);
        foreach (var line in level.Bay.Lines)
        {
            // Widened by 0.03 m on each side: a 0.1 m line becomes 0.16 m, wider than a 0.125 m
            // pixel, so it doesn't fall between pixel centres.
            Fill(new PlanRect(bay.ToWorld(line.Position.X, line.Position.Z), new Vector2(line.Size.X, line.Size.Z) / 2f + new Vector2(0.03f), bay.Yaw), 0xFFFFFF);
        }

        foreach (var item in Ordered(level.Scenery, flat: false))
        {
            Fill(PlanRect.Of(item.Position, item.Size, item.Yaw), ColourOf(item));
        }

        foreach (var car in level.ParkedCars)
        {
            var rect = PlanRect.Of(car.Position, LevelFootprints.CarSize, car.Yaw);
            Fill(rect, Hex(car.Color));
            // A dark patch 1 m ahead of the centre shows which way the car faces.
            Fill(new PlanRect(rect.ToWorld(0f, 1.0f), new Vector2(0.8f, 0.35f), car.Yaw), 0x223344);
        }

        foreach (var obstacle in level.Obstacles)
        {
            Fill(PlanRect.Of(obstacle.Position, obstacle.Size, obstacle.Yaw).Inflate(0.1f), obstacle.Color is null ? 0xFF7F00 : Hex(obstacle.Color));
        }

        foreach (var car in level.Traffic)
        {
            // A loop has one more leg, back to the start: four points give four legs, or three
            // when open. The modulo below wraps the last one to point 0.
            int legs = car.Loop ? car.Path.Count : car.Path.Count - 1;
            for (int i = 0; i < legs; i++)
            {
                Line(Flat(car.Path[i]), Flat(car.Path[(i + 1) % car.Path.Count]), 0x00E5FF, 0.15f);
            }

            if (car.Ignition is not null)
            {
                Fill(PlanRect.Of(car.Ignition.Position, car.Ignition.Size, 0f), 0x007C8C);
            }

            var start = Flat(car.Path[0]);
            // Needs two path points that lie apart, since the first leg gives the car's heading.
            var heading = Vector2.Normalize(Flat(car.Path[1]) - start);
            Fill(new PlanRect(start, new Vector2(0.9f, 2.1f), MathF.Atan2(heading.X, heading.Y) * 180f / MathF.PI), Hex(car.Color));
        }

        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            var gate = level.Checkpoints[i];
            var rect = PlanRect.Of(gate.Position, gate.Size, gate.Yaw);
            // Drawn 0.5 m deep whatever the gate's real depth, so it reads as a line.
            Fill(rect with { HalfSize = new Vector2(rect.HalfSize.X, 0.25f) }, 0xFFEB3B);
            // Dots number the gates from one: the third gate gets three, at 0.4, 1.0 and 1.6 m
            // from its end.
            for (int dot = 0; dot <= i; dot++)
            {
                Fill(new PlanRect(rect.ToWorld(-rect.HalfSize.X + 0.4f + (dot * 0.6f), 0.8f), new Vector2(0.2f), gate.Yaw), 0xFFEB3B);
            }
        }

        for (int i = 1; i < level.Route.Count; i++)
        {
            var from = new Vector2(level.Route[i - 1].X, level.Route[i - 1].Z);
            var to = new Vector2(level.Route[i].X, level.Route[i].Z);
            // A leg takes its colour from the point it leads to, so Reverse describes the drive
            // towards that point.
            Line(from, to, level.Route[i].Reverse ? 0xE040FB : 0xFF1744, 0.12f);
        }

        var spawn = level.Spawn;
        var car0 = PlanRect.Of(spawn.Position, new Vec3 { X = 1.8f, Y = 1.5f, Z = 4.2f }, spawn.Yaw);
        Fill(car0, 0x2962FF);
        Fill(new PlanRect(car0.ToWorld(0f, 1.6f), new Vector2(0.5f), spawn.Yaw), 0xFFFFFF);
    }

    /// <summary>
    /// Called once with each value of flat, it yields every item exactly once and keeps the level's
    /// order within each pass.
    /// </summary>
    private static IEnumerable<SceneryDefinition> Ordered(IReadOnlyList<SceneryDefinition> scenery, bool flat)
    {
        foreach (var item in scenery)
        {
            bool isGround = item.Kind == "sea" || (item.Kind == "box" && item.Size.Y <= LevelGrid.MountableHeight && item.Tag == "parking" && item.Material == "concrete");
            if (isGround == flat)
            {
                yield return item;
            }
        }
    }

    private static int ColourOf(SceneryDefinition item)
    {
        if (item.Color is not null)
        {
            return Hex(item.Color);
        }

        return item.Material switch
        {
            "grass" => 0x7CB342,
            "water" => 0x1E6FA8,
            "paint-white" => 0xFFFFFF,
            "paint-yellow" => 0xFFD600,
            "kerb" => 0xBDBDBD,
            "concrete" => 0x9E9E9E,
            _ => 0xC0C0C0,
        };
    }

    /// <summary>
    /// Skips the first character, so "#7CB342" gives 0x7CB342; text that isn't hexadecimal after it
    /// throws.
    /// </summary>
    private static int Hex(string colour) => int.Parse(colour.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);

    private static Vector2 Flat(Vec3 point) => new(point.X, point.Z);

    private void Line(Vector2 from, Vector2 to, int colour, float halfWidth)
    {
        var d = to - from;
        float length = d.Length();
        // A leg this short has no usable direction.
        if (length < 1e-3f)
        {
            return;
        }

        // The rectangle's length runs along its local Z, so yaw is measured from +Z: a leg towards
        // +X gives 90 degrees.
        float yaw = MathF.Atan2(d.X, d.Y) * 180f / MathF.PI;
        Fill(new PlanRect((from + to) / 2f, new Vector2(halfWidth, length / 2f), yaw), colour);
    }

    private void Fill(PlanRect rect, int colour)
    {
        // The half diagonal bounds the rectangle at any yaw. Clamping that box to the picture lets
        // shapes hang over the edge, and one wholly outside paints nothing.
        float reach = rect.HalfSize.Length();
        int x0 = Math.Max(0, (int)((rect.Centre.X - reach - min.X) * PixelsPerMetre));
        int x1 = Math.Min(width - 1, (int)((rect.Centre.X + reach - min.X) * PixelsPerMetre));
        int y0 = Math.Max(0, (int)((rect.Centre.Y - reach - min.Y) * PixelsPerMetre));
        int y1 = Math.Min(height - 1, (int)((rect.Centre.Y + reach - min.Y) * PixelsPerMetre));
        for (int py = y0; py <= y1; py++)
        {
            for (int px = x0; px <= x1; px++)
            {
                var world = min + (new Vector2(px + 0.5f, py + 0.5f) / PixelsPerMetre);
                if (rect.Contains(world))
                {
                    // World Z grows upwards but rows are stored from the top, so py 0 lands in the
                    // last row.
                    int index = (((height - 1 - py) * width) + px) * 3;
                    rgb[index] = (byte)(colour >> 16);
                    rgb[index + 1] = (byte)(colour >> 8);
                    rgb[index + 2] = (byte)colour;
                }
            }
        }
    }
}
