using System.Numerics;
using Lotwise.Engine.Input;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;
using Xunit.Abstractions;

namespace Lotwise.Tests.Robustness.Controls;

public sealed class DrivingAllocationTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(CarInput.ArrowScheme)]
    [InlineData(CarInput.WheelScheme)]
    [InlineData(CarInput.TiltScheme)]
    public void Reversing_through_a_level_with_each_scheme_allocates_nothing_per_frame(int scheme)
    {
        // A first drive pays for whatever this process builds once on the path (other tests, in whatever
        // order they ran, may or may not have built it already); the second drive is the one measured.
        Reverse(scheme, out _);
        long allocated = Reverse(scheme, out string state);

        output.WriteLine($"{allocated} bytes over 120 frames, {state}");
        Assert.Equal(0, allocated);
    }

    /// <summary>Opens the level, drives forward, then reverses with a touch of steering; returns the bytes allocated over 120 frames of reversing.</summary>
    private static long Reverse(int scheme, out string state)
    {
        using var level = DrivingLevel.Open(scheme);
        level.Input.Press(KeyCode.W);
        level.Host.RunSeconds(1);
        level.Input.Release(KeyCode.W);
        level.Input.Press(KeyCode.S);
        Steer(level, scheme);
        level.Host.RunSeconds(0.5);

        // Reversing keeps the alarm, the sensors, their beeps, the engine pitch and the wheel's skid watch busy.
        long before = GC.GetAllocatedBytesForCurrentThread();
        level.Host.Run(120);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        state = $"speed {level.ForwardSpeed:F2} m/s, steer {level.Controls.SteerInput:F2}";
        Assert.True(level.Controls.isReverseTemp && level.ForwardSpeed < -0.5f, "the car reverses");
        return allocated;
    }

    /// <summary>A light touch of steering in each scheme: a small drag held on the wheel, a slight tilt.</summary>
    private static void Steer(DrivingLevel level, int scheme)
    {
        switch (scheme)
        {
            case CarInput.WheelScheme:
                var centre = DrivingLevel.CentreOf("SteeringWheel");
                level.Input.PointerDown(centre + new Vector2(0f, 100f));
                level.Host.Run(1);
                level.Input.MousePosition = centre + new Vector2(30f, 95f);
                level.Host.Run(1);
                break;
            case CarInput.TiltScheme:
                level.Controls.accelSensibility = 2f;
                level.Input.GamepadConnected = true;
                level.Input.LeftStick = new Vector2(0.2f, 0f);
                break;
        }
    }
}
