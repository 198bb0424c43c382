/*
 * Builds a Lot for each car level by placing rows of bays, islands and cones, then recording the
 * drive as Start, Gate and Go calls in travel order, closed by Park. A row string gives one letter
 * per bay, stepping by the bay width to the right of the row's heading: east at 0, south at 90,
 * west at 180, north at 270. T marks the bay to park in, and the route's coordinates are worked
 * out by hand to meet it, so moving a row means moving the route. ConeGate, ParallelStreet and
 * Block place groups of items that belong together.
 */
namespace Lotwise.Levels;

/// <summary>The layouts of car levels 1 to 10; change one here, write the levels, then run the tests.</summary>
internal static partial class Layouts
{
    private const string Reverse = "Drive through the checkpoints, then reverse into the green bay.";
    /// <summary>
    /// Level09 appends a further sentence to this text, so it must stay a complete sentence.
    /// </summary>
    private const string Parallel = "Drive through the checkpoints, then reverse into the gap between the parked cars.";

    /// <summary>Every level's layout, in play order.</summary>
    public static readonly Func<Lot>[] All =
    [
        Level01, Level02, Level03, Level04, Level05, Level06, Level07, Level08, Level09, Level10,
        Level11, Level12, Level13, Level14, Level15, Level16, Level17, Level18, Level19, Level20,
    ];

    /// <summary>
    /// The order of the Add calls is the order of the fields in the written level file.
    /// </summary>
    private static JsonObject Step(string text, string highlight) => new JsonObject().Add("text", text).Add("highlight", highlight);

    /// <summary>
    /// The T at index 3 is at -9.6 + 3 * 3.2 = 0, straight ahead of the start. The two southern
    /// rows head 180, so they run west from their first x and leave x = 0 free between them.
    /// </summary>
    private static Lot Level01()
    {
        var lv = new Lot(1, "First Bay", 30, 48);
        lv.Row(-9.6, 20.65, 0, 3.2, 5.5, "P..T..P");
        lv.Row(-3.2, -20.65, 180, 3.2, 5.5, ".PPP");
        lv.Row(12.8, -20.65, 180, 3.2, 5.5, "P.P.");
        lv.Island(-11, -12, -7, 2, lamp: true);
        lv.Island(7, -12, 11, 2, lamp: true);
        lv.Start(0, -14);
        lv.Gate(0, -2, 0);
        lv.Park([(0, 10)]);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Drive through the checkpoint and park in the green bay.";
        lv.Tutorial.AddRange(
        [
            Step("Hold the pedal to drive forward.", "throttle"),
            Step("Steer to keep the car in the lane.", "steering"),
            Step("Drive through the glowing checkpoint.", "checkpoint"),
            Step("Stop inside the green bay and hold still until the bar fills.", "bay"),
        ]);
        return lv;
    }

    private static Lot Level02()
    {
        var lv = new Lot(2, "Turn Right", 36, 50);
        // Heading 90 steps the bays south: the T at index 3 is at z = 10 - 3 * 3 = 1, level with
        // the gate at (4, 1), so the last stretch is straight.
        lv.Row(14.65, 10, 90, 3.0, 5.5, "PP.TP.P");
        lv.Row(-14.65, -12, 270, 3.0, 5.5, "PPP.PP.PP");
        lv.Island(1, -18, 7, -9, lamp: true);
        lv.Start(-8, -20);
        lv.Gate(-8, -8, 0);
        lv.Go(-8, -2);
        lv.Go(-4, 0.6);
        lv.Gate(4, 1, 90);
        lv.Park();
        lv.Surround("north", ["west", "east"]);
        lv.Stopwatch();
        return lv;
    }

    private static Lot Level03()
    {
        var lv = new Lot(3, "Island Bend", 40, 56);
        lv.Island(-4, -8, 4, 8, lamp: true);
        // Heading 270 steps north, so the T at index 4 is at z = -12 + 4 * 3 = 0. The route goes
        // round the island's north end and comes down to it.
        lv.Row(-16.65, -12, 270, 3.0, 5.5, "PP.PTPP.P");
        lv.Row(16.65, 12, 90, 3.0, 5.5, "P.PPP.PP");
        lv.Row(-13.5, 24.65, 0, 3.0, 5.5, "PPP.PP.PPP");
        lv.Start(8, -23);
        lv.Gate(8, -12, 0);
        lv.Go(8, 10);
        lv.Gate(0, 14.5, 270);
        lv.Go(-7.5, 11);
        lv.Gate(-8.5, 5, 180);
        lv.Park([(-10.5, 0.6)]);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Follow the checkpoints around the island and park in the green bay.";
        lv.Tutorial.AddRange(
        [
            Step("Checkpoints show the way: drive through each one in turn.", "checkpoint"),
            Step("Lost? Show the arrow that points to the bay.", "arrow"),
            Step("Change the camera for a better view.", "camera"),
            Step("Brake before you turn into the bay.", "brake"),
        ]);
        return lv;
    }

    private static Lot Level04()
    {
        var lv = new Lot(4, "Between Neighbours", 36, 52);
        // Heading 180 steps west: the T at index 5 is at x = 9.8 - 5 * 2.8 = -4.2, with a parked
        // car on each side. It opens north, so the route rounds the east end of the rows and comes
        // back west along z = 13.
        lv.Row(9.8, 3.0, 180, 2.8, 5.5, "PPP.PTPP");
        lv.Row(-9.8, -3.0, 0, 2.8, 5.5, "PP.PPPP.");
        lv.Row(-14.0, 22.65, 0, 2.8, 5.5, "P.PPP.PPP.P");
        lv.Start(0, -21);
        lv.Go(8, -15);
        lv.Gate(14.5, -8, 0);
        lv.Go(14.5, 10);
        lv.Gate(6, 13.5, 270);
        lv.Park([(-1.2, 12.8), (-3.9, 9.0)]);
        lv.Surround("south", ["east", "north"]);
        lv.Stopwatch();
        return lv;
    }

    private static Lot Level05()
    {
        var lv = new Lot(5, "Back It In", 36, 50);
        // The T at index 4 is at z = 12 - 4 * 3 = 0. The route runs north past it to (2.5, 7.5),
        // which swings the car's tail towards the bay before it backs in.
        lv.Row(14.65, 12, 90, 3.0, 5.5, "P.P.TP.P", reverseTarget: true);
        lv.Row(-14.65, -12, 270, 3.0, 5.5, "PP.PPP.PP");
        lv.Island(4, -20, 10, -12, lamp: true);
        lv.Start(-6, -20);
        lv.Gate(-6, -8, 0);
        lv.Gate(6, -2, 0);
        lv.Go(6, 3);
        lv.Go(2.5, 7.5);
        // Two reverse legs: one to the bay's mouth and one into the bay. The row with the T is
        // laid first, as neither Mouth nor Park is told where the bay is.
        lv.Park([lv.Mouth(2.4)], reverseLegs: 2);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Drive past the green bay, then reverse into it.";
        lv.Stopwatch();
        return lv;
    }

    /// <summary>A checkpoint with a cone on either side of it.</summary>
    internal static void ConeGate(Lot lv, Num x, Num z, Num yaw, Num? gateWidth = null)
    {
        Num width = gateWidth ?? 4.4;
        lv.Gate(x, z, yaw, width);
        foreach (int side in new[] { -1, 1 })
        {
            // Offsets the cones across the gate's own heading, so they turn with it. A 4.4 gate
            // gives 2.2 + 0.5 = 2.7 to each side; at x = -8 and heading 0 the cones are at -10.7
            // and -5.3.
            var (cx, cz) = Lot.Local(x, z, yaw, side * ((width / 2) + 0.5), 0);
            lv.Cone(cx, cz);
        }
    }

    private static Lot Level06()
    {
        var lv = new Lot(6, "Cone Alley", 36, 60);
        // The T at index 7 is at x = -13 + 7 * 2.8 = 6.6; the last gate, at (9, 12.5), and the
        // point at (7.6, 20) bring the car back west to it.
        lv.Row(-13.0, 26.65, 0, 2.8, 5.5, "PP.PPP.TP.P");
        lv.Row(-14.65, -16, 270, 3.0, 5.5, "PPPP", endLine: true);
        lv.Start(-8, -25);
        ConeGate(lv, -8, -14, 0);
        ConeGate(lv, -4, -4, 35);
        ConeGate(lv, 4, 4, 40);
        ConeGate(lv, 9, 12.5, 10);
        lv.Park([(7.6, 20.0)]);
        lv.Island(10, -20, 15, -8, lamp: true);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Steer through the cone gates and park in the green bay. Do not touch a cone!";
        lv.Stopwatch();
        return lv;
    }

    private static Lot Level07()
    {
        var lv = new Lot(7, "Two Islands", 44, 56);
        lv.Island(-10, -6, -4, 6, lamp: true);
        lv.Island(4, -6, 10, 6, lamp: true);
        // The T at index 9 is at x = -19.6 + 9 * 2.8 = 5.6. The route passes it eastwards to (12,
        // 12.3), dipping south at the end so that the tail points back at the bay.
        lv.Row(-19.6, 24.65, 0, 2.8, 5.5, "PP.PPP.PPTP.PPP", reverseTarget: true);
        lv.Row(-5.6, -24.65, 180, 2.8, 5.5, ".PP.PP");
        lv.Row(19.6, -24.65, 180, 2.8, 5.5, "P.PPP.");
        lv.Start(0, -17);
        lv.Gate(0, -10, 0);
        lv.Gate(0, 2, 0);
        lv.Go(0.5, 9);
        lv.Gate(3.5, 14, 90);
        lv.Go(9.5, 14);
        lv.Go(12, 12.3);
        lv.Park([lv.Mouth(2.6)], reverseLegs: 2);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = Reverse;
        lv.Stopwatch();
        return lv;
    }

    /// <summary>
    /// Two pairs of rows stand back to back, meeting at z = -8 and z = 12, so the route snakes:
    /// east along the aisle between them, north, then west. The T at index 4 is at x = 11.2 - 4 *
    /// 2.8 = 0 and opens onto the northern aisle.
    /// </summary>
    private static Lot Level08()
    {
        var lv = new Lot(8, "Against the Clock", 40, 60);
        lv.Row(-11.2, -10.75, 0, 2.8, 5.5, "PP.PPP.PP", endLine: false);
        lv.Row(11.2, -5.25, 180, 2.8, 5.5, "P.PPPP.PP");
        lv.Row(-11.2, 9.25, 0, 2.8, 5.5, "PPP.PP.PP", endLine: false);
        lv.Row(11.2, 14.75, 180, 2.8, 5.5, "PP.PTP.PP");
        lv.Row(-15.4, 26.65, 0, 2.8, 5.5, "P.PPP.PPPP.P");
        lv.Start(-16, -25);
        lv.Gate(-16, -10, 0);
        lv.Go(-13, 1.8);
        lv.Gate(0, 2, 90);
        lv.Go(13.5, 2);
        lv.Gate(16, 12, 0);
        lv.Go(13, 20.7);
        lv.Go(4, 21.3);
        lv.Park([(0.3, 19.5)]);
        lv.Timed(1, 30);
        lv.Surround("south", ["west", "east", "north"]);
        lv.Objective = "Beat the clock: drive through the checkpoints and park in the green bay.";
        return lv;
    }

    /// <summary>
    /// A pavement along x = kerbX with cars parked beside it and one gap (the target) at gapZ; side 1 puts the
    /// pavement east of the lane (cars face north), −1 west of it (cars face south). Returns the lane's x.
    /// </summary>
    private static Num ParallelStreet(Lot lv, Num kerbX, Num zFrom, Num zTo, Num gapZ, Num? gapLength = null, int side = 1, Num? spacing = null)
    {
        Num gap = gapLength ?? 7.2;
        Num step = spacing ?? 5.4;
        // Cars stand 1.4 m from the kerb on the side away from the pavement: a kerb at 12 with
        // side 1 gives 10.6.
        Num laneX = kerbX - (side * 1.4);
        Num facing = side == 1 ? 0 : 180;
        Num pave = 3.0;
        // The extra 0.15 starts the slab just behind the kerb line; for a kerb at 12 it covers x
        // from 12.15 to 15.15.
        lv.Item("box", kerbX + (side * ((pave / 2) + 0.15)), (zFrom + zTo) / 2, pave, 0.15, zTo - zFrom, material: "concrete", tag: "parking");
        lv.Kerb(kerbX, zFrom, kerbX, zTo);
        lv.Line(laneX - (side * 1.2), zFrom, laneX - (side * 1.2), zTo, material: "paint-yellow");
        Num half = gap / 2;
        // Fills the street outwards from the gap, southwards first. With Level09's numbers the
        // first car is at 2 - 3.6 - 2.4 = -4, then -9.4 and -14.8; the next, at -20.2, would reach
        // past the street's end at -22 and is left out. The spacing must be above zero or the loop
        // does not end.
        Num z = gapZ - half - 2.4;
        while (z - 2.2 > zFrom)
        {
            lv.Car(laneX, z, facing);
            z -= step;
        }

        // The same northwards: cars at 8, 13.4 and 18.8, as one at 24.2 would pass the end at 26.
        z = gapZ + half + 2.4;
        while (z + 2.2 < zTo)
        {
            lv.Car(laneX, z, facing);
            z += step;
        }

        // The bay is as long as the gap and heads the same way as the parked cars.
        lv.Target(laneX, gapZ, facing, 2.4, gap, true, frontLine: true);
        for (int i = 0; i < 3; i++)
        {
            // Puts a tree in the middle of each third of the street; from -22 to 26 that is z =
            // -14, 2 and 18.
            lv.Tree(kerbX + (side * 2.2), zFrom + (((Num)i + 0.5) * (zTo - zFrom) / 3), 1.6);
        }

        return laneX;
    }

    private static Lot Level09()
    {
        var lv = new Lot(9, "Kerbside", 32, 60);
        var bayX = ParallelStreet(lv, 12.0, -22, 26, 2.0);
        lv.Row(-12.65, -14, 270, 3.0, 5.5, "PP.PP.PPP");
        lv.Island(-6, -10, -1, 6, lamp: true);
        lv.Start(3, -25);
        lv.Gate(3, -12, 0);
        lv.Gate(5.5, 0, 0, 4.4);
        // Pulls up beside the car ahead of the gap, which stands at z = 8, then backs towards the
        // kerb and finally into the bay at (10.6, 2). The returned lane x keeps the last point in
        // line with the bay if the kerb moves.
        lv.Go(7.6, 9.0);
        lv.Go(8.4, 4.2, reverse: true);
        lv.Park([(bayX, 2.6)], reverseLegs: 2);
        lv.Surround("north", ["west"]);
        lv.Timed(2, 0, standAlone: true);
        lv.Objective = Parallel + " Watch the meter!";
        return lv;
    }

    /// <summary>Two rows back to back: <paramref name="south"/> opens to the south, <paramref name="north"/> to the north (patterns west to east).</summary>
    private static void Block(Lot lv, Num xWest, Num zCentre, Num width, Num depth, string south, string north, bool reverseTarget = false)
    {
        lv.Row(xWest, zCentre - (depth / 2), 0, width, depth, south, reverseTarget, endLine: false);
        // The north row heads 180 and is laid from east to west, so it starts at the last bay's
        // centre, and its pattern is reversed to let callers write both strings west to east. Nine
        // bays of 2.8 from -11.2 end at 11.2.
        Num east = xWest + (width * (north.Length - 1));
        lv.Row(east, zCentre + (depth / 2), 180, width, depth, new string(north.Reverse().ToArray()), reverseTarget);
    }

    private static Lot Level10()
    {
        var lv = new Lot(10, "Pillared Deck", 40, 64);
        Block(lv, -11.2, -6, 2.8, 5.5, "PP.PPPP.P", "P.PPP.PPP");
        // The T at index 3 of the south row is at x = -11.2 + 3 * 2.8 = -2.8 and z = 14 - 2.75 =
        // 11.25, opening onto the aisle that the route follows west at z = 4.
        Block(lv, -11.2, 14, 2.8, 5.5, "PP.TP.PPP", "PPPP.PP.P");
        lv.Row(-15.4, 28.65, 0, 2.8, 5.5, "PP.PPP.PP.PP");
        foreach (Num z in new Num[] { -6.35, 14.35 })
        {
            // These x values fall on every second line between bays, so no pillar stands inside
            // one. Each is 0.35 off its block's centre line, on the side away from the aisle at z
            // = 4; the one at x = -4.2 marks a back corner of the target bay.
            foreach (Num x in new Num[] { -9.8, -4.2, 1.4, 7.0, 12.6 })
            {
                lv.Pillar(x, z);
            }
        }

        lv.Start(-14, -26);
        lv.Gate(-14, -19, 0);
        lv.Go(-14, -14.5);
        lv.Gate(0, -14.5, 90);
        lv.Go(14, -14);
        lv.Gate(16.3, -3, 0);
        lv.Go(14.5, 3.8);
        lv.Go(3, 4);
        lv.Park([(-2.8, 4.0)]);
        lv.Timed(1, 45);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Thread between the pillars and park in the green bay before the clock runs out.";
        return lv;
    }
}
