namespace Lotwise.Levels;

/// <summary>
/// The layouts of the truck levels, in play order. Each is won by the trailer's back marker, in a bay long enough for
/// the whole rig: pulled into a yard bay, or backed straight into a loading dock after lining the rig up with it.
/// </summary>
internal static class TruckLayouts
{
    /// <summary>Truck bays: the longest rig with a little to spare.</summary>
    private const double BayWidth = 3.6;
    private const double BayDepth = 13.0;

    /// <summary>Every truck level's layout, in play order.</summary>
    public static readonly Func<Lot>[] All = [Level01, Level02, Level03, Level04];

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
        lv.Start(-22, -26);
        lv.Gate(-22, -10, 0, 6.0);
        lv.Go(-21, 4);
        lv.Gate(-6, 15.5, 90, 6.0);
        lv.Target(20, 16, 90, BayWidth, BayDepth, reverse: false);
        lv.Park([(6, 16)]);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Turn wide so the trailer clears the island, then pull into the loading bay.";
        return lv;
    }

    private static Lot Level03()
    {
        var lv = new Lot(3, "Dock Row", 50, 80);
        lv.Row(-10.8, 25, 0, BayWidth, BayDepth, "P.PTP.");
        lv.Start(-12, -28);
        lv.Gate(-12, -16, 0, 6.0);
        lv.Gate(-6, -4, null, 6.0);
        lv.Gate(0, 5, 0, 6.0);
        lv.Park([(0, 10)]);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Weave through the yard and pull the trailer into the free dock bay.";
        return lv;
    }

    private static Lot Level04()
    {
        var lv = new Lot(4, "First Dock", 70, 60);
        lv.Island(-6, -24, 20, -12, lamp: true);
        lv.Start(-22, -20);
        lv.Gate(-22, -10, 0, 6.0);
        lv.Go(-21, -3);
        lv.Go(-15, 2);
        lv.Gate(-6, 3, 90, 6.0);
        lv.Go(14, 3);
        lv.Target(-27.5, 3, 90, BayWidth, BayDepth, reverse: true);
        lv.Park(reverseLegs: 1);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = "Line the rig up with the loading dock, then back the trailer straight in.";
        return lv;
    }
}
