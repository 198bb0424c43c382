/*
 * Checks what a single field's type and range cannot show: vocabularies, text lengths, and how the
 * parts of a level lie relative to each other. Validate runs the checks in a fixed order and the
 * first failure ends it with an exception that carries the file and the field's path. Geometry is
 * done on ground rectangles from LevelFootprints and PlanRect, so height plays no part in it. The
 * code indexes lists without testing their length and so depends on the minimum counts in
 * LevelFieldRanges, such as two points for a route or a traffic path.
 */
using System.Globalization;
using System.Numerics;
using System.Text.RegularExpressions;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Common;

namespace Lotwise.Game.Content;

/// <summary>Checks the values of a parsed level: ranges, vocabularies and how the parts fit the lot.</summary>
internal sealed partial class LevelValidator(string file)
{
    /// <summary>Throws a <see cref="ContentException"/> for the first value that does not fit.</summary>
    public static void Validate(LevelDefinition level, string file, int? expectedNumber, GameRules rules)
    {
        // CheckBay and CheckObstacles pick out solid scenery by its kind, so CheckScenery, which
        // vets the kinds, has to come before both. CheckConsolation is last and static because it
        // blames the rules file and not the level.
        var validator = new LevelValidator(file);
        validator.CheckHeader(level, expectedNumber, rules.Award.Award(level.Number, 0));
        var lot = LevelFootprints.Lot(level);
        validator.CheckLot(level.Lot);
        validator.Inside(lot, level.Spawn.Position, "spawn.position");
        validator.CheckScenery(level, lot);
        validator.CheckBay(level, lot);
        validator.CheckCheckpoints(level, lot);
        validator.CheckObstacles(level, lot);
        validator.CheckTimer(level.Timer);
        validator.CheckTraffic(level.Traffic);
        validator.CheckTutorial(level);
        validator.CheckRoute(level, lot);
        CheckConsolation(level, rules);
    }

    /// <summary>Losing on an obstacle after every gate must pay at most half of what winning pays.</summary>
    private static void CheckConsolation(LevelDefinition level, GameRules rules)
    {
        // Level numbers start at one and the bonus list at zero, so level 1 reads entry 0.
        int index = level.Number - 1;
        int count = level.Checkpoints.Count;
        int paid = count * rules.CheckpointShare(index, count);
        int award = rules.Award.Award(level.Number, 0);
        // Exactly half is allowed: with an award of 80, a payout of 40 passes and 41 fails. The
        // exception names the rules file, since the bonus there is what has to change.
        if (paid * 2 > award)
        {
            throw new ContentException(
                RulesCatalog.FileName,
                string.Create(CultureInfo.InvariantCulture, $"checkpointBonuses[{index}]"),
                string.Create(CultureInfo.InvariantCulture, $"expected a bonus that pays at most half of level {level.Number}'s award of {award} over its {count} checkpoints, but it pays {paid}"));
        }
    }

    /// <summary>
    /// A null expectedNumber skips the comparison, for text that does not come from a numbered
    /// file.
    /// </summary>
    private void CheckHeader(LevelDefinition level, int? expectedNumber, int award)
    {
        if (expectedNumber is int number && level.Number != number)
        {
            throw Fail("number", $"expected {number} to match the file name, got {level.Number}");
        }

        Text(level.Name, "name", 40);
        Text(level.Objective, "objective", 120);
        Text(level.Reward, "reward", 80);
        // The reward is free text, so the award is searched for as plain digits. An award of 1030
        // must be written "1030"; "1,030" would not be found. Changing the award rules therefore
        // means changing the reward texts too.
        if (!level.Reward.Contains(award.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal))
        {
            throw Fail("reward", $"expected the clean-finish award of {award} coins in the text, got \"{level.Reward}\"");
        }
    }

    private void CheckLot(LotDefinition lot)
    {
        Material(lot.Material, "lot.material");
    }

    private void CheckBay(LevelDefinition level, PlanRect lot)
    {
        var bay = level.Bay;
        var rect = LevelFootprints.Bay(level);
        // All four corners are tested, so a turned bay must fit as a whole and not just by its
        // centre.
        if (!InsideAll(lot, rect))
        {
            throw Fail("bay", "expected the bay to lie inside the lot");
        }

        // The trigger's position is an offset from the bay's centre along the bay's own axes,
        // which is why it is compared with half the bay's size and no yaw appears. In a bay 2.3 m
        // wide, a trigger 1 m wide may sit up to 0.66 m off centre: 1.15 plus 0.01 tolerance, less
        // 0.5.
        var trigger = bay.BackTrigger.Position;
        if (MathF.Abs(trigger.X) + (bay.BackTrigger.Size.X / 2f) > (bay.Size.X / 2f) + 0.01f
            || MathF.Abs(trigger.Z) + (bay.BackTrigger.Size.Z / 2f) > (bay.Size.Z / 2f) + 0.01f)
        {
            throw Fail("bay.backTrigger", "expected the back trigger to lie inside the bay");
        }

        Material(bay.LineMaterial, "bay.lineMaterial");
        // Called without a roll-over height, so solid scenery counts however low it is.
        var solids = LevelFootprints.Solids(level);
        // Shrinking the bay by 0.05 m lets a wall or a neighbouring car touch its edge without
        // counting as an overlap.
        var inner = rect.Inflate(-0.05f);
        for (int i = 0; i < solids.Count; i++)
        {
            if (inner.Overlaps(solids[i]))
            {
                throw Fail("bay", $"expected the bay to be clear, but it overlaps {SolidName(level, i)}");
            }
        }
    }

    /// <summary>
    /// Only the gate's position has to be in the lot; its width is not considered.
    /// </summary>
    private void CheckCheckpoints(LevelDefinition level, PlanRect lot)
    {
        for (int i = 0; i < level.Checkpoints.Count; i++)
        {
            var checkpoint = level.Checkpoints[i];
            string path = $"checkpoints[{i}]";
            Inside(lot, checkpoint.Position, $"{path}.position");
        }
    }

    private void CheckScenery(LevelDefinition level, PlanRect lot)
    {
        int lamps = 0;
        int seas = 0;
        for (int i = 0; i < level.Scenery.Count; i++)
        {
            var item = level.Scenery[i];
            string path = $"scenery[{i}]";
            Member(item.Kind, LevelVocabulary.SceneryKinds, $"{path}.kind");
            Member(item.Tag, LevelVocabulary.Tags, $"{path}.tag");
            // The material is optional here, unlike that of the lot and the bay lines; Colour lets
            // a null pass by itself.
            if (item.Material is not null)
            {
                Material(item.Material, $"{path}.material");
            }

            Colour(item.Color, $"{path}.color");
            lamps += item.Kind == "lamp" ? 1 : 0;
            if (item.Kind == "sea")
            {
                seas++;
                // The lot is shrunk by a centimetre so that a sea sharing an edge with it, as a
                // shore does, is accepted.
                if (lot.Inflate(-0.01f).Overlaps(PlanRect.Of(item.Position, item.Size, item.Yaw)))
                {
                    throw Fail(path, "expected the sea to lie outside the lot, beside its shore");
                }
            }
        }

        if (lamps == 0)
        {
            throw Fail("scenery", "expected at least one lamp post to light the lot at night");
        }

        // Both none and more than one are refused, and this can be decided only after the whole
        // list has been counted.
        if (seas != 1)
        {
            throw Fail("scenery", $"expected exactly one sea item, got {seas}");
        }
    }

    /// <summary>
    /// An obstacle needs only its position inside the lot, while a parked car needs its whole body
    /// there. The clearance of obstacles is tested in a last loop, after all kinds, colours and
    /// positions have passed.
    /// </summary>
    private void CheckObstacles(LevelDefinition level, PlanRect lot)
    {
        for (int i = 0; i < level.Obstacles.Count; i++)
        {
            var obstacle = level.Obstacles[i];
            string path = $"obstacles[{i}]";
            Member(obstacle.Kind, LevelVocabulary.ObstacleKinds, $"{path}.kind");
            Colour(obstacle.Color, $"{path}.color");
            Inside(lot, obstacle.Position, $"{path}.position");
        }

        for (int i = 0; i < level.ParkedCars.Count; i++)
        {
            var car = level.ParkedCars[i];
            string path = $"parkedCars[{i}]";
            Colour(car.Color, $"{path}.color");
            Inside(lot, car.Position, $"{path}.position");
            // Every parked car is taken to be CarSize. At yaw 0 its centre must therefore keep
            // about 0.95 m from the lot's sides in x and 2.2 m in z.
            var body = PlanRect.Of(car.Position, LevelFootprints.CarSize, car.Yaw);
            if (!InsideAll(lot, body))
            {
                throw Fail(path, "expected the whole car to stand inside the lot");
            }

            Clear(level, body, path, "car");
        }

        for (int i = 0; i < level.Obstacles.Count; i++)
        {
            var obstacle = level.Obstacles[i];
            Clear(level, PlanRect.Of(obstacle.Position, obstacle.Size, obstacle.Yaw), $"obstacles[{i}]", obstacle.Kind);
        }
    }

    /// <summary>Parked cars and obstacles stand free of solid scenery, or the physics would start with them wedged in.</summary>
    private void Clear(LevelDefinition level, PlanRect body, string path, string what)
    {
        // Looks at solid scenery only. The index in the message is that of the scenery list, so it
        // can be looked up in the file directly.
        for (int i = 0; i < level.Scenery.Count; i++)
        {
            var item = level.Scenery[i];
            if (LevelVocabulary.IsSolid(item.Kind) && body.Overlaps(PlanRect.Of(item.Position, item.Size, item.Yaw)))
            {
                throw Fail(path, $"expected the {what} to stand clear of scenery, but it overlaps scenery[{i}] ({item.Kind})");
            }
        }
    }

    /// <summary>
    /// Without a time limit nothing here applies, and minutes and seconds may be left out. The null
    /// tests come first so that the message names the missing field; after them 0:00 is refused
    /// while 0:30 passes.
    /// </summary>
    private void CheckTimer(TimerDefinition timer)
    {
        if (timer.TimeLimit && timer.Minutes is null)
        {
            throw Fail("timer.minutes", "missing; a timed level needs its starting minutes (0 to 59)");
        }

        if (timer.TimeLimit && timer.Seconds is null)
        {
            throw Fail("timer.seconds", "missing; a timed level needs its starting seconds (0 to 59)");
        }

        if (timer.TimeLimit && timer.StartMinutes <= 0f && timer.StartSeconds <= 0f)
        {
            throw Fail("timer", "expected a timed level to start with some time on the clock");
        }
    }

    private void CheckTraffic(IReadOnlyList<TrafficCarDefinition> traffic)
    {
        for (int i = 0; i < traffic.Count; i++)
        {
            var car = traffic[i];
            string path = $"traffic[{i}]";
            Colour(car.Color, $"{path}.color");

            // Measures the path so that no point can lie beyond its end. Four corners of a square
            // with 10 m sides give 30 m, or 40 m when the car loops, so a point at 35 m is valid
            // only on the loop. Unlike the route's length, this one includes differences in
            // height.
            float length = 0f;
            for (int p = 1; p < car.Path.Count; p++)
            {
                length += Vector3.Distance(car.Path[p - 1].ToVector3(), car.Path[p].ToVector3());
            }

            if (car.Loop)
            {
                // The closing leg from the last point back to the first exists only for a looping
                // car.
                length += Vector3.Distance(car.Path[^1].ToVector3(), car.Path[0].ToVector3());
            }

            for (int p = 0; p < car.Points.Count; p++)
            {
                Range(car.Points[p].Distance, 0f, length, $"{path}.points[{p}].distance");
                Member(car.Points[p].Action, LevelVocabulary.PathActions, $"{path}.points[{p}].action");
            }
        }
    }

    private void CheckTutorial(LevelDefinition level)
    {
        // An empty list is fine for any level; only steps in a level that does not play them are
        // refused.
        if (level.Tutorial.Count > 0 && !LevelVocabulary.TutorialLevels.Contains(level.Number))
        {
            throw Fail("tutorial", "expected no steps: only levels 1 and 3 play a tutorial");
        }

        for (int i = 0; i < level.Tutorial.Count; i++)
        {
            Text(level.Tutorial[i].Text, $"tutorial[{i}].text", 160);
            Member(level.Tutorial[i].Highlight, LevelVocabulary.TutorialTargets, $"tutorial[{i}].highlight");
        }
    }

    private void CheckRoute(LevelDefinition level, PlanRect lot)
    {
        var route = level.Route;
        var spawn = new Vector2(level.Spawn.Position.X, level.Spawn.Position.Z);
        // The route's first point may differ a little from the spawn; that gap is not counted in
        // the length below.
        if (Vector2.Distance(Point(route[0]), spawn) > 2f)
        {
            throw Fail("route[0]", "expected the route to start within 2 m of the spawn");
        }

        float length = 0f;
        for (int i = 0; i < route.Count; i++)
        {
            if (!lot.Contains(Point(route[i])))
            {
                throw Fail($"route[{i}]", "expected a waypoint inside the lot");
            }

            // The first point has no predecessor and adds nothing; each later one adds the
            // straight leg from the point before it.
            length += i == 0 ? 0f : Vector2.Distance(Point(route[i - 1]), Point(route[i]));
        }

        // Reuses the bay's rectangle with its half size replaced by 0.5 m, so the last waypoint
        // must fall in a 1 m square about the centre, whatever the size of the bay.
        var bayCentre = LevelFootprints.Bay(level) with { HalfSize = new Vector2(0.5f) };
        if (!bayCentre.Contains(Point(route[^1])))
        {
            throw Fail($"route[{route.Count - 1}]", "expected the route to end within 0.5 m of the bay's centre");
        }

        // Both limits are inclusive, and the length is the sum of straight legs, so rounding a
        // corner with more waypoints changes it slightly.
        if (length < 30f || length > 150f)
        {
            throw Fail("route", $"expected a route of 30 to 150 m, got {length:0.#} m");
        }
    }

    /// <summary>
    /// Drops to the ground plane: the world's Z becomes the Y of the 2D vector, the same order
    /// Inside uses.
    /// </summary>
    private static Vector2 Point(RoutePointDefinition point) => new(point.X, point.Z);

    /// <summary>
    /// Four corners are enough because a rectangle is convex. The extra centimetre keeps an inner
    /// rectangle that is flush with the edge from failing through rounding.
    /// </summary>
    private static bool InsideAll(PlanRect outer, PlanRect inner)
    {
        var grown = outer.Inflate(0.01f);
        return grown.Contains(inner.ToWorld(-inner.HalfSize.X, -inner.HalfSize.Y))
            && grown.Contains(inner.ToWorld(inner.HalfSize.X, -inner.HalfSize.Y))
            && grown.Contains(inner.ToWorld(-inner.HalfSize.X, inner.HalfSize.Y))
            && grown.Contains(inner.ToWorld(inner.HalfSize.X, inner.HalfSize.Y));
    }

    /// <summary>
    /// Turns an index into LevelFootprints.Solids back into a name from the file, so it must follow
    /// the same order: solid scenery, obstacles, parked cars. With 3 solid scenery items and 2
    /// obstacles, index 4 becomes 1 and names obstacles[1], while index 5 becomes 2 and names
    /// parkedCars[0].
    /// </summary>
    private static string SolidName(LevelDefinition level, int index)
    {
        int solid = 0;
        for (int i = 0; i < level.Scenery.Count; i++)
        {
            // The counter moves only for solid items, because && skips the increment for the
            // others; after the loop it holds their total, which is then subtracted.
            if (LevelVocabulary.IsSolid(level.Scenery[i].Kind) && solid++ == index)
            {
                return $"scenery[{i}] ({level.Scenery[i].Kind})";
            }
        }

        index -= solid;
        return index < level.Obstacles.Count ? $"obstacles[{index}]" : $"parkedCars[{index - level.Obstacles.Count}]";
    }

    private void Inside(PlanRect lot, Vec3 position, string path)
    {
        if (!lot.Contains(new Vector2(position.X, position.Z)))
        {
            throw Fail(path, $"expected a point inside the lot, got ({position.X}, {position.Z})");
        }
    }

    private void Range(float value, float min, float max, string path)
    {
        // Written as a negated test so that NaN, for which every comparison is false, is refused
        // as well.
        if (!(value >= min && value <= max))
        {
            throw Fail(path, $"expected a value from {min} to {max}, got {value}");
        }
    }

    /// <summary>
    /// The limit is inclusive, and a text of nothing but white space counts as empty.
    /// </summary>
    private void Text(string value, string path, int maxLength)
    {
        if (string.IsNullOrWhiteSpace(value) || value.Length > maxLength)
        {
            throw Fail(path, $"expected a text of 1 to {maxLength} characters");
        }
    }

    /// <summary>
    /// The match is by exact case, so "Lamp" is not "lamp"; other checks compare kinds with
    /// literals and rely on this.
    /// </summary>
    private void Member(string value, IReadOnlyList<string> allowed, string path)
    {
        if (!allowed.Contains(value))
        {
            throw Fail(path, $"expected one of {string.Join(", ", allowed)}, got \"{value}\"");
        }
    }

    private void Material(string value, string path)
    {
        if (!MaterialPreset.IsKnown(value))
        {
            throw Fail(path, $"expected a material preset the renderer knows (see content/levels/README.md), got \"{value}\"");
        }
    }

    /// <summary>
    /// Null means no colour was given and passes. Short forms such as "#FFF" and colour names fail
    /// the pattern.
    /// </summary>
    private void Colour(string? value, string path)
    {
        if (value is not null && !ColourPattern().IsMatch(value))
        {
            throw Fail(path, $"expected a colour as \"#RRGGBB\", got \"{value}\"");
        }
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that each caller writes throw itself and
    /// the compiler sees that the flow ends there.
    /// </summary>
    private ContentException Fail(string path, string expected) => new(file, path, expected);

    [GeneratedRegex("^#[0-9A-Fa-f]{6}$")]
    private static partial Regex ColourPattern();
}
