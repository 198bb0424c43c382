/*
 * Replays the solution of level 1 with the colour-blind setting on and compares the BaySignal with
 * the judge's BayShowsIn at each poll until the car is in. It then turns the setting off with the
 * car still parked, so the setting alone must hide the signal.
 */
using Lotwise.Game.Level;
using Lotwise.Game.State;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

/// <summary>The colour-blind bay on level 1 driven by its recorded solution: stripes and tick follow the bay's green.</summary>
public sealed class ColourBlindBayTests
{
    [Fact]
    public void The_bay_is_striped_and_ticked_exactly_while_it_shows_the_car_in_and_only_with_the_setting_on()
    {
        using var run = SolutionRun.Open(1);
        PlayerSettings.SetColourBlindBay(true);
        int mismatches = 0;

        bool parkedIn = run.Host.RunUntil(() =>
        {
            if (ParkingManager.instance is not { IsDestroyed: false } judge)
            {
                return false;
            }

            // Mismatches are counted here and asserted after the run, so frames before the car is
            // in are checked as well as the last.
            mismatches += judge.GetComponent<BaySignal>()!.Showing == judge.BayShowsIn ? 0 : 1;
            return judge.BayShowsIn;
        }, 60 * 120);

        Assert.True(parkedIn, "the solution never brought the car into the bay");
        Assert.Equal(0, mismatches);
        var signal = ParkingManager.instance!.GetComponent<BaySignal>()!;
        Assert.True(signal.pattern!.ActiveSelf && signal.icon!.ActiveSelf);
        PlayerSettings.SetColourBlindBay(false);
        run.Host.Run(1);
        Assert.True(ParkingManager.instance.BayShowsIn);
        Assert.False(signal.Showing || signal.pattern.ActiveSelf || signal.icon.ActiveSelf);
    }
}
