/*
 * Tests a level's parking bay against its painted lines in two ways. One theory opens the level in
 * a headless host, sets the car down around the limits of where it may stand and reads the judge's
 * tBack. The other tests run no simulation: they hand BayFit.Check a level altered in memory that
 * it must refuse, or the catalogue's levels, which it must accept. The simulated test has to wait
 * for the controls to start and for one more second before it moves the car, because the bay's
 * trigger may move until then.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Game.Content;
using Lotwise.Game.Level;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Level;

/// <summary>The bay judges what it shows: a car inside the painted lines with room to spare is in, one over them is out.</summary>
public sealed class BayFitTests
{
    /// <summary>
    /// The second argument of Range is a count, so this gives levels 1 to 20; a level 21 would not
    /// be driven here until it is raised.
    /// </summary>
    public static TheoryData<int> Levels() => [.. Enumerable.Range(1, 20)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void The_back_trigger_holds_the_car_exactly_while_it_stands_10_cm_inside_the_lines(int number)
    {
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        using var host = new HeadlessHost();
        LevelAttempt.Open(host, number, new ScriptedInputBackend());
        Assert.True(host.RunUntil(() => GameObject.Find("Controller")?.GetComponent<CarInput>() is { started: true }, 60));
        // A reverse bay's marking (and trigger) moves onto the bay a second after the judge starts.
        host.RunSeconds(1.0);
        var car = GameObject.FindWithTag(VehicleFactory.PlayerTag)!.GetComponentInParent<CarController>()!;
        var body = car.GetComponent<Rigidbody>()!;
        // The resting height is read once and reused for each placement, so the car is neither
        // dropped nor pushed into the ground.
        float height = car.Transform.Position.Y;
        var judge = ParkingManager.instance!;

        var (inside, insideMax) = BayFit.Painted(level.Bay);
        var (bodyMin, bodyMax) = BayFit.Footprint(VehicleRig.Catalog.Cars[0].Colliders!);
        // The car's origin may range over these bounds, along each axis, with the other axis in the middle of its range.
        var low = inside + new Vector2(BayFit.Spare) - bodyMin;
        // With lines from -1.5 to 1.5, a body from -0.9 to 0.9 and a spare of 0.1, the origin may
        // range from -0.5 to 0.5.
        var high = insideMax - new Vector2(BayFit.Spare) - bodyMax;
        var middle = (low + high) / 2f;
        var bayRotation = Euler.ToQuaternion(0f, level.Bay.Yaw, 0f);
        // Each case leaves one axis in the middle, so a failure points at a single edge. "5 cm
        // over" is measured from the spare margin, not the paint: the body is still 5 cm inside
        // the line, yet must count as out.
        foreach (var (label, at, expected) in new (string, Vector2, bool)[]
        {
            ("centred", middle, true),
            ("left edge, 5 cm in", middle with { X = low.X + 0.05f }, true),
            ("left edge, 5 cm over", middle with { X = low.X - 0.05f }, false),
            ("right edge, 5 cm in", middle with { X = high.X - 0.05f }, true),
            ("right edge, 5 cm over", middle with { X = high.X + 0.05f }, false),
            ("back edge, 5 cm in", middle with { Y = low.Y + 0.05f }, true),
            ("back edge, 5 cm over", middle with { Y = low.Y - 0.05f }, false),
            ("front edge, 5 cm in", middle with { Y = high.Y - 0.05f }, true),
            ("front edge, 5 cm over", middle with { Y = high.Y + 0.05f }, false),
        })
        {
            // The offset is in the bay's own axes, with the vector's Y used as depth (Z), and is
            // turned by the bay's yaw before it is added to the bay's position.
            var world = level.Bay.Position.ToVector3() + Vector3.Transform(new Vector3(at.X, 0f, at.Y), bayRotation);
            car.Transform.SetPositionAndRotation(world with { Y = height }, bayRotation);
            // Speed left from the previous case would carry the car off its spot during the frames
            // below.
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            host.Run(6);
            Assert.True(judge.tBack == expected, $"level {number}, {label}: the judge has the car {(judge.tBack ? "in" : "out")}");
        }
    }

    [Theory]
    [InlineData("a slim trigger behind the centre", 1, false)]
    [InlineData("a bay narrower than a car with room to spare", 20, true)]
    public void A_bay_whose_trigger_is_unfair_to_a_car_is_refused_naming_the_field(string label, int number, bool narrow)
    {
        var level = LevelCatalog.Load(LevelCatalog.Folder, number);
        // The records are copied by the with expressions. Scaling X by 0.8 pulls a line at 1.5 in
        // to 1.2; the slim trigger is 0.4 wide and reaches from -2.55 to -1.35 in Z.
        var bay = narrow
            ? level.Bay with { Lines = [.. level.Bay.Lines.Select(l => l with { Position = l.Position with { X = l.Position.X * 0.8f } })] }
            : level.Bay with { BackTrigger = new VolumeDefinition { Position = new Vec3 { X = 0f, Y = 0f, Z = -1.95f }, Size = new Vec3 { X = 0.4f, Y = 1.5f, Z = 1.2f } } };

        var error = Assert.Throws<ContentException>(() => BayFit.Check(level with { Bay = bay }, VehicleRig.Catalog.Cars, "levels/car/broken.json"));

        Assert.Equal("levels/car/broken.json", error.File);
        Assert.True(error.Field == (narrow ? "bay" : "bay.backTrigger"), $"{label}: {error.Field}");
        Assert.Contains(narrow ? "stand 0.1 m inside the lines" : "the trigger the Hatchback needs", error.Expected, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_shipped_bay_is_fair_to_every_car_of_the_garage()
    {
        foreach (var level in LevelCatalog.LoadAll())
        {
            // Check reports an unfair bay by throwing, so returning is the pass and no assertion
            // is needed.
            BayFit.Check(level, VehicleRig.Catalog.Cars, LevelCatalog.FileName(level.Number));
        }
    }
}
