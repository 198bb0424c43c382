/*
 * Builds one Lot per bus level, with x growing east, z growing north and headings in degrees
 * clockwise from north. A level method places obstacles, then records the drive in travel order
 * with Start, Gate and Go, and closes it with Park. CornerRoute, WeaveRoute and DockRoute hold
 * drives that two levels share, so moving a point there changes both. CornerRoute and DockRoute
 * also place the target bay, while WeaveRoute relies on a T in the caller's row. The All array
 * stores the methods themselves, so a layout is built only when its entry is called.
 */
namespace Lotwise.Levels;

/// <summary>The layouts of the bus levels: stops, depot bays, a terminal and tight turns, in play order.</summary>
internal static class BusLayouts
{
    /// <summary>Bus bays: room for the bus with a little to spare; later levels narrow them.</summary>
    private const double BayWidth = 3.6;
    /// <summary>
    /// Length of a bay along the bus, the same in all ten levels; a bay centred at z = 22 and
    /// facing north runs from 15.5 to 28.5.
    /// </summary>
    private const double BayDepth = 13.0;

    private const string Depot = "Line the bus up with the depot bay, then reverse straight in.";

    /// <summary>Every bus level's layout, in play order.</summary>
    public static readonly Func<Lot>[] All = [Level01, Level02, Level03, Level04, Level05, Level06, Level07, Level08, Level09, Level10];

    /// <summary>
    /// Start, gate and bay share x = 0, so the drive is one straight line up the 16 m lane between
    /// the islands, and Park needs no points on the way.
    /// </summary>
    private static Lot Level01()
    {
        var lv = new Lot(1, "First Stop", 40, 72);
        lv.Island(-14, -12, -8, 10, lamp: true);
        lv.Island(8, -12, 14, 10, lamp: true);
        lv.Start(0, -25);
        lv.Gate(0, -4, 0, 6.0);
        lv.Target(0, 22, 0, BayWidth, BayDepth, reverse: false);
        lv.Park();
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Drive the bus through the checkpoint and pull into the green bus stop.";
        return lv;
    }

    /// <summary>
    /// The island fills the inside of the corner, so the bus must go north past z = -2 before it
    /// can turn east.
    /// </summary>
    private static Lot Level02()
    {
        var lv = new Lot(2, "Corner Stop", 60, 72);
        lv.Island(-8, -28, 14, -2, lamp: true);
        CornerRoute(lv, BayWidth);
        lv.Kerb(-4, 20, 28, 20);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Turn the corner and pull into the green bus stop.";
        return lv;
    }

    private static Lot Level03()
    {
        var lv = new Lot(3, "Depot Row", 50, 74);
        // Bay centres step east by the bay width from the first x, so the T at index 3 lands on
        // -10.8 + 3 * 3.6 = 0, where WeaveRoute ends. A new width or pattern needs a new first x.
        lv.Row(-10.8, 22, 0, BayWidth, BayDepth, "P.PTP.");
        WeaveRoute(lv, -26);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Weave through the checkpoints and park the bus in the free depot bay.";
        return lv;
    }

    private static Lot Level04()
    {
        var lv = new Lot(4, "Terminal Platform", 60, 72);
        lv.Island(-8, -28, 14, -2, lamp: true);
        CornerRoute(lv, 3.4);
        // The platform's south edge at z = 17 is 1.3 m from the bay, which is 3.4 wide around z =
        // 14 and so ends at 15.7.
        lv.Island(-4, 17, 28, 20, lamp: true);
        lv.Car(24, 24.5, 90);
        lv.Car(10, 24.5, 270);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Pull up at the terminal platform, close to the kerb.";
        return lv;
    }

    private static Lot Level05()
    {
        var lv = new Lot(5, "Depot Entry", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        // The cars added after this stand 6.5 m either side of the bay's centre line at z = 3.
        DockRoute(lv, BayWidth, extraGate: false);
        lv.Car(-28, 9.5, 90);
        lv.Car(-28, -3.5, 270);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = Depot;
        return lv;
    }

    private static Lot Level06()
    {
        var lv = new Lot(6, "Cone Lane", 44, 78);
        lv.Start(0, -27);
        foreach (double z in new[] { -17.0, -8.0, 1.0, 10.0 })
        {
            // Each gate is 6 m wide and its cones stand 0.5 m outside it, at x = -3.5 and 3.5.
            Layouts.ConeGate(lv, 0, z, 0, 6.0);
        }

        lv.Target(0, 25, 0, 3.4, BayDepth, reverse: false);
        lv.Park();
        lv.Island(-18, -20, -10, 20, lamp: true);
        lv.Island(10, -20, 18, 20, lamp: true);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Keep the bus straight between the cones and stop in the green bay. Do not touch a cone!";
        return lv;
    }

    /// <summary>
    /// The bay's east edge is 2.5 + 1.7 = 4.2, which leaves 0.3 m to the kerb at 4.5. The route
    /// shifts from x = -2 to 2.5 between the second and third gates.
    /// </summary>
    private static Lot Level07()
    {
        var lv = new Lot(7, "Kerbside Stop", 44, 80);
        lv.Start(-2, -28);
        lv.Gate(-2, -18, 0, 6.0);
        lv.Gate(-2, -8, 0, 6.0);
        lv.Gate(2.5, 8, 0, 6.0);
        lv.Target(2.5, 22, 0, 3.4, BayDepth, reverse: false);
        lv.Park();
        lv.Kerb(4.5, -10, 4.5, 36);
        // The pavement is 5 wide and 46 long around (7, 13), so its west and end edges meet the
        // kerb line: x = 4.5, z from -10 to 36.
        lv.Item("box", 7, 13, 5, 0.14, 46, material: "concrete", tag: "parking");
        lv.Lamp(8, 0);
        lv.Lamp(8, 26);
        lv.Car(2.5, 33, 0);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Pull over to the kerb into the bus stop without touching the car ahead.";
        return lv;
    }

    private static Lot Level08()
    {
        var lv = new Lot(8, "Rush at the Depot", 50, 74);
        // With bays of 3.4 the row starts at -10.2, so the T at index 3 is again at x = 0, as
        // WeaveRoute needs.
        lv.Row(-10.2, 22, 0, 3.4, BayDepth, "PPPTPP");
        WeaveRoute(lv, -26);
        lv.Timed(1, 30);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Beat the clock: weave through the depot and park in the free bay.";
        return lv;
    }

    /// <summary>
    /// Follows the same corner as CornerRoute but spells it out, because its first gate has cones
    /// and sits at z = -14, and its second is 8 m wide.
    /// </summary>
    private static Lot Level09()
    {
        var lv = new Lot(9, "Terminal Loop", 60, 72);
        lv.Island(-8, -28, 14, -2, lamp: true);
        lv.Start(-20, -25);
        Layouts.ConeGate(lv, -20, -14, 0, 7.0);
        lv.Go(-19, 2);
        lv.Gate(-6, 13.5, 90, 8.0);
        lv.Target(18, 14, 90, 3.4, BayDepth, reverse: false);
        lv.Park([(4, 14)]);
        lv.Kerb(-4, 20, 28, 20);
        lv.Timed(1, 40);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Round the terminal against the clock and pull into the stop. Mind the cones!";
        return lv;
    }

    private static Lot Level10()
    {
        var lv = new Lot(10, "Depot Final", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        // The narrowest bay of the set, 3.2 wide, so it spans z = 1.4 to 4.6; the extra gate at x
        // = 6 holds the bus on the bay's line for longer.
        DockRoute(lv, 3.2, extraGate: true);
        lv.Car(-28, 9.2, 90);
        lv.Car(-28, -3.2, 270);
        lv.Timed(2, 0);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = "The last bay of the day: line up and reverse into the narrow depot bay before time runs out.";
        return lv;
    }

    /// <summary>North along the west side, a right turn and east into a stop facing east.</summary>
    private static void CornerRoute(Lot lv, double width)
    {
        lv.Start(-20, -25);
        lv.Gate(-20, -10, 0, 6.0);
        lv.Go(-19, 2);
        lv.Gate(-6, 13.5, 90, 6.0);
        lv.Target(18, 14, 90, width, BayDepth, reverse: false);
        // This point lies on the bay's centre line, 7.5 m short of its near end at x = 11.5, so
        // the bus is straight before it enters.
        lv.Park([(4, 14)]);
    }

    /// <summary>An S through three gates into the middle bay of a row at z = 22.</summary>
    private static void WeaveRoute(Lot lv, double startZ)
    {
        lv.Start(-12, startZ);
        lv.Gate(-12, -14, 0, 6.0);
        lv.Gate(-6, -3, null, 6.0);
        lv.Gate(0, 5, 0, 6.0);
        // Sets no target: the caller must already have laid a row whose T is at x = 0. The point
        // at z = 10 lines the bus up with it.
        lv.Park([(0, 10)]);
    }

    /// <summary>The dock approach, then straight back into a depot bay on the west wall.</summary>
    private static void DockRoute(Lot lv, double width, bool extraGate)
    {
        HeavyRoutes.DockApproach(lv, extraGate);
        // The bay faces east and the approach ends at (14, 3), on the same z, so backing west
        // needs no steering.
        lv.Target(-27.5, 3, 90, width, BayDepth, reverse: true);
        lv.Park(reverseLegs: 1);
    }
}
