/*
 * Pins the exact text of the preference keys. Saved progress is found by these names, so a change
 * in any expected string would cut players off from values already stored.
 */
using Lotwise.Game.Common;
using Lotwise.Game.State;

namespace Lotwise.Tests.Behaviour.State;

public sealed class PrefKeysTests
{
    /// <summary>
    /// Most names end in the number, but the ring keys begin with one: Ring(12, 0) gives 12Ring0.
    /// The larger numbers, such as 120, must come out in full without separators.
    /// </summary>
    public static TheoryData<string, string> Keys => new()
    {
        { PrefKeys.CarMinutes(3), "CarMinutes3" },
        { PrefKeys.CarSeconds(3), "CarSeconds3" },
        { PrefKeys.CarMinutes(19), "CarMinutes19" },
        { PrefKeys.Minutes(VehicleType.Truck, 0), "TruckMinutes0" },
        { PrefKeys.Seconds(VehicleType.Bus, 120), "BusSeconds120" },
        { PrefKeys.LevelId(VehicleType.Bus), "BusLevelID" },
        { PrefKeys.Owned(VehicleType.Car, 0), "Car0" },
        { PrefKeys.Owned(VehicleType.Truck, 4), "Truck4" },
        { PrefKeys.SelectedVehicle(VehicleType.Car), "CarID" },
        { PrefKeys.Color(VehicleType.Bus, 2), "BusColor2" },
        { PrefKeys.Ring(0, 2), "0Ring2" },
        { PrefKeys.Ring(12, 0), "12Ring0" },
        { PrefKeys.RingId(1), "1RingID" },
        { PrefKeys.ModeNum(3), "modeNumPref3" },
        { PrefKeys.Reward(1), "rewardPref1" },
    };

    [Theory]
    [MemberData(nameof(Keys))]
    public void KeyNamesPutPlainDecimalNumbersWhereTheGameExpectsThem(string built, string expected) => Assert.Equal(expected, built);

    /// <summary>
    /// Assert.Same compares references, so a newly built string with equal text would fail.
    /// </summary>
    [Fact]
    public void RepeatedLookUpsOfSmallNumbersReuseTheSameName() =>
        Assert.Same(PrefKeys.CarMinutes(3), PrefKeys.CarMinutes(3));
}
