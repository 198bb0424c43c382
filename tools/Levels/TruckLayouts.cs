/*
 * Describes ten truck levels, each method filling a new Lot and returning it, with the lot's
 * number matching its place in All. A layout sets out obstacles, the route and a target bay,
 * either through Target or as the T in a Row pattern; Park comes after the target, and Surround
 * after Park. CornerRoute, WeaveRoute and HeavyRoutes.DockApproach hold routes shared between
 * levels. Each Surround call names one sea side and two built sides, which leaves one side for
 * trees.
 */
namespace Lotwise.Levels;

/// <summary>
/// The layouts of the truck levels, in play order. Each is won by the trailer's back marker, in a bay long enough for
/// the whole rig: pulled into a yard bay or along a kerb, or backed straight into a loading dock after lining the rig
/// up with it.
/// </summary>
internal static class TruckLayouts
{
    /// <summary>Truck bays: the rig with a little to spare; later levels narrow them.</summary>
    private const double BayWidth = 3.6;
    /// <summary>
    /// Runs along the bay's heading: centred on z = 24 with yaw 0 it covers z = 17.5 to 30.5, and
    /// with yaw 90 it lies along x instead.
    /// </summary>
    private const double BayDepth = 13.0;

    private const string Dock = "Line the rig up with the loading dock, then back the trailer straight in.";

    /// <summary>Every truck level's layout, in play order.</summary>
    public static readonly Func<Lot>[] All = [Level01, Level02, Level03, Level04, Level05, Level06, Level07, Level08, Level09, Level10];

    /// <summary>
    /// The islands leave a lane from x = -8 to 8, with the start, gate and bay all on its middle
    /// line, so the rig need not turn.
    /// </summary>
    private static Lot Level01()
    {
        var lv = new Lot(1, "Yard Entry", 40, 78);
        lv.Island(-14, -14, -8, 10, lamp: true);
        lv.Island(8, -14, 14, 10, lamp: true);
        lv.Start(0, -26);
        lv.Gate(0, -4, 0, 6.0);
        lv.Target(0, 24, 0, BayWidth, BayDepth, reverse: false);
        lv.Park();
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Drive the truck through the checkpoint and pull the whole trailer into the green bay.";
        return lv;
    }

    private static Lot Level02()
    {
        var lv = new Lot(2, "Loading Bay", 64, 78);
        lv.Island(-6, -30, 16, -2, lamp: true);
        CornerRoute(lv, BayWidth);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Turn wide so the trailer clears the island, then pull into the loading bay.";
        return lv;
    }

    private static Lot Level03()
    {
        var lv = new Lot(3, "Dock Row", 50, 80);
        // T is fourth in the pattern, and -10.8 + 3 × 3.6 = 0 brings it onto the x where
        // WeaveRoute ends. A change of bay width has to move this first x as well.
        lv.Row(-10.8, 25, 0, BayWidth, BayDepth, "P.PTP.");
        WeaveRoute(lv);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Weave through the yard and pull the trailer into the free bay.";
        return lv;
    }

    private static Lot Level04()
    {
        var lv = new Lot(4, "First Dock", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        HeavyRoutes.DockApproach(lv, extraGate: false);
        // The bay reaches from x = -34 to -21, so its far end is 1 short of the lot's west edge,
        // which Surround makes a built side.
        lv.Target(-27.5, 3, 90, BayWidth, BayDepth, reverse: true);
        lv.Park(reverseLegs: 1);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = Dock;
        return lv;
    }

    private static Lot Level05()
    {
        var lv = new Lot(5, "Kerbside Drop", 44, 84);
        lv.Start(-2, -30);
        lv.Gate(-2, -20, 0, 6.0);
        lv.Gate(2.5, 4, 0, 6.0);
        lv.Target(2.5, 26, 0, 3.4, BayDepth, reverse: false);
        lv.Park();
        // The bay's right edge is at 2.5 + 1.7 = 4.2, which leaves 0.3 to the kerb. The box below
        // starts at the same x = 4.5 and covers the same z = -14 to 40, so kerb and box must move
        // together.
        lv.Kerb(4.5, -14, 4.5, 40);
        lv.Item("box", 7, 13, 5, 0.14, 54, material: "concrete", tag: "parking");
        lv.Lamp(8, 0);
        lv.Lamp(8, 28);
        // Stands beyond the bay, which ends at z = 32.5.
        lv.Car(2.5, 37, 0);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Pull the rig in along the kerb so the trailer stands in the green bay.";
        return lv;
    }

    private static Lot Level06()
    {
        var lv = new Lot(6, "Back Yard", 70, 66);
        lv.Island(-6, -28, 20, -14, lamp: true);
        lv.Start(-22, -23);
        lv.Gate(-22, -16, 0, 6.0);
        lv.Gate(-22, -9, 0, 6.0);
        lv.Go(-21, -3);
        lv.Go(-15, 2);
        lv.Gate(-6, 3, 90, 6.0);
        lv.Gate(6, 3, 90, 6.0);
        // Takes the rig east past the dock on the bay's own line, z = 3, so the reverse leg back
        // to x = -27.5 is straight.
        lv.Go(14, 3);
        lv.Target(-27.5, 3, 90, 3.4, BayDepth, reverse: true);
        lv.Park(reverseLegs: 1);
        // The two cars stand 6.2 to either side of the bay's line at z = 3.
        lv.Car(-28, 9.2, 90);
        lv.Car(-28, -3.2, 270);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = Dock;
        return lv;
    }

    private static Lot Level07()
    {
        var lv = new Lot(7, "Dock Row", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        // Bays run towards lower z here: T is third, at 10.2 - 2 × 3.6 = 3, the same dock line as
        // in Level04.
        lv.Row(-27.5, 10.2, 90, BayWidth, BayDepth, "P.T.P", reverseTarget: true);
        HeavyRoutes.DockApproach(lv, extraGate: true);
        lv.Park(reverseLegs: 1);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = "Back the trailer into the free dock between the parked cars.";
        return lv;
    }

    private static Lot Level08()
    {
        var lv = new Lot(8, "Yard Rush", 50, 80);
        // The narrower bays need a different first x to keep T on the route: -10.2 + 3 × 3.4 = 0.
        lv.Row(-10.2, 25, 0, 3.4, BayDepth, "PPPTPP");
        WeaveRoute(lv);
        lv.Timed(1, 30);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Beat the clock: weave through the yard and pull into the free bay.";
        return lv;
    }

    private static Lot Level09()
    {
        var lv = new Lot(9, "Cone Yard", 64, 78);
        lv.Island(-6, -30, 16, -2, lamp: true);
        // Follows CornerRoute's path, but is written out because the first gate is made of cones,
        // the second is 8 wide and the bay is 3.4.
        lv.Start(-22, -26);
        Layouts.ConeGate(lv, -22, -14, 0, 7.0);
        lv.Go(-21, 4);
        lv.Gate(-6, 15.5, 90, 8.0);
        lv.Target(20, 16, 90, 3.4, BayDepth, reverse: false);
        lv.Park([(6, 16)]);
        lv.Timed(1, 40);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Swing the rig wide round the yard against the clock. Do not touch a cone!";
        return lv;
    }

    private static Lot Level10()
    {
        var lv = new Lot(10, "Final Dock", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        // With bays of 3.4 the row starts at 9.8, so that T still falls on z = 3: 9.8 - 2 × 3.4.
        lv.Row(-27.5, 9.8, 90, 3.4, BayDepth, "P.T.P", reverseTarget: true);
        HeavyRoutes.DockApproach(lv, extraGate: true);
        lv.Park(reverseLegs: 1);
        lv.Timed(2, 0);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = "The last load: back the trailer into the narrow dock before time runs out.";
        return lv;
    }

    /// <summary>North along the west side, a wide right turn and east into a bay facing east.</summary>
    private static void CornerRoute(Lot lv, double width)
    {
        lv.Start(-22, -26);
        lv.Gate(-22, -10, 0, 6.0);
        lv.Go(-21, 4);
        lv.Gate(-6, 15.5, 90, 6.0);
        lv.Target(20, 16, 90, width, BayDepth, reverse: false);
        // This point is already on the bay's line, 7.5 short of its near end at x = 13.5, which
        // gives the trailer room to straighten.
        lv.Park([(6, 16)]);
    }

    /// <summary>An S through three gates into the middle bay of a row at z = 25.</summary>
    private static void WeaveRoute(Lot lv)
    {
        // Sets no target, so the caller must add a row whose T falls at x = 0 first, as Park is
        // called at the end.
        lv.Start(-12, -28);
        lv.Gate(-12, -16, 0, 6.0);
        // Passed on the slant between x = -12 and x = 0; the gates either side have yaw 0, this
        // one null.
        lv.Gate(-6, -4, null, 6.0);
        lv.Gate(0, 5, 0, 6.0);
        lv.Park([(0, 10)]);
    }
}
