/*
 * Collects one level's contents in lists of JSON objects and assembles them into the level file's
 * content. Layout methods call the drawing helpers, which end in Item for scenery, in Obstacles,
 * or in Car for parked vehicles, while Start, Go, Gate and Park build the route in driving order.
 * Target must set the bay before Mouth or Park, and Start must precede the first gate. Data comes
 * last: it takes the back trigger from LevelWriter, gives the open gates their headings from the
 * finished route and returns the whole object. One seeded generator serves parked and traffic
 * cars, so the order of calls shapes the result.
 */
namespace Lotwise.Levels;

/// <summary>
/// Lays out one car level: bay rows, islands, walls, the shore, the course and the route. Metres and degrees; X right,
/// Z forward, positive yaw turns right seen from above. Numbers keep the whole-or-fraction form they are given in.
/// </summary>
internal sealed partial class Lot
{
    /// <summary>
    /// Rand.Choice picks from this list, so changing its length or order recolours cars in the
    /// levels already laid out.
    /// </summary>
    public static readonly string[] CarColours =
        ["#C0392B", "#2E86C1", "#F4F6F7", "#AAB7B8", "#1C2833", "#F1C40F", "#27AE60", "#E67E22", "#7D3C98", "#5D6D7E", "#A93226", "#154360"];

    public const string Brick = "#8D4A32";
    public const string Sand = "#E6D3A3";
    public const string Wood = "#8D6E63";
    public const string Foliage = "#2E5E1E";

    private static readonly string[] BuildingColours = ["#D5C4A1", "#B7950B", "#A9CCE3", "#E5E7E9", "#D98880", "#A3E4D7"];
    /// <summary>
    /// Pairs a checkpoint with the index of its own route point, so that GateHeadings can find the
    /// points before and after it.
    /// </summary>
    private readonly List<(JsonObject Gate, int RouteIndex)> gates = [];

    /// <summary>
    /// The seed depends on the level number alone (level 11 gives 87109), so a rerun yields the
    /// same cars, and renumbering a level changes them.
    /// </summary>
    public Lot(int number, string name, Num width, Num depth)
    {
        Number = number;
        Name = name;
        Width = width;
        Depth = depth;
        Rand = new PyRandom((uint)(number * 7919));
    }

    public int Number { get; }

    public string Name { get; }

    public Num Width { get; }

    public Num Depth { get; }

    public PyRandom Rand { get; }

    public List<object> Scenery { get; } = [];

    public List<object> Obstacles { get; } = [];

    public List<object> Parked { get; } = [];

    public List<object> Checkpoints { get; } = [];

    public List<object> Traffic { get; } = [];

    public List<object> Tutorial { get; } = [];

    public List<JsonObject> Route { get; } = [];

    public JsonObject? Bay { get; private set; }

    public JsonObject? Spawn { get; private set; }

    public JsonObject Timer { get; private set; } = new JsonObject().Add("timeLimit", false);

    public string Objective { get; set; } = "Drive through the checkpoints and park in the green bay.";

    /// <summary>
    /// Three decimals keep positions to the millimetre and hide the tiny errors that sines and
    /// cosines leave.
    /// </summary>
    public static Num R(Num value) => value.Round(3);

    /// <summary>The same heading in −180 … 180.</summary>
    public static Num Heading(Num yaw)
    {
        // The remainder keeps the sign of yaw, so y lies between -360 and 360 and one correction
        // is enough: 270 becomes -90, -270 becomes 90, and -180 becomes 180.
        double y = yaw.Value % 360.0;
        if (y > 180)
        {
            y -= 360;
        }
        else if (y <= -180)
        {
            y += 360;
        }

        return R(y);
    }

    public static JsonObject Vec(Num x, Num y, Num z) => new JsonObject().Add("x", R(x)).Add("y", R(y)).Add("z", R(z));

    /// <summary>
    /// Yaw is measured from +Z towards +X, hence sine for X and cosine for Z: 0 gives (0, 1) and 90
    /// gives (1, 0).
    /// </summary>
    public static (Num X, Num Z) Forward(Num yaw)
    {
        double a = yaw.Value * (Math.PI / 180.0);
        return (Math.Sin(a), Math.Cos(a));
    }

    /// <summary>
    /// This is Forward turned a further 90 degrees: yaw 0 gives (1, 0), yaw 180 gives (-1, 0).
    /// </summary>
    public static (Num X, Num Z) Right(Num yaw)
    {
        double a = yaw.Value * (Math.PI / 180.0);
        return (Math.Cos(a), -Math.Sin(a));
    }

    /// <summary>The point <paramref name="lx"/> to the right and <paramref name="lz"/> ahead of (x, z) facing <paramref name="yaw"/>.</summary>
    public static (Num X, Num Z) Local(Num x, Num z, Num yaw, Num lx, Num lz)
    {
        var (fx, fz) = Forward(yaw);
        var (rx, rz) = Right(yaw);
        return (x + (rx * lx) + (fx * lz), z + (rz * lx) + (fz * lz));
    }

    /// <summary>
    /// A null material or colour leaves its key out of the entry instead of writing a null, and a
    /// null y puts the item at height 0.
    /// </summary>
    public void Item(string kind, Num x, Num z, Num sx, Num sy, Num sz, Num? yaw = null, string? material = null, string? color = null, string tag = "Untagged", Num? y = null)
    {
        var entry = new JsonObject().Add("kind", kind).Add("position", Vec(x, y ?? 0.0, z)).Add("yaw", Heading(yaw ?? 0.0)).Add("size", Vec(sx, sy, sz));
        if (material is not null)
        {
            entry.Add("material", material);
        }

        if (color is not null)
        {
            entry.Add("color", color);
        }

        entry.Add("tag", tag);
        Scenery.Add(entry);
    }

    /// <summary>
    /// Turns two end points into a box centred between them, with its length along local Z; that is
    /// why yaw is Atan2(dx, dz). The wall from (10.35, 21.4) to (10.35, 27.6) becomes a 6.2 m box
    /// at z 24.5 with yaw 0.
    /// </summary>
    public void Segment(string kind, Num x0, Num z0, Num x1, Num z1, Num thickness, Num height, string material, string tag = "Untagged", string? color = null, Num? y = null)
    {
        double dx = (x1 - x0).Value, dz = (z1 - z0).Value;
        Num length = Math.Sqrt((dx * dx) + (dz * dz));
        Num yaw = Math.Atan2(dx, dz) * (180.0 / Math.PI);
        Item(kind, (x0 + x1) / 2, (z0 + z1) / 2, thickness, height, length, yaw, material, color, tag, y);
    }

    public void Wall(Num x0, Num z0, Num x1, Num z1, Num? height = null, string? color = null) =>
        Segment("wall", x0, z0, x1, z1, 0.4, height ?? 1.2, "concrete", color: color);

    public void Line(Num x0, Num z0, Num x1, Num z1, string material = "paint-white") =>
        Segment("line", x0, z0, x1, z1, 0.12, 0.02, material, tag: "parking");

    public void Line((Num X, Num Z) from, (Num X, Num Z) to) => Line(from.X, from.Z, to.X, to.Z);

    public void Kerb(Num x0, Num z0, Num x1, Num z1) => Segment("kerb", x0, z0, x1, z1, 0.3, 0.15, "kerb", tag: "parking");

    public void Lamp(Num x, Num z) => Item("lamp", x, z, 0.3, 6.0, 0.3, material: "chrome", color: "#5D6D7E");

    public void Tree(Num x, Num z, Num? size = null) => Item("tree", x, z, size ?? 2.4, 5.0, size ?? 2.4, material: "grass", color: Foliage);

    public void Pillar(Num x, Num z, Num? size = null) => Item("pillar", x, z, size ?? 0.6, 3.0, size ?? 0.6, material: "concrete");

    public void Cone(Num x, Num z) =>
        Obstacles.Add(new JsonObject().Add("kind", "cone").Add("position", Vec(x, 0, z)).Add("yaw", (Num)0).Add("size", Vec(0.4, 0.7, 0.4)));

    /// <summary>
    /// The length lies along local X, unlike Segment's, so a barrier without a yaw runs east to
    /// west. The yaw is only rounded here, not brought into the range Heading gives.
    /// </summary>
    public void Barrier(Num x, Num z, Num? yaw = null, Num? length = null) =>
        Obstacles.Add(new JsonObject().Add("kind", "barrier").Add("position", Vec(x, 0, z)).Add("yaw", R(yaw ?? 0.0))
            .Add("size", Vec(length ?? 2.0, 1.0, 0.4)).Add("color", "#E74C3C"));

    public void Bollard(Num x, Num z) =>
        Obstacles.Add(new JsonObject().Add("kind", "bollard").Add("position", Vec(x, 0, z)).Add("yaw", (Num)0)
            .Add("size", Vec(0.25, 0.9, 0.25)).Add("color", "#F1C40F"));

    /// <summary>
    /// Draws colour, then jitter, then template. Keep that order, as another draw or a swap would
    /// alter this car and those after it. The jitter turns the car by up to 2.5 degrees so that a
    /// row looks less regular.
    /// </summary>
    public void Car(Num x, Num z, Num yaw)
    {
        string colour = Rand.Choice(CarColours);
        double jitter = Rand.Uniform(-2.5, 2.5);
        var entry = new JsonObject().Add("position", Vec(x, 0, z)).Add("yaw", Heading(yaw + jitter));
        entry.Add("template", (Num)Rand.Below(3)).Add("color", colour);
        Parked.Add(entry);
    }

    /// <summary>A kerbed grass island with trees (and a lamp) on it.</summary>
    public void Island(Num x0, Num z0, Num x1, Num z1, bool trees = true, bool lamp = false)
    {
        // The sizes are plain differences, so x0 and z0 must be the smaller corner. The grass is
        // 0.14 m high, just under the 0.15 m kerb.
        Item("box", (x0 + x1) / 2, (z0 + z1) / 2, x1 - x0, 0.14, z1 - z0, material: "grass", tag: "parking");
        Kerb(x0, z0, x1, z0);
        Kerb(x1, z0, x1, z1);
        Kerb(x1, z1, x0, z1);
        Kerb(x0, z1, x0, z0);
        if (trees)
        {
            Num span = Num.Max(x1 - x0, z1 - z0);
            // One tree for each full 5 m of the longer side, and at least one on a short island.
            int count = Math.Max(1, Num.FloorDivide(span, 5).Truncate());
            for (int i = 0; i < count; i++)
            {
                // The half step centres each tree in its share of the length: on an island from z
                // -12 to 12, four trees stand at -9, -3, 3 and 9.
                Num t = ((Num)i + 0.5) / count;
                if (x1 - x0 >= z1 - z0)
                {
                    // The crown stays 0.8 m narrower than the short side, so islands under 3.2 m
                    // wide get smaller trees; with trees on, the short side must exceed 0.8 m.
                    Tree(x0 + ((x1 - x0) * t), (z0 + z1) / 2, Num.Min(2.4, z1 - z0 - 0.8));
                }
                else
                {
                    Tree((x0 + x1) / 2, z0 + ((z1 - z0) * t), Num.Min(2.4, x1 - x0 - 0.8));
                }
            }
        }

        if (lamp)
        {
            Lamp(x0 + 0.5, z0 + 0.5);
        }
    }

    /// <summary>Bays side by side, the first centred at (x, z); parked noses point along yaw. One letter per bay: P parked car, . empty, T the target bay.</summary>
    public void Row(Num x, Num z, Num yaw, Num width, Num depth, string pattern, bool reverseTarget = false, bool endLine = true)
    {
        // The pattern needs at least one letter, since its last one is read after the loop.
        int n = pattern.Length;
        var (rx, rz) = Right(yaw);
        for (int i = 0; i < n; i++)
        {
            char mark = pattern[i];
            Num cx = x + (rx * width * i), cz = z + (rz * width * i);
            if (mark == 'P')
            {
                // The generator is asked for the direction before Car makes its own draws. About
                // six in ten cars point along yaw and the others stand the opposite way; empty and
                // target bays draw nothing.
                Car(cx, cz, Rand.Random() < 0.6 ? yaw : yaw + 180);
            }

            if (mark == 'T')
            {
                // Target puts the deep end behind a reversed car, and the half turn cancels that,
                // so the closed end lies on the row's yaw side for both ways of parking.
                Target(cx, cz, reverseTarget ? yaw + 180 : yaw, width, depth, reverseTarget);
            }

            // The boundary line on this bay's left, unless it belongs to the target.
            if (mark != 'T' && !(i > 0 && pattern[i - 1] == 'T'))
            {
                Line(Local(cx, cz, yaw, -width / 2, -depth / 2), Local(cx, cz, yaw, -width / 2, depth / 2));
            }

            if (endLine && mark != 'T')
            {
                Line(Local(cx, cz, yaw, -width / 2, depth / 2), Local(cx, cz, yaw, width / 2, depth / 2));
            }
        }

        if (pattern[^1] != 'T')
        {
            Num cx = x + (rx * width * (n - 1)), cz = z + (rz * width * (n - 1));
            Line(Local(cx, cz, yaw, width / 2, -depth / 2), Local(cx, cz, yaw, width / 2, depth / 2));
        }
    }

    /// <summary>The target bay; its back trigger is sized for the level's vehicle when the level is written.</summary>
    public void Target(Num x, Num z, Num yaw, Num width, Num depth, bool reverse, bool endLine = true, bool frontLine = false)
    {
        // The lines are stored relative to the bay's centre and before its yaw, unlike those Row
        // draws, which are in lot coordinates.
        Num halfW = width / 2, halfD = depth / 2;
        var lines = new List<object>
        {
            new JsonObject().Add("position", Vec(-halfW, 0, 0)).Add("size", Vec(0.12, 0.02, depth)),
            new JsonObject().Add("position", Vec(halfW, 0, 0)).Add("size", Vec(0.12, 0.02, depth)),
        };

        // The deep end is where the parked car's back (reverse) or nose (forward) ends up.
        Num deep = reverse ? -halfD : halfD;
        if (endLine)
        {
            lines.Add(new JsonObject().Add("position", Vec(0, 0, deep)).Add("size", Vec(width, 0.02, 0.12)));
        }

        // Closes the side the car enters by, opposite the deep end.
        if (frontLine)
        {
            lines.Add(new JsonObject().Add("position", Vec(0, 0, -deep)).Add("size", Vec(width, 0.02, 0.12)));
        }

        // A level has one bay, so a second call replaces the first. The back trigger stays an
        // empty object until Data fills it in.
        Bay = new JsonObject()
            .Add("position", Vec(x, 0, z))
            .Add("yaw", Heading(yaw))
            .Add("size", Vec(width, 2.0, depth))
            .Add("isReverseParking", reverse)
            .Add("backTrigger", new JsonObject())
            .Add("lines", lines);
    }

    /// <summary>A point on the bay's axis, <paramref name="distance"/> metres out of its open side.</summary>
    public (Num X, Num Z) Mouth(Num distance)
    {
        var b = Bay!;
        var position = (JsonObject)b["position"];
        Num halfD = (Num)((JsonObject)b["size"])["z"] / 2;
        // A reversed car drives in from the side its nose faces, +Z in the bay's own frame, and a
        // forward one from -Z. For a 5.5 m bay, a distance of 2.5 gives 5.25 m from the centre.
        Num lz = (bool)b["isReverseParking"] ? halfD + distance : -(halfD + distance);
        return Local((Num)position["x"], (Num)position["z"], (Num)b["yaw"], 0, lz);
    }

    public void Start(Num x, Num z, Num? yaw = null)
    {
        Num facing = yaw ?? 0.0;
        // Room behind the car (every spawn faces north) so the chase camera clears the wall.
        if (facing.Value == 0.0)
        {
            // Raises z where needed, before both the spawn and the first route point use it, so
            // the two agree. On a lot 56 m deep the limit is -21.5, so -24 becomes -21.5.
            z = Num.Max(z, (-Depth / 2) + 6.5);
        }

        Spawn = new JsonObject().Add("position", Vec(x, 0, z)).Add("yaw", R(facing));
        Route.Add(new JsonObject().Add("x", R(x)).Add("z", R(z)));
    }

    public void Go(Num x, Num z, bool reverse = false)
    {
        var point = new JsonObject().Add("x", R(x)).Add("z", R(z));
        // The key is written only for a point that is reached backwards; its absence means
        // forwards.
        if (reverse)
        {
            point.Add("reverse", true);
        }

        Route.Add(point);
    }

    public void Go((Num X, Num Z) at, bool reverse = false) => Go(at.X, at.Z, reverse);

    /// <summary>A checkpoint on the route; without a yaw it faces along the route (set when written).</summary>
    public void Gate(Num x, Num z, Num? yaw = null, Num? width = null)
    {
        // The word none marks a gate whose heading is still open; GateHeadings replaces it.
        var gate = new JsonObject().Add("position", Vec(x, 0, z)).Add("yaw", yaw.HasValue ? yaw.Value : "none").Add("size", Vec(width ?? 5.0, 1.0, 1.0));
        Checkpoints.Add(gate);
        // The count is taken before Go adds the point, so it is that point's index.
        gates.Add((gate, Route.Count));
        Go(x, z);
    }

    /// <summary>Ends the route: the approach points, then the bay's centre; the last <paramref name="reverseLegs"/> legs are driven backwards.</summary>
    public void Park((Num X, Num Z)[]? approach = null, int reverseLegs = 0)
    {
        var position = (JsonObject)Bay!["position"];
        var points = new List<(Num X, Num Z)>(approach ?? []) { ((Num)position["x"], (Num)position["z"]) };
        for (int i = 0; i < points.Count; i++)
        {
            // The bay's centre counts as the last leg: with one approach point and two reverse
            // legs, both are driven backwards. A count above the number of points marks them all
            // and does not reach back to earlier Go calls.
            Go(points[i], reverse: i >= points.Count - reverseLegs);
        }
    }

    /// <summary>
    /// Replaces the default timer, which has no limit, and keeps minutes and seconds as separate
    /// values.
    /// </summary>
    public void Timed(int minutes, int seconds) =>
        Timer = new JsonObject().Add("timeLimit", true).Add("minutes", (Num)minutes).Add("seconds", (Num)seconds);

    public void TrafficCar((Num X, Num Z)[] path, Num speed, bool loop = true, bool starts = true, (Num X, Num Z, Num SX, Num SZ)? ignition = null, (Num Distance, string Action)[]? points = null)
    {
        // Template and colour come from the generator that parked cars use, so where this call
        // stands among the rows affects both. The hold zone is the same for each car and spans z 1
        // to 6.
        var car = new JsonObject()
            .Add("template", (Num)Rand.Below(3))
            .Add("color", Rand.Choice(CarColours))
            .Add("speed", speed)
            .Add("loop", loop)
            .Add("startsEnabled", starts)
            .Add("path", path.Select(p => (object)Vec(p.X, 0, p.Z)).ToList())
            .Add("holdZone", new JsonObject().Add("position", Vec(0, 0, 3.5)).Add("size", Vec(3.0, 2.0, 5.0)));
        // The ignition key is present only when a zone is given; points, by contrast, becomes an
        // empty list when null.
        if (ignition is { } i)
        {
            car.Add("ignition", new JsonObject().Add("position", Vec(i.X, 0, i.Z)).Add("size", Vec(i.SX, 2.0, i.SZ)));
        }

        car.Add("points", (points ?? []).Select(p => (object)new JsonObject().Add("distance", R(p.Distance)).Add("action", p.Action)).ToList());
        Traffic.Add(car);
    }

    /// <summary>The level file's content, with the bay's back trigger as given.</summary>
    public JsonObject Data(string reward, JsonObject backTrigger)
    {
        // Headings can be worked out only now, when the whole route is known. The bay and the
        // spawn must have been set by this time.
        GateHeadings();
        Bay!["backTrigger"] = backTrigger;
        var level = new JsonObject()
            .Add("number", (Num)Number)
            .Add("name", Name)
            .Add("objective", Objective)
            .Add("reward", reward)
            .Add("lot", new JsonObject().Add("position", Vec(0, 0, 0)).Add("size", Vec(Width, 0.2, Depth)).Add("material", "asphalt"))
            .Add("spawn", Spawn!)
            .Add("bay", Bay)
            .Add("checkpoints", Checkpoints)
            .Add("scenery", Scenery)
            .Add("obstacles", Obstacles)
            .Add("parkedCars", Parked)
            .Add("timer", Timer)
            .Add("traffic", Traffic);
        // An empty tutorial is left out of the file, whereas the other lists are written even when
        // empty.
        if (Tutorial.Count > 0)
        {
            level.Add("tutorial", Tutorial);
        }

        return level.Add("route", Route.Cast<object>().ToList());
    }

    /// <summary>Gives each gate without a yaw the heading of the route through it.</summary>
    private void GateHeadings()
    {
        foreach (var (gate, i) in gates)
        {
            Num yaw;
            if (gate["yaw"] is Num given)
            {
                yaw = given;
            }
            else
            {
                // Needs a route point on either side, so a gate can be neither first nor last. A
                // gate at (-8, -14) between (-8, -25.5) and (-2, 0) faces Atan2(6, 25.5), about
                // 13.2 degrees.
                var before = Route[i - 1];
                var after = Route[i + 1];
                yaw = Math.Atan2(((Num)after["x"] - (Num)before["x"]).Value, ((Num)after["z"] - (Num)before["z"]).Value) * (180.0 / Math.PI);
            }

            // Given headings pass through here too, so a gate laid out with 270 is written as -90.
            gate["yaw"] = Heading(yaw);
        }

        // With the list emptied, another call to Data leaves the headings as they are.
        gates.Clear();
    }
}
