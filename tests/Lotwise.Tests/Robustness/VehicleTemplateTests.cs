/*
 * Checks the vehicle templates from both sides: the shipped ones load with sound counts and
 * prices, and damaged ones are refused with an error that points at the fault. The broken cases
 * are small JSON patches laid over a shipped car by Merge, turned back into text and given to
 * VehicleCatalog.Parse. Other tests cover text that is not JSON, a folder without templates, and
 * the passage of values from a template into a CarController.
 */
using System.Text.Json.Nodes;
using Lotwise.Game.Common;
using Lotwise.Game.Content;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Robustness;

public sealed class VehicleTemplateTests
{
    /// <summary>
    /// The content folder beside the test binaries, read by the tests that need real templates.
    /// </summary>
    private static readonly string Shipped = Path.Combine(AppContext.BaseDirectory, "content");

    [Fact]
    public void EveryShippedTemplateLoadsInGarageOrder()
    {
        var catalog = VehicleCatalog.Load(Shipped);

        Assert.True(catalog.Cars.Count >= 8);
        Assert.Equal(2, catalog.Buses.Count);
        Assert.Equal(2, catalog.Trucks.Count);
        Assert.All(catalog.Trucks, t => Assert.NotNull(t.Trailer));
        // The first car costs nothing, and the loop below lets prices stay level or rise from
        // there.
        Assert.Equal(0, catalog.Cars[0].Price);
        Assert.All(catalog.Cars, c => Assert.Equal(VehicleType.Car, c.Kind));
        for (int i = 1; i < catalog.Cars.Count; i++)
        {
            Assert.True(catalog.Cars[i].Price >= catalog.Cars[i - 1].Price, "garage prices rise along the row");
        }
    }

    /// <summary>
    /// Each row holds the patch, the path of the field to be blamed, and the start of the
    /// expectation. List positions count from 0, so the zero in [1,0.8,0.6,0,0.4] is reported as
    /// gearRatio[3]. The two m_ReverseTopspeed rows reach different limits: 0 falls outside 1 to
    /// 400, while 400 passes that range and is then refused against 170.
    /// </summary>
    public static TheoryData<string, string, string> BrokenTemplates => new()
    {
        { """{"name":" "}""", "name", "a non-empty text" },
        { """{"drive":{"m_CarDriveType":"Hover"}}""", "drive.m_CarDriveType", "one of FrontWheelDrive, RearWheelDrive, FourWheelDrive, got \"Hover\"" },
        { """{"drive":{"gearRatio":[1,0.8]}}""", "drive.gearRatio", "a list of 5 to 10 items, got 2" },
        { """{"drive":{"gearRatio":[1,0.8,0.6,0,0.4]}}""", "drive.gearRatio[3]", "a number from 0.01 to 20, got 0" },
        { """{"drive":{"m_SteerHelper":1.5}}""", "drive.m_SteerHelper", "a number from 0 to 1, got 1.5" },
        { """{"wheels":{"axles":[1.2]}}""", "wheels.axles", "two axles" },
        { """{"drive":{"m_ReverseTopspeed":0}}""", "drive.m_ReverseTopspeed", "a number from 1 to 400, got 0" },
        { """{"drive":{"m_ReverseTopspeed":400}}""", "drive.m_ReverseTopspeed", "a number from 1 to 170, not 400" },
        { """{"wheels":{"rollingResistance":-0.1}}""", "wheels.rollingResistance", "a number from 0 to 1, got -0.1" },
        { """{"wheels":{"dampingRate":5000}}""", "wheels.dampingRate", "a number from 0 to 1000, got 5000" },
        { """{"rigidbody":{"drag":-1}}""", "rigidbody.drag", "a number from 0 to 10, got -1" },
        { """{"wheels":{"radius":-0.3}}""", "wheels.radius", "a number from 0.1 to 1.5 m, got -0.3" },
        { """{"rigidbody":{"centerOfMass":[0,1]}}""", "rigidbody.centerOfMass", "a list of exactly 3 items, got 2" },
        { """{"body":[{"name":"lower","role":"Body","center":[0,0.5,0],"size":[1.8,0.6,4],"color":"red"}]}""", "body[0].color", "a colour \"#RRGGBB\"" },
        { """{"cameras":[]}""", "cameras", "a list of exactly 5 items, got 0" },
        { """{"sensors":{"front":[[0,0.4,2]],"back":[]}}""", "sensors.back", "a list of 1 to 20 items, got 0" },
        { """{"frontMarker":null}""", "frontMarker", "the front marker box" },
        { """{"turbo":true}""", "turbo", "one of the known fields" },
        { """{"price":-5}""", "price", "a number from 0 to 1000000 coins, got -5" },
        { """{"trailer":{}}""", "trailer", "no trailer on a vehicle that is not a truck" },
    };

    [Theory]
    [MemberData(nameof(BrokenTemplates))]
    public void ABrokenTemplateNamesTheFileTheFieldAndWhatWasExpected(string patch, string field, string expected)
    {
        // Starting from a template that loads leaves the patch as the only fault, so the error can
        // be tied to one field.
        var template = JsonNode.Parse(File.ReadAllText(Path.Combine(Shipped, "vehicles", "car-00-hatchback.json")))!.AsObject();
        foreach (var (key, value) in JsonNode.Parse(patch)!.AsObject())
        {
            // Only the top-level keys named in the patch are touched. A key the template lacks,
            // such as "turbo", is added.
            template[key] = Merge(template[key], value);
        }

        var error = Assert.Throws<ContentException>(() => VehicleCatalog.Parse(template.ToJsonString(), "vehicles/broken.json"));

        Assert.Equal("vehicles/broken.json", error.File);
        Assert.Equal(field, error.Field);
        // Only the start is compared, so a row may leave out the "got" part that ends some
        // messages.
        Assert.StartsWith("expected " + expected, error.Expected, StringComparison.Ordinal);
        Assert.Contains("vehicles/broken.json", error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MalformedJsonNamesTheLine()
    {
        var error = Assert.Throws<ContentException>(() => VehicleCatalog.Parse("{\n  \"name\": \"x\",\n  oops\n}", "vehicles/bad.json"));

        Assert.Contains("line 3", error.Expected, StringComparison.Ordinal);
    }

    [Fact]
    public void AMissingFolderIsReportedNotThrownAsAnIoError()
    {
        string empty = Directory.CreateTempSubdirectory().FullName;
        try
        {
            // The new folder has no "vehicles" folder inside, and that relative name is what the
            // error must carry. Another exception type, such as an IOException, would fail the
            // assertion.
            var error = Assert.Throws<ContentException>(() => VehicleCatalog.Load(empty));
            Assert.Equal("vehicles", error.File);
        }
        finally
        {
            Directory.Delete(empty, true);
        }
    }

    [Fact]
    public void TemplateValuesReachTheDrivingModel()
    {
        var template = VehicleCatalog.Load(Shipped).Cars[0];
        var car = new CarController();
        VehicleFactory.Configure(car, template.Drive!);

        Assert.Equal(template.Drive!.EngineTorque, car.EngineTorque);
        Assert.Equal(template.Drive.DriveType, car.m_CarDriveType);
        Assert.Equal(template.Drive.GearRatio, car.gearRatio);
        // Equal content but a different object: the car needs its own ratios, so that changing
        // them on one car cannot alter the template.
        Assert.NotSame(template.Drive.GearRatio, car.gearRatio);
    }

    /// <summary>
    /// Lays a patch over a value: two objects are merged key by key, and anything else is replaced
    /// whole. With {"drive":{"gearRatio":[1,0.8]}} the list becomes those two items while the other
    /// drive fields stay. A null patch gives null, which is how {"frontMarker":null} blanks a
    /// field.
    /// </summary>
    private static JsonNode? Merge(JsonNode? original, JsonNode? patch)
    {
        if (original is JsonObject target && patch is JsonObject changes)
        {
            // The loop removes keys from the same object, so it walks a copy of the pairs.
            foreach (var (key, value) in changes.ToArray())
            {
                changes.Remove(key);
                // A JsonNode can have only one parent, and assigning one that is still attached
                // throws. Hence the value is removed from the patch and the old child is cloned
                // before the two are merged.
                target[key] = Merge(target[key]?.DeepClone(), value);
            }

            return target.DeepClone();
        }

        return patch?.DeepClone();
    }
}
