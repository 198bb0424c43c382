/*
 * Measures each listed vehicle with VehicleFigures, adds a row to a Markdown table and checks the
 * figures against limits for its size. Expect collects broken limits instead of throwing, so every
 * vehicle is measured and the table is complete before the single assertion at the end.
 */
using System.Globalization;
using System.Text;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Tests.Support;
using Xunit.Abstractions;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>
/// The figures a driver feels, measured on the shipped templates: pulling away, lifting off, braking, reversing,
/// turning and standing parked. Prints them as a table so a change to the driving model shows what it did.
/// </summary>
public sealed class DrivingNumbersTests(ITestOutputHelper output)
{
    [Fact]
    public void TheHatchbackBusAndTruckCoastBrakeAndReverseLikeVehiclesOfTheirSize()
    {
        // The coasting limits are metres from 30 km/h, and ReverseTop is the expected top speed
        // backwards in km/h.
        var rows = new (string Name, VehicleTemplate Template, float CoastMin, float CoastMax, float ReverseTop)[]
        {
            ("hatchback", VehicleRig.Catalog.Cars[0], 15f, 30f, 20f),
            ("bus", VehicleRig.Catalog.Of(VehicleType.Bus)[0], 25f, 45f, 12f),
            ("truck + trailer", VehicleRig.Catalog.Of(VehicleType.Truck)[0], 25f, 45f, 12f),
        };
        var table = new StringBuilder();
        table.AppendLine("| vehicle | 0-50 km/h s | coast from 30 km/h m | Space stop from 30 km/h m | reverse top km/h | reverse 0-10 km/h s | full lock at 7 km/h m | parked drift 60 s cm |");
        table.AppendLine("| --- | --- | --- | --- | --- | --- | --- | --- |");
        var failures = new List<string>();
        foreach (var (name, template, coastMin, coastMax, reverseTop) in rows)
        {
            double? to50 = VehicleFigures.SecondsTo(template, 50f);
            var coast = VehicleFigures.CoastDown(template, 30f);
            var stop = VehicleFigures.HandbrakeStop(template, 30f);
            var reverse = VehicleFigures.Reverse(template);
            float circle = VehicleFigures.TurningCircle(template);
            float drift = VehicleFigures.ParkedDrift(template, 60.0);
            // The invariant culture keeps a decimal point in the table on any machine. A null 0-50
            // time prints as an empty cell, and no check is made on it.
            table.AppendLine(string.Create(
                CultureInfo.InvariantCulture,
                $"| {name} | {to50:0.0} | {coast.Metres:0.0} | {stop.Metres:0.0} | {reverse.TopKph:0.0} | {reverse.SecondsTo10:0.00} | {circle:0.0} | {drift * 100f:0.00} |"));

            Expect(failures, $"{name} coasts {coast.Metres:0.0} m", coast.Metres >= coastMin && coast.Metres <= coastMax);
            // The tolerance works both ways: the hatchback passes from 19.5 to 20.5 km/h, so
            // reversing too slowly fails as well.
            Expect(failures, $"{name} reverses at up to {reverse.TopKph:0.0} km/h", MathF.Abs(reverse.TopKph - reverseTop) <= 0.5f);
            // No fixed distance is required here; the handbrake only has to beat coasting for the
            // same vehicle.
            Expect(failures, $"{name} stops with Space in {stop.Metres:0.0} m", stop.Metres < coast.Metres);
            // Drift is in metres, so the limit is 1 cm; the factor of 100 is for display only.
            Expect(failures, $"{name} drifts {drift * 100f:0.00} cm parked", drift < 0.01f);
            if (template.Kind == VehicleType.Car)
            {
                Expect(failures, $"{name} reaches 10 km/h backwards in {reverse.SecondsTo10:0.00} s", reverse.SecondsTo10 is >= 1.5 and <= 2.5);
            }
        }

        // The table is written before the assertion, so it also appears when the test passes.
        output.WriteLine(table.ToString());
        Assert.True(failures.Count == 0, string.Join("; ", failures) + Environment.NewLine + table);
    }

    private static void Expect(List<string> failures, string what, bool holds)
    {
        if (!holds)
        {
            failures.Add(what);
        }
    }
}
