using Lotwise.Engine.Core;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class LevelSpawnTests
{
    [Theory]
    [InlineData("car 0 of a new player", 0, "", "Hatchback", false)]
    [InlineData("an owned car", 3, "Car3", "Coupe", false)]
    [InlineData("a car only browsed", 3, "", "Hatchback", true)]
    public void The_level_spawns_only_an_owned_car_dressed_in_its_own_choices(string label, int carId, string owned, string expected, bool logged)
    {
        var lines = new List<string>();
        using var sink = Log.AddSink((_, line) => lines.Add(line));
        var prefs = new List<(string, int)> { ("CarID", carId), ("CarColor0", 2), ("3RingID", 1) };
        if (owned.Length > 0)
        {
            prefs.Add((owned, 3));
        }

        using var run = LevelSceneRun.Open("day", null, [.. prefs]);

        Assert.True(run.Player.Name.StartsWith(expected, StringComparison.Ordinal), label + ": " + run.Player.Name);
        Assert.Equal(logged, lines.Exists(l => l.Contains("does not own", StringComparison.Ordinal)));
        var rings = run.Player.GetComponent<CarRings>()!;
        int style = expected == "Coupe" ? 1 : 0;
        Assert.True(rings.rings_0[0].ActiveSelf == (style == 0) && rings.rings_1[0].ActiveSelf == (style == 1));
        Assert.NotNull(run.Player.Transform.Find("PlateBack"));
    }
}
