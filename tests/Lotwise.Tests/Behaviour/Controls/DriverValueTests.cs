/*
 * Exercises the car input component alone, with bare objects in place of its on-screen controls.
 * The pedal test calls its methods directly, while the scheme tests store a number under the
 * "Controll" preference and have the component read it through CheckControlsStatus. The tilt test
 * instead feeds a simulated stick and lets frames run. The scene is created before the component
 * and disposed after each case.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Storage;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Controls;

/// <summary>The pedal, gear and scheme rules of the driver controls, without a vehicle.</summary>
public sealed class DriverValueTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the scene exists by the time the
    /// constructor creates game objects.
    /// </summary>
    private readonly PlatformScene scene = new();
    private readonly CarInput input;

    public DriverValueTests()
    {
        input = new GameObject("Controller").AddComponent(new CarInput
        {
            arrowControlls = new GameObject("Arrows"),
            steeringWheelControll = new GameObject("Wheel"),
            arrowControlSelectBtn = new GameObject("ToArrows"),
            steeringControlSelectBtn = new GameObject("ToWheel"),
        });
    }

    public void Dispose() => scene.Dispose();

    [Fact]
    public void The_pedal_in_reverse_gear_leaves_the_throttle_and_a_release_clears_both()
    {
        input.Throttle();
        input.ToggleReverse();

        // Toggling while the pedal is held changes nothing until the next press.
        Assert.Equal((1f, 0f, false), (input.ThrottleInput, input.BrakeInput, input.isReverseTemp));
        // This press is made in reverse gear and sets the brake to -1. The throttle keeps the 1
        // from the earlier press, because there has been no release in between.
        input.Throttle();
        Assert.Equal((1f, -1f, true), (input.ThrottleInput, input.BrakeInput, input.isReverseTemp));

        // The release clears that leftover throttle, so the same press now yields the brake value
        // alone.
        input.ThrottleRalease();
        input.Throttle();
        Assert.Equal((0f, -1f, true), (input.ThrottleInput, input.BrakeInput, input.isReverseTemp));
        input.ThrottleRalease();
        Assert.Equal((0f, 0f, false), (input.ThrottleInput, input.BrakeInput, input.isReverseTemp));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    [InlineData(2, 0)]
    [InlineData(7, 0)]
    public void The_scheme_switch_alternates_arrows_and_wheel_and_leaves_tilt_for_arrows(int stored, int next)
    {
        PlayerPrefs.SetInt("Controll", stored);
        // Makes the component take over the stored scheme, so the switch starts from it and not
        // from the default.
        input.CheckControlsStatus();

        input.SwitchControl();

        Assert.Equal(next, PlayerPrefs.GetInt("Controll"));
        Assert.Equal(next, input.controllType);
    }

    /// <summary>
    /// New objects start active, so the unknown scheme 5 leaves all four showing. Tilt, scheme 2,
    /// hides both controls but keeps both selection buttons.
    /// </summary>
    [Theory]
    [InlineData(0, true, false, false, true)]
    [InlineData(1, false, true, true, false)]
    [InlineData(2, false, false, true, true)]
    [InlineData(5, true, true, true, true)]
    public void Each_stored_scheme_shows_its_controls_and_an_unknown_one_leaves_them_as_they_are(int stored, bool arrows, bool wheel, bool toArrows, bool toWheel)
    {
        PlayerPrefs.SetInt("Controll", stored);
        input.CheckControlsStatus();

        Assert.Equal(
            (arrows, wheel, toArrows, toWheel),
            (input.arrowControlls!.ActiveSelf, input.steeringWheelControll!.ActiveSelf, input.arrowControlSelectBtn!.ActiveSelf, input.steeringControlSelectBtn!.ActiveSelf));
    }

    [Theory]
    [InlineData(0.0f, 0f)]
    [InlineData(0.08f, 0.8f)]
    [InlineData(0.1f, 1f)]
    [InlineData(0.2f, 1f)]
    [InlineData(-0.1f, -1f)]
    public void The_filtered_sideways_tilt_reaches_full_lock_at_a_tenth_of_a_g(float g, float steer)
    {
        input.started = true;
        scene.Input.GamepadConnected = true;
        // The simulated device tilts by half a g at full stick, so the wanted g is divided by 0.5.
        // For 0.08 g the stick is at 0.16, and the gain of 10 makes that 0.8 of full lock.
        scene.Input.LeftStick = new Vector2(g / 0.5f, 0f);
        // The tilt is filtered over time, so it gets ten seconds to settle before being compared
        // to three decimals.
        scene.Host.RunSeconds(10);

        Assert.Equal(steer, input.GetAxisH, 3);
    }

    [Fact]
    public void The_level_picks_up_a_menu_choice_at_its_next_start()
    {
        new GameObject("Choice").AddComponent<ControllSelection>().SelectControl(CarInput.TiltScheme);

        Assert.Equal(CarInput.TiltScheme, PlayerPrefs.GetInt("Controll"));
        // The menu writes only the preference; the input component adopts it when it next checks.
        input.CheckControlsStatus();
        Assert.Equal(CarInput.TiltScheme, input.controllType);
    }
}
