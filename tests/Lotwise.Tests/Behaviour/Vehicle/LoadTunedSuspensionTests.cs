/*
 * Checks that EasySuspension sets spring and damper rates from the mass each wheel carries. Each
 * case spawns a catalogue vehicle, lets it run for a second, then recomputes the rates for one
 * wheel from the template's tuning.
 */
using System.Numerics;
using Lotwise.Engine.Physics;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Vehicle;

public sealed class LoadTunedSuspensionTests
{
    [Theory]
    [InlineData("city bus", false, 0)]
    [InlineData("coach", false, 1)]
    [InlineData("tractor's trailer", true, 0)]
    [InlineData("hauler's trailer", true, 1)]
    public void Buses_and_trailers_tune_their_springs_from_the_load_their_wheels_carry(string label, bool trailer, int index)
    {
        _ = label;
        using var rig = new VehicleRig();
        var template = trailer ? VehicleRig.Catalog.Trucks[index] : VehicleRig.Catalog.Buses[index];
        var tuning = (trailer ? template.Trailer!.Wheels! : template.Wheels!).Suspension!;
        var driver = rig.Spawn(template, new Vector3(0f, 0.05f, 0f));
        // For a truck the component belongs to the trailer object, not the tractor that pulls it.
        var holder = trailer ? driver.Car.GetComponentInChildren<Trailer>()!.GameObject : driver.Car.GameObject;
        rig.Host.RunSeconds(1);

        var suspension = holder.GetComponent<EasySuspension>()!;
        Assert.Equal(tuning.NaturalFrequency, suspension.naturalFrequency);
        var wheel = holder.GetComponentInChildren<WheelCollider>()!;
        float m = wheel.SprungMass;
        Assert.True(m > 0f);
        // Spring rate is mass times frequency squared, and the damper is 2 * ratio * sqrt(spring *
        // mass). With 1000 kg, a frequency of 10 and a ratio of 0.8, that gives 100000 and 16000.
        Assert.Equal(m * tuning.NaturalFrequency * tuning.NaturalFrequency, wheel.SuspensionSpring.Spring, 1f);
        Assert.Equal(2f * tuning.DampingRatio * MathF.Sqrt(wheel.SuspensionSpring.Spring * m), wheel.SuspensionSpring.Damper, 1f);

        // The tractor itself keeps its fixed rates: its root would otherwise tune the trailer's wheels as well.
        if (trailer)
        {
            Assert.Null(driver.Car.GetComponent<EasySuspension>());
        }
    }
}
