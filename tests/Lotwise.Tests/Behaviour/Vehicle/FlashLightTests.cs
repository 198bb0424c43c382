/*
 * Checks which indicator FlashLight blinks as its target moves from side to side. The constructor
 * builds a car with a lamp on each side and starts the flasher with the target dead ahead. Each
 * test then moves the target with Aim and samples a lamp with Watch, which itself advances the
 * simulation by two seconds.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;
using Lotwise.Game.Vehicle;

namespace Lotwise.Tests.Behaviour.Vehicle;

/// <summary>The indicators blink on the side nearer the target, one side at a time, in 0.47 s phases.</summary>
public sealed class FlashLightTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly Light left;
    private readonly Light right;
    private readonly GameObject target = new("Target");
    private readonly FlashLight flasher;

    public FlashLightTests()
    {
        var car = new GameObject("Car");
        left = Lamp(car, -0.8f);
        right = Lamp(car, 0.8f);
        flasher = car.AddComponent(new FlashLight { flashLights = [left, right], isActive = true });
        flasher.SetTarget(target.Transform);
        // With the target on the centre line for the first frame, neither side has been chosen
        // when a test begins.
        Aim(0f);
        host.Run(1);
    }

    public void Dispose() => host.Dispose();

    private static Light Lamp(GameObject car, float x)
    {
        var lamp = new GameObject("Lamp");
        lamp.Transform.SetParent(car.Transform);
        lamp.Transform.LocalPosition = new Vector3(x, 0.5f, 2f);
        // Lamps start lit, so an intensity of 0 later on must come from the flasher.
        return lamp.AddComponent(new Light { Intensity = 1f });
    }

    private void Aim(float x) => target.Transform.Position = new Vector3(x, 0f, 20f);

    /// <summary>The light's intensity sampled every 0.1 s for two seconds.</summary>
    private List<float> Watch(Light light)
    {
        var seen = new List<float>();
        // A 0.47 s phase spans four or five samples, and two seconds cover about four phases, so a
        // blinking lamp is seen both on and off.
        for (int i = 0; i < 20; i++)
        {
            host.RunSeconds(0.1);
            seen.Add(light.Intensity);
        }

        return seen;
    }

    [Fact]
    public void A_target_on_the_right_blinks_the_right_indicator_and_darkens_the_left()
    {
        Aim(10f);
        var seen = Watch(right);

        Assert.Contains(0f, seen);
        Assert.Contains(1f, seen);
        Assert.Equal(0f, left.Intensity);
        Assert.True(flasher.fRight && !flasher.fLeft);
    }

    [Fact]
    public void Crossing_the_centre_line_moves_the_blinking_to_the_other_side()
    {
        Aim(10f);
        host.RunSeconds(1);
        Aim(-10f);
        var seen = Watch(left);

        Assert.Contains(0f, seen);
        Assert.Contains(1f, seen);
        // This watches a further two seconds after the left lamp's samples, so the right lamp must
        // stay dark while the other side is in use.
        Assert.All(Watch(right), i => Assert.Equal(0f, i));
    }

    [Fact]
    public void On_the_centre_line_the_indicators_freeze_and_the_started_side_does_not_restart()
    {
        Aim(10f);
        host.RunSeconds(0.6);
        // Whether the lamp is on or off at this moment does not matter; the test only asks that it
        // keeps this value.
        float frozen = right.Intensity;
        Aim(0f);
        Assert.All(Watch(right), i => Assert.Equal(frozen, i));

        // The right side's flag is still up, so coming back to the right does not start it again.
        Aim(10f);
        Assert.All(Watch(right), i => Assert.Equal(frozen, i));
    }
}
