/*
 * Opens the day level with different saved choices and checks which car is spawned and how it is
 * dressed. The saved CarID counts only if that car is owned; otherwise car 0 is spawned with its
 * own colour and rings.
 */
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Content;
using Lotwise.Game.Menus;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Garage;

public sealed class LevelSpawnTests
{
    /// <summary>
    /// With CarID 3 and no Car3 key, the Hatchback appears in colour 2 and a line is logged, and
    /// the Coupe's colour 9 is not carried over.
    /// </summary>
    [Theory]
    [InlineData("car 0 of a new player", 0, "", "Hatchback", false, 2)]
    [InlineData("an owned car", 3, "Car3", "Coupe", false, 9)]
    [InlineData("a car only browsed", 3, "", "Hatchback", true, 2)]
    public void The_level_spawns_only_an_owned_car_dressed_in_its_own_choices(string label, int carId, string owned, string expected, bool logged, int colour)
    {
        var lines = new List<string>();
        using var sink = Log.AddSink((_, line) => lines.Add(line));
        // Both cars get a colour, but only car 3 gets ring style 1, so mixed-up keys would show on
        // the spawned car.
        var prefs = new List<(string, int)> { ("CarID", carId), ("CarColor0", 2), ("CarColor3", 9), ("3RingID", 1) };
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
        Assert.NotNull(run.Player.Transform.Find("Body/PlateBack"));

        // Colour 9 names no colour, so the car keeps its template's paint.
        var template = VehicleCatalog.LoadShipped().Cars[expected == "Coupe" ? 3 : 0];
        var paint = colour < 8 ? GarageSettings.LoadShipped().ColorValues()[colour] : Color.FromHex(template.Body![0].Color!);
        Assert.Equal(paint, run.Player.GetComponent<ColorLoader>()!.mat!.Color);
    }
}
