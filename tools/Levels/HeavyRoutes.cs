namespace Lotwise.Levels;

/// <summary>Routes the bus and truck levels share.</summary>
internal static class HeavyRoutes
{
    /// <summary>
    /// North along the west side, a right turn and east past a dock on the west wall at z = 3, far enough for the vehicle
    /// to stand straight; the caller lays out the dock, then <see cref="Lot.Park"/> backs straight into it.
    /// </summary>
    public static void DockApproach(Lot lv, bool extraGate)
    {
        lv.Start(-22, -20);
        lv.Gate(-22, -10, 0, 6.0);
        lv.Go(-21, -3);
        lv.Go(-15, 2);
        lv.Gate(-6, 3, 90, 6.0);
        if (extraGate)
        {
            lv.Gate(6, 3, 90, 6.0);
        }

        lv.Go(14, 3);
    }
}
