namespace Lotwise.Levels;

/// <summary>The layouts of the bus levels: stops, depot bays, a terminal and tight turns, in play order.</summary>
internal static class BusLayouts
{
    /// <summary>Bus bays: room for the longest bus with a little to spare, and a lane wider than a car's.</summary>
    private const double BayWidth = 3.6;
    private const double BayDepth = 13.0;

    /// <summary>Every bus level's layout, in play order.</summary>
    public static readonly Func<Lot>[] All = [Level01, Level02, Level03];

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

    private static Lot Level02()
    {
        var lv = new Lot(2, "Corner Stop", 60, 72);
        lv.Island(-8, -28, 14, -2, lamp: true);
        lv.Start(-20, -25);
        lv.Gate(-20, -10, 0, 6.0);
        lv.Go(-19, 2);
        lv.Gate(-6, 13.5, 90, 6.0);
        lv.Target(18, 14, 90, BayWidth, BayDepth, reverse: false);
        lv.Park([(4, 14)]);
        lv.Kerb(-4, 20, 28, 20);
        lv.Surround("south", ["east", "north"]);
        lv.Objective = "Turn the corner and pull into the green bus stop.";
        return lv;
    }

    private static Lot Level03()
    {
        var lv = new Lot(3, "Depot Row", 50, 74);
        lv.Row(-10.8, 22, 0, BayWidth, BayDepth, "P.PTP.");
        lv.Start(-12, -26);
        lv.Gate(-12, -14, 0, 6.0);
        lv.Gate(-6, -3, null, 6.0);
        lv.Gate(0, 5, 0, 6.0);
        lv.Park([(0, 10)]);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Weave through the checkpoints and park the bus in the free depot bay.";
        return lv;
    }
}
