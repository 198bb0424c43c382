/*
 * Proves on a plan view, with height dropped, that the shipped levels can be driven. Most tests
 * run once per level number, load that level and build a grid for a given car width, then ask the
 * grid whether points are free, legs are clear or places are connected. The route is checked first
 * as straight legs, then with its forward bends rounded to the car's turning circle. Two further
 * tests look at the set as a whole: one compares difficulty between levels, the other paints a
 * plan picture of each.
 */
using System.Numerics;
using Lotwise.Game.Content;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Content;

/// <summary>Every shipped car level can be driven: the route is open for a car and meets each gate in order.</summary>
public sealed class LevelLayoutTests
{
    /// <summary>
    /// Width in metres given to the grid for the player's car. A larger value makes the spawn, gap
    /// and bend checks stricter.
    /// </summary>
    private const float CarWidth = 2.2f;

    /// <summary>Radius of the centre of a compact car on full lock (a 9 to 11 m turning circle between kerbs).</summary>
    private const float TurnRadius = 4.2f;

    /// <summary>
    /// Loaded on first use and then shared, for the test that compares levels with each other. The
    /// per-level tests load their own file, so one bad level does not fail the cases of the others
    /// there.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<LevelDefinition>> Levels = new(LevelCatalog.LoadAll);

    /// <summary>
    /// Supplies one case per level, numbered from 1 as the level files are.
    /// </summary>
    public static TheoryData<int> Numbers()
    {
        var numbers = new TheoryData<int>();
        for (int n = 1; n <= LevelCatalog.Count; n++)
        {
            numbers.Add(n);
        }

        return numbers;
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Free_cells_join_the_spawn_every_checkpoint_and_the_bay(int number)
    {
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        var grid = new LevelGrid(level, CarWidth);
        // The stops are in driving order: spawn, checkpoints, bay. Each neighbouring pair must be
        // connected, which makes the whole chain reachable, and the names serve the failure text.
        var stops = new List<(string Name, Vector2 Point)> { ("spawn", Flat(level.Spawn.Position)) };
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            stops.Add(($"checkpoints[{i}]", Flat(level.Checkpoints[i].Position)));
        }

        stops.Add(("bay", Flat(level.Bay.Position)));
        // Checked on its own first, so a blocked spawn is reported as such and not as a missing
        // way to the first checkpoint.
        Assert.True(grid.IsFree(stops[0].Point), $"level {number}: the spawn is inside scenery");
        for (int i = 1; i < stops.Count; i++)
        {
            Assert.True(
                grid.Connects(stops[i - 1].Point, stops[i].Point),
                $"level {number}: no way for a {CarWidth} m car from {stops[i - 1].Name} to {stops[i].Name}");
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Route_legs_are_clear_and_cross_every_gate_in_order(int number)
    {
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        var grid = new LevelGrid(level, CarWidth);
        var route = level.Route;
        for (int i = 1; i < route.Count; i++)
        {
            Assert.True(grid.IsClear(Point(route[i - 1]), Point(route[i])), $"level {number}: route leg {i - 1}->{i} is blocked");
        }

        // The search for a gate goes on from the leg that met the previous one, never from the
        // start, which is what enforces the order. The leg is not advanced after a hit, so one
        // long leg may cross two gates.
        int leg = 1;
        for (int gate = 0; gate < level.Checkpoints.Count; gate++)
        {
            var rect = PlanRect.Of(level.Checkpoints[gate].Position, level.Checkpoints[gate].Size, level.Checkpoints[gate].Yaw);
            while (leg < route.Count && !Crosses(rect, Point(route[leg - 1]), Point(route[leg])))
            {
                leg++;
            }

            // Running out of legs means that no remaining leg crosses this gate in its forward
            // direction.
            Assert.True(leg < route.Count, $"level {number}: the route misses checkpoints[{gate}] (or meets it out of order)");
        }

        var last = route[^1];
        // The Reverse flag on a route point describes the leg that arrives there, so the last
        // point tells how the car enters the bay.
        Assert.False(last.Reverse != level.Bay.IsReverseParking, $"level {number}: the last leg's direction does not match isReverseParking");
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Route_rounded_to_a_compact_cars_turning_circle_stays_clear(int number)
    {
        // Each forward bend of the route is driven as an arc of the car's tightest turn. Where the
        // gear changes the car stops, so that bend is a cusp; and a reverse manoeuvre into a bay
        // may take a shuffle or two, so reverse bends are left to the straight-leg check.
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        var grid = new LevelGrid(level, CarWidth);
        var route = level.Route;
        // Distance from each route point at which its arc starts and ends. It stays 0 at both ends
        // of the route and at bends that are not rounded.
        var trims = new float[route.Count];
        for (int i = 1; i < route.Count - 1; i++)
        {
            // Both the leg into the point and the leg out of it must be forward for the bend to be
            // driven as an arc.
            if (!route[i].Reverse && !route[i + 1].Reverse)
            {
                var a = Vector2.Normalize(Point(route[i]) - Point(route[i - 1]));
                var b = Vector2.Normalize(Point(route[i + 1]) - Point(route[i]));
                // Rounding can push the dot product of two unit vectors just past 1, where Acos
                // would return NaN, hence the clamp.
                float turn = MathF.Acos(Math.Clamp(Vector2.Dot(a, b), -1f, 1f));
                // Tangent length of an arc that touches both legs. A 90 degree bend gives 4.2 *
                // tan(45) = 4.2 m, and a straight continuation gives 0.
                trims[i] = TurnRadius * MathF.Tan(turn / 2f);
            }
        }

        for (int i = 1; i < route.Count; i++)
        {
            float length = Vector2.Distance(Point(route[i - 1]), Point(route[i]));
            // Neighbouring bends share the leg between them, so their trims must fit into it
            // together. Two 90 degree bends need 8.4 m, with 5 cm allowed for rounding in the
            // level data.
            Assert.True(trims[i - 1] + trims[i] <= length + 0.05f, $"level {number}: the bends at route[{i - 1}] and route[{i}] are too sharp for a {TurnRadius} m turn");
        }

        for (int i = 1; i < route.Count - 1; i++)
        {
            if (trims[i] > 0f)
            {
                var corner = Point(route[i]);
                // Steps back from the corner along each leg by the trim, which gives the points
                // where the arc leaves one leg and joins the next.
                var start = corner + (Vector2.Normalize(Point(route[i - 1]) - corner) * trims[i]);
                var end = corner + (Vector2.Normalize(Point(route[i + 1]) - corner) * trims[i]);
                for (int step = 0; step <= 8; step++)
                {
                    // A quadratic curve through the two tangent points stays within the arc's bulge.
                    float t = step / 8f;
                    // The corner is the control point, so the middle sample weighs start, corner
                    // and end as 1/4, 1/2 and 1/4. On a 90 degree bend that is about 1.5 m from
                    // the corner, where the true arc passes at about 1.7 m.
                    var p = ((1 - t) * (1 - t) * start) + (2 * (1 - t) * t * corner) + (t * t * end);
                    Assert.True(grid.IsFree(p), $"level {number}: the bend at route[{i}] runs into scenery");
                }
            }
        }
    }

    [Theory]
    [MemberData(nameof(Numbers))]
    public void Kerbs_and_lines_never_count_as_bumps_and_traffic_paths_are_open(int number)
    {
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        foreach (var item in level.Scenery)
        {
            if (item.Kind is "kerb" or "line")
            {
                // The tag is what keeps these flat pieces from being treated as obstacles, so one
                // without it would make driving over a kerb or line count.
                Assert.Equal("parking", item.Tag);
            }
        }

        // Traffic is checked with a slightly narrower car than the player's 2.2 m.
        var grid = new LevelGrid(level, 2.0f);
        foreach (var car in level.Traffic)
        {
            // A loop has an extra leg from its last point back to the first, which the modulo
            // below supplies. Four points make four legs in a loop and three otherwise.
            int legs = car.Loop ? car.Path.Count : car.Path.Count - 1;
            for (int i = 0; i < legs; i++)
            {
                var from = Flat(car.Path[i]);
                var to = Flat(car.Path[(i + 1) % car.Path.Count]);
                Assert.True(grid.IsClear(from, to), $"level {number}: a traffic path runs into scenery");
            }
        }
    }

    [Fact]
    public void Difficulty_rises_through_the_levels()
    {
        var levels = Levels.Value;
        Assert.All(levels.Take(4), level => Assert.False(level.Timer.TimeLimit));
        Assert.Contains(levels.Take(6), level => level.Bay.IsReverseParking);
        Assert.Contains(levels.Skip(9), level => level.Traffic.Count > 0);
        Assert.True(levels.Skip(10).Count(level => level.Timer.TimeLimit) >= 6, "most late levels run against the clock");
        Assert.True(levels[0].Bay.Size.X >= 3.0f && levels[^1].Bay.Size.X <= 2.5f, "bays narrow from the first level to the last");
        // Two levels sharing both bay and spawn position would collapse into one here; sharing
        // only one of them is allowed.
        Assert.Equal(levels.Count, levels.Select(level => (level.Bay.Position, level.Spawn.Position)).Distinct().Count());
        foreach (var level in levels.Where(level => level.Timer.TimeLimit))
        {
            float seconds = (level.Timer.StartMinutes * 60f) + level.Timer.StartSeconds;
            // The clock must allow the route at an average of 1.5 m/s, so a 90 m route needs at
            // least 60 seconds.
            Assert.True(seconds >= RouteLength(level) / 1.5f, $"level {level.Number}: the clock is too short for its route");
        }
    }

    [Fact]
    public void Plan_views_are_written_for_every_level()
    {
        // The pictures go beside the test binaries and are left there for viewing.
        string folder = Path.Combine(AppContext.BaseDirectory, "plans");
        Directory.CreateDirectory(folder);
        for (int number = 1; number <= LevelCatalog.Count; number++)
        {
            var level = LevelCatalog.Load(LevelCatalog.Folder, number);
            string path = Path.Combine(folder, $"level-{level.Number:00}.png");
            LevelPlanPainter.Render(level, path);
            var head = File.ReadAllBytes(path).AsSpan(0, 8).ToArray();
            // A PNG file starts with these eight bytes, so this shows that an image was written
            // without judging what it depicts.
            Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, head);
        }
    }

    /// <summary>
    /// Tells whether a leg passes through the gate from back to front. The signed distances a and b
    /// along the gate's forward axis must go from at most 0 to at least 0, so driving through
    /// backwards does not count.
    /// </summary>
    private static bool Crosses(PlanRect gate, Vector2 from, Vector2 to)
    {
        float a = Vector2.Dot(from - gate.Centre, gate.Forward);
        float b = Vector2.Dot(to - gate.Centre, gate.Forward);
        if (a > 0f || b < 0f)
        {
            return false;
        }

        // Fraction of the leg at which it meets the gate's plane: a = -3 and b = 1 give -3 / -4 =
        // 0.75. Past the test above, a equals b only when both are 0, and the division has to be
        // avoided then.
        float t = a == b ? 0f : a / (a - b);
        var hit = Vector2.Lerp(from, to, t);
        // The meeting point must also lie within half the gate's width to either side of its
        // centre.
        return MathF.Abs(Vector2.Dot(hit - gate.Centre, gate.Right)) <= gate.HalfSize.X;
    }

    private static float RouteLength(LevelDefinition level)
    {
        float length = 0f;
        for (int i = 1; i < level.Route.Count; i++)
        {
            length += Vector2.Distance(Point(level.Route[i - 1]), Point(level.Route[i]));
        }

        return length;
    }

    private static Vector2 Point(RoutePointDefinition point) => new(point.X, point.Z);

    private static Vector2 Flat(Vec3 point) => new(point.X, point.Z);
}
