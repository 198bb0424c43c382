/*
 * Fills one Lot per method and returns it for LevelWriter to size, check and write. The calls in a
 * method depend on their order: the target bay has to exist before Mouth or Park reads it, whether
 * it comes from Target, a T in a row pattern or ParallelStreet; Start comes before the gates, and
 * Park closes the route. Go, Gate and Park append to one route list, so their order is the driving
 * order. Parked and traffic cars draw from the lot's one seeded generator, so adding, removing or
 * reordering them changes the look of those that follow.
 */
namespace Lotwise.Levels;

/// <summary>The layouts of car levels 11 to 20.</summary>
internal static partial class Layouts
{
    private static Lot Level11()
    {
        var lv = new Lot(11, "Walled Corner", 40, 56);
        lv.Row(-16.8, 24.65, 0, 2.6, 5.5, "PP.PPP.PP");
        lv.Target(12, 24.65, 180, 2.6, 5.5, true);
        // The walls are 0.4 m thick, so their inner faces stand at x 10.55 and 13.45. The bay
        // spans 10.7 to 13.3, which leaves 0.15 m on either side.
        lv.Wall(10.35, 21.4, 10.35, 27.6, height: 2.0, color: Lot.Brick);
        lv.Wall(13.65, 21.4, 13.65, 27.6, height: 2.0, color: Lot.Brick);
        lv.Island(6, 22, 9.6, 27.4);
        lv.Item("building", 16.8, 24.8, 5.0, 3.0, 5.6, material: "concrete", color: "#AEB6BF");
        lv.Cone(9.6, 20.4);
        lv.Cone(14.4, 20.4);
        Block(lv, -11.7, 0, 2.6, 5.5, "PP.PPP.PP", "P.PPPP.PP");
        lv.Island(-6, -18, 6, -14, lamp: true);
        lv.Start(-15, -24);
        lv.Gate(-16.2, -8);
        lv.Go(-15.5, 8.5);
        lv.Gate(-4, 9.5, 90);
        lv.Gate(8, 12.5);
        lv.Go(14.5, 14.5);
        lv.Go(16.5, 13);
        // The bay faces south, so Mouth gives (12, 24.65 - 2.75 - 2.5) = (12, 19.4). Both points
        // added here are reverse legs, so the change of direction falls at (16.5, 13).
        lv.Park([lv.Mouth(2.5)], reverseLegs: 2);
        lv.Timed(1, 30);
        lv.Surround("south", ["west", "north"]);
        lv.Objective = "Reverse into the walled bay in the corner before time runs out.";
        return lv;
    }

    private static Lot Level12()
    {
        var lv = new Lot(12, "Market Street", 36, 70);
        // Park reads the lot's bay and nothing else here sets one, so this call has to come before
        // it. The result is the x of the last approach point.
        var bayX = ParallelStreet(lv, 13.5, -30, 32, 12.0, gapLength: 7.0);
        lv.Island(-8, -12, 0, 12, lamp: true);
        lv.Row(-3.8, -31.65, 180, 2.8, 5.5, "PP.PP");
        lv.Row(-5.2, 31.65, 0, 2.8, 5.5, "P.PPP");
        lv.Item("bench", -4, -13.2, 1.6, 0.8, 0.6, material: "concrete", color: Lot.Wood);
        lv.Item("sign", 0.6, 12.8, 0.9, 2.2, 0.1, material: "chrome", color: "#C0392B");
        // The first side is 32 m long, so the first action falls on its far corner. The second, at
        // 64, falls 16 m down the third side, at (4, 0).
        lv.TrafficCar([(-12, -16), (-12, 16), (4, 16), (4, -16)], 4.0, points: [(32, "SwitchOnBrakeLights"), (64, "SwitchOnBrakeLights")]);
        lv.Start(8, -26);
        lv.Gate(8, -18);
        lv.Gate(8, 2);
        lv.Go(8.4, 14);
        lv.Go(8.8, 20.2);
        // Park marks only the points it adds itself, so this earlier leg carries its own flag; the
        // last three legs are driven backwards.
        lv.Go(9.6, 15.0, reverse: true);
        lv.Park([(bayX, 12.6)], reverseLegs: 2);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Mind the traffic, then reverse into the gap on the street.";
        return lv;
    }

    private static Lot Level13()
    {
        var lv = new Lot(13, "Double Slalom", 40, 66);
        lv.Row(-16.9, 29.65, 0, 2.6, 5.5, "PPP.PP.TPPP.PP");
        // At yaw 270 a row grows northwards, here from z -20 to -8. The next one, at yaw 90, grows
        // southwards from z -10 to -25.
        lv.Row(-16.65, -20, 270, 3.0, 5.5, "PPP.P");
        lv.Row(16.65, -10, 90, 3.0, 5.5, "PP.PPP");
        lv.Start(-10, -29);
        ConeGate(lv, -10, -19, 0, 4.0);
        ConeGate(lv, -3, -10, 50, 4.0);
        ConeGate(lv, 6, -4, 60, 4.0);
        ConeGate(lv, 11, 6, 0, 4.0);
        ConeGate(lv, 5, 15, -50, 4.0);
        // Places five cones, at z -6, -2, 2, 6 and 10.
        for (int z = -6; z < 14; z += 4)
        {
            lv.Cone(15.5, z);
        }

        // The T is the eighth letter of the first row, so the bay is centred at x = -16.9 + 7 *
        // 2.6 = 1.3, in line with the second point. No reverse legs are asked for, so the bay is
        // entered nose first.
        lv.Park([(1.4, 21), (1.3, 24.5)]);
        lv.Island(-10, 2, -4, 12, lamp: true);
        lv.Timed(1, 40);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Slalom through five cone gates and park in the green bay. Watch the clock!";
        return lv;
    }

    private static Lot Level14()
    {
        var lv = new Lot(14, "Tight Rows", 44, 60);
        Block(lv, -11.25, -10, 2.5, 5.5, "PP.PPPPP.PP", "PPP.PPP.PPP");
        Block(lv, -11.25, 10, 2.5, 5.5, "P.PPPP.PPPP", "PPPPP.TPPPP", reverseTarget: true);
        lv.Row(-18.75, 26.65, 0, 2.5, 5.5, "PP.PPPPPP.PPPPP.");
        lv.Start(-17.5, -25);
        lv.Gate(-17.5, -12);
        lv.Go(-16.5, -1);
        // The yaw is given because the neighbouring route points would turn the gate to about 87.3
        // degrees instead of square to the aisle.
        lv.Gate(0, 0, 90);
        lv.Go(15.5, 0.5);
        lv.Gate(17, 12);
        lv.Go(15.5, 20.5);
        lv.Go(5.5, 20.5);
        lv.Go(0.5, 22.5);
        lv.Park([lv.Mouth(2.0)], reverseLegs: 2);
        lv.Timed(1, 30);
        lv.Surround("south", ["west", "east", "north"]);
        lv.Objective = Reverse;
        return lv;
    }

    private static Lot Level15()
    {
        var lv = new Lot(15, "Harbour Front", 40, 64);
        var bayX = ParallelStreet(lv, -13.5, -28, 30, 4.0, gapLength: 6.8, side: -1);
        lv.Row(14.65, 24, 90, 2.8, 5.5, "PP.PPP.PPP.PPP.PP");
        lv.Island(-2, -6, 2, 16, lamp: true);
        // The distances are running lengths to two corners: 11 for the first side, and 11 + 46 +
        // 11 = 68 for three. Moving a path point means working them out again.
        lv.TrafficCar([(-5.5, 24), (5.5, 24), (5.5, -22), (-5.5, -22)], 5.0, points: [(11, "SwitchOnBrakeLights"), (68, "SwitchOnBrakeLights")]);
        lv.Start(9.5, -28);
        lv.Gate(9.5, -15);
        lv.Go(9.5, 19);
        lv.Gate(0, 27.5, 270);
        lv.Go(-8.5, 24);
        lv.Gate(-8.5, 12);
        lv.Go(-8.6, -1.8);
        lv.Go(-9.4, 2.8, reverse: true);
        lv.Park([(bayX, 3.6)], reverseLegs: 2);
        lv.Timed(2, 0);
        lv.Surround("north", ["east"]);
        lv.Objective = "Follow the quay and reverse into the gap between the cars. Watch the clock!";
        return lv;
    }

    private static Lot Level16()
    {
        var lv = new Lot(16, "Pillar Maze", 40, 60);
        Block(lv, -12.5, 2, 2.5, 5.5, "PPP.PPPP.PP", "PP.PPPPP.PP");
        lv.Row(-17.5, 26.65, 0, 2.5, 5.5, "PP.PPP.TPP.PPPP");
        // Columns stand 7 m apart and are 0.8 m thick, leaving 6.2 m clear. The cone gates at x
        // -10.5 and -3.5 sit midway between two columns.
        foreach (int z in new[] { -20, -12 })
        {
            foreach (int x in new[] { -14, -7, 0, 7, 14 })
            {
                lv.Pillar(x, z, 0.8);
            }
        }

        // These two lines are shifted by half a spacing, so x = 0 is the middle of a gap. The x
        // values are Num because they have fractions.
        foreach (int z in new[] { 12, 19 })
        {
            foreach (Num x in new Num[] { -10.5, -3.5, 3.5, 10.5 })
            {
                lv.Pillar(x, z, 0.8);
            }
        }

        lv.Start(-13, -26);
        ConeGate(lv, -10.5, -20, 45, 4.0);
        ConeGate(lv, -3.5, -12, 45, 4.0);
        lv.Go(1.5, -6.5);
        lv.Go(10.5, -7);
        lv.Go(16, -4);
        lv.Gate(16.5, 2, 0, 4.0);
        lv.Go(16.5, 9);
        lv.Go(14, 15);
        lv.Gate(9, 15.5, 270, 4.0);
        lv.Go(4.5, 15.7);
        lv.Go(1.5, 16.3);
        lv.Gate(0, 21.5, 0, 4.0);
        // The T puts the bay at x = -17.5 + 7 * 2.5 = 0, straight ahead of the last gate, so no
        // approach point is needed.
        lv.Park();
        lv.Timed(1, 20);
        lv.Surround("east", ["west", "north", "south"]);
        lv.Objective = "Weave between the pillars and park in the green bay before time runs out.";
        return lv;
    }

    private static Lot Level17()
    {
        var lv = new Lot(17, "Crossing Traffic", 44, 64);
        lv.Row(-18.65, -24, 270, 3.0, 5.5, "PP.PPP.PPP.PPPP");
        lv.Row(18.65, 18, 90, 3.0, 5.5, "P.PPPP.PPP.PP");
        Block(lv, -10.0, 14, 2.5, 5.5, "PPP.TPP.P", "P.PPPP.PP", reverseTarget: true);
        lv.Row(-15, 28.65, 0, 2.5, 5.5, "PP.PPPP.PPPP.");
        lv.Island(-6, -22, 6, -16, lamp: true);
        // This car does not start enabled; its ignition box is centred on the gate at (-8, -14),
        // and the next car's on the gate at (-2, 0). Move a gate and its box together. The action
        // at 29 sits at the full length of the path.
        lv.TrafficCar([(-14.5, -6), (14.5, -6)], 5.0, loop: false, starts: false, ignition: (-8, -14, 5.0, 4.0), points: [(29, "StopTyresOnPathComplete")]);
        lv.TrafficCar([(13.6, -26), (13.6, 24)], 4.5, loop: false, starts: false, ignition: (-2, 0, 5.0, 5.0), points: [(20, "SwitchOnBrakeLights"), (50, "StopTyresOnPathComplete")]);
        lv.Start(-8, -28);
        lv.Gate(-8, -14);
        lv.Gate(-2, 0);
        lv.Go(5.5, 3.0);
        lv.Go(8, 1.8);
        lv.Park([lv.Mouth(2.0)], reverseLegs: 2);
        lv.Timed(1, 40);
        lv.Surround("south", ["west", "east", "north"]);
        lv.Objective = "Let the traffic pass, then reverse into the green bay.";
        return lv;
    }

    /// <summary>
    /// Lays 2 m barriers end to end, stepping their centres from 1 m past xFrom while they are
    /// below xTo. A span that is not a multiple of 2 m can overrun: -17.6 to -2 gives eight
    /// barriers, the last centred at -2.6 and ending at -1.6.
    /// </summary>
    private static void BarrierLine(Lot lv, Num z, Num xFrom, Num xTo)
    {
        Num x = xFrom + 1.0;
        while (x < xTo)
        {
            lv.Barrier(x, z);
            x += 2.0;
        }
    }

    private static Lot Level18()
    {
        var lv = new Lot(18, "Needle's Eye", 36, 70);
        var bayX = ParallelStreet(lv, 13.5, -32, 33, 20.0, gapLength: 6.4);
        BarrierLine(lv, -16, -17.6, -2);
        BarrierLine(lv, -16, 4, 10);
        BarrierLine(lv, -2, -17.6, -6);
        BarrierLine(lv, -2, 0, 10);
        BarrierLine(lv, 12, -17.6, 2);
        lv.Barrier(9, 12);
        lv.Row(-4.8, -31.65, 180, 2.6, 5.5, ".PP.P");
        lv.Island(-16, 18, -6, 30, lamp: true);
        lv.Start(-10, -25);
        lv.Go(0.5, -19.5);
        // With the overrun counted, the gap here runs from x -1.6 to 4, which is 5.6 m for a 5 m
        // gate; the other two lines leave the same width. A null yaw lets the gate follow the
        // route.
        lv.Gate(1, -16, null, 5.0);
        lv.Gate(-3, -2, null, 5.0);
        lv.Gate(5, 12, null, 5.0);
        lv.Go(8.4, 22);
        lv.Go(8.8, 27.0);
        lv.Go(9.6, 22.0, reverse: true);
        lv.Park([(bayX, 20.5)], reverseLegs: 2);
        lv.Timed(1, 50);
        lv.Surround("west", ["east", "north"]);
        lv.Objective = "Thread the gaps in the barriers, then reverse into the tight gap. Watch the clock!";
        return lv;
    }

    private static Lot Level19()
    {
        var lv = new Lot(19, "Rush Hour", 44, 64);
        lv.Island(-14, -10, -7.5, 10, lamp: true);
        lv.Island(7.5, -10, 14, 10, lamp: true);
        lv.TrafficCar([(-17, -14), (-17, 14), (-4.5, 14), (-4.5, -14)], 4.5, points: [(28, "SwitchOnBrakeLights")]);
        lv.TrafficCar([(4.5, 14), (17, 14), (17, -14), (4.5, -14)], 5.0, points: [(12.5, "SwitchOnBrakeLights")]);
        lv.Row(-19.2, 28.65, 0, 2.4, 5.5, "PP.PPPP.PPPTPP.PP", reverseTarget: true);
        // At yaw 180 a row grows westwards, so this one covers x -7.2 to -19.2 and the next 19.2
        // to 7.2, keeping the spawn at x 0 clear.
        lv.Row(-8.4, -28.65, 180, 2.4, 5.5, "PP.PP");
        lv.Row(18.0, -28.65, 180, 2.4, 5.5, "P.PPP");
        lv.Start(0, -24);
        lv.Gate(0, -16);
        ConeGate(lv, 0, -4, 0, 4.0);
        ConeGate(lv, 0, 8, 0, 4.0);
        lv.Go(0, 17);
        lv.Go(3, 20.5);
        lv.Go(10.5, 21);
        lv.Go(13, 19.5);
        lv.Park([lv.Mouth(2.2)], reverseLegs: 2);
        lv.Timed(1, 30);
        lv.Surround("east", ["west", "north"]);
        lv.Objective = "Squeeze between two traffic loops and reverse into the narrow bay in time.";
        return lv;
    }

    private static Lot Level20()
    {
        var lv = new Lot(20, "Grand Final", 44, 68);
        Block(lv, -12.65, -10, 2.3, 5.5, "PP.PPPPP.PPP", "PPP.PPPP.PPP");
        Block(lv, -12.65, 12, 2.3, 5.5, "P.PPPPPP.PPP", "PPPP.PPP.PP.");
        lv.Row(-19.55, 30.65, 0, 2.3, 5.5, "PP.PPPPPP.PPPTPPPP.", reverseTarget: true);
        // 15.8 is the length of the first side and 49.8 adds the 34 m second side, so both actions
        // fall on corners.
        lv.TrafficCar([(-17, -18), (-17, -2.2), (17, -2.2), (17, -18)], 4.5, points: [(15.8, "SwitchOnBrakeLights"), (49.8, "SwitchOnBrakeLights")]);
        lv.TrafficCar([(19.5, 26), (19.5, -28)], 5.0, loop: false, starts: false, ignition: (-8, 22, 5.0, 5.0), points: [(54, "StopTyresOnPathComplete")]);
        lv.Start(-12, -27);
        lv.Gate(-6, -23, 90);
        lv.Go(14, -23);
        lv.Gate(20, -14, 0);
        lv.Go(20, -1);
        lv.Gate(6, 1.2, 270);
        lv.Go(-12, 1.2);
        lv.Gate(-20, 8, 0);
        lv.Go(-19.5, 17);
        lv.Gate(-8, 22, 90);
        lv.Gate(3, 22.5, 90);
        lv.Go(9.0, 22.5);
        lv.Go(12.5, 23);
        lv.Go(14.8, 21.6);
        lv.Park([lv.Mouth(2.2)], reverseLegs: 2);
        lv.Timed(2, 0);
        lv.Surround("north", ["west", "east"]);
        // The text promises six checkpoints, so it has to change with the number of Gate calls
        // above.
        lv.Objective = "The grand final: six checkpoints, traffic and the narrowest bay. Good luck!";
        return lv;
    }
}
