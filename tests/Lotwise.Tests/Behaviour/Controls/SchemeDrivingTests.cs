/*
 * Drives a car in an opened level through keys, on-screen controls, tilt and gamepad. A typical
 * test sets the simulated input, runs frames, and then reads both the values of the input
 * component and what the car made of them, such as speed, steering angle, lights or wheel brakes.
 * Reverse drive appears as a negative brake input, and the separate hand brake input does the
 * stopping. Keys ease in while the arrow buttons act at once, so the number of frames run before a
 * check matters.
 */
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.Vehicle;
using Lotwise.Tests.Support;

namespace Lotwise.Tests.Behaviour.Controls;

/// <summary>A real car level driven through each control scheme, the keyboard and the gamepad.</summary>
public sealed class SchemeDrivingTests
{
    [Fact]
    public void The_keyboard_drives_forward_reverses_on_S_with_the_alarm_and_returns_to_drive_on_W()
    {
        using var level = DrivingLevel.Open();
        var controls = level.Controls;
        var alarm = level.Car.reverseAlram!;

        level.Input.Press(KeyCode.W);
        level.Host.Run(90);
        Assert.True(level.ForwardSpeed > 1f, $"forward speed {level.ForwardSpeed}");
        Assert.False(controls.ReverseGear);
        level.Input.Release(KeyCode.W);
        // The car is braked to a stand first, because S on a rolling car would brake before it
        // changed gear.
        level.Input.Press(KeyCode.Space);
        level.Host.Run(90);
        level.Input.Release(KeyCode.Space);
        level.Host.Run(1);

        level.Input.Press(KeyCode.S);
        level.Host.Run(2);
        Assert.True(controls.ReverseGear);
        Assert.Same(controls.ReverseSprite_R, controls.ReverseTarget!.Sprite);
        // Reverse drive is carried by the brake value at -1, with the throttle at 0.
        Assert.Equal((0f, -1f, true), (controls.ThrottleInput, controls.BrakeInput, controls.isReverseTemp));
        Assert.True(alarm.IsPlaying);
        level.Host.Run(120);
        Assert.True(level.ForwardSpeed < -0.5f, $"forward speed {level.ForwardSpeed}");

        level.Input.Release(KeyCode.S);
        level.Host.Run(1);
        Assert.False(alarm.IsPlaying);
        Assert.Equal((0f, 0f, false), (controls.ThrottleInput, controls.BrakeInput, controls.isReverseTemp));
        // Stops the car again, so that the forward key can change gear within a single frame.
        level.Input.Press(KeyCode.Space);
        level.Host.Run(60);
        level.Input.Release(KeyCode.Space);
        level.Host.Run(1);

        // The up arrow is the second key of the same action, so it must select drive just as W
        // does.
        level.Input.Press(KeyCode.UpArrow);
        level.Host.Run(1);
        Assert.False(controls.ReverseGear);
        Assert.Same(controls.ReverseSprite_D, controls.ReverseTarget!.Sprite);
        Assert.Equal(1f, controls.ThrottleInput);
    }

    [Theory]
    [InlineData("S while rolling forward", KeyCode.W, KeyCode.S)]
    [InlineData("W while reversing", KeyCode.S, KeyCode.W)]
    public void A_pedal_key_against_the_travel_brakes_until_the_car_stands_then_changes_gear(string label, KeyCode first, KeyCode then)
    {
        using var level = DrivingLevel.Open();
        var controls = level.Controls;
        // The second key decides the outcome: S must end in reverse gear and W in drive.
        bool reverseAfter = then == KeyCode.S;
        level.Input.Press(first);
        level.Host.RunSeconds(2.5);
        float travel = level.ForwardSpeed;
        Assert.True(MathF.Abs(travel) > 1.5f, $"{label}: moving at {travel} m/s");
        level.Input.Release(first);
        level.Input.Press(then);
        level.Host.Run(2);

        // Two frames in, the gear is still the old one. Neither drive value is set, and the hand
        // brake at 1 does the braking and lights the brake lamps.
        Assert.Equal(!reverseAfter, controls.ReverseGear);
        Assert.Equal((0f, 0f, 1f), (controls.ThrottleInput, controls.BrakeInput, controls.HandBrakeInput));
        Assert.Equal(1f, level.Car.backLights[0].Intensity);
        // Waits at most 300 frames for the change. The checks that follow then see the frame in
        // which it happened: speed within 0.1 m/s of zero and the brake already released.
        Assert.True(level.Host.RunUntil(() => controls.ReverseGear == reverseAfter, 60 * 5), $"{label}: the gear changes once the car stands");
        Assert.InRange(MathF.Abs(level.ForwardSpeed), 0f, 0.1f);
        Assert.Equal(0f, controls.HandBrakeInput);
        Assert.Equal(0f, level.Car.backLights[0].Intensity);

        level.Host.RunSeconds(1.5);
        Assert.True(reverseAfter ? level.ForwardSpeed < -0.5f : level.ForwardSpeed > 0.5f, $"{label}: then drives the other way at {level.ForwardSpeed}");
    }

    [Fact]
    public void The_arrow_buttons_and_the_pedal_work_through_pointer_events()
    {
        using var level = DrivingLevel.Open(CarInput.ArrowScheme);

        level.Hold("SteerRight");
        // The buttons give full steering as soon as Hold returns and 0 as soon as it is let go,
        // without the easing that keys have.
        Assert.Equal(1f, level.Controls.SteerInput);
        Assert.True(level.Car.CurrentSteerAngle > 0f);
        level.Let("SteerRight");
        Assert.Equal(0f, level.Controls.SteerInput);

        level.Hold("SteerLeft");
        Assert.True(level.Car.CurrentSteerAngle < 0f);
        level.Let("SteerLeft");

        level.Hold("Pedal");
        level.Host.Run(60);
        Assert.True(level.ForwardSpeed > 0.5f, $"forward speed {level.ForwardSpeed}");
        level.Let("Pedal");
        Assert.Equal(0f, level.Controls.ThrottleInput);
    }

    [Fact]
    public void The_steering_wheel_turns_with_a_drag_around_its_centre_and_springs_back()
    {
        using var level = DrivingLevel.Open(CarInput.WheelScheme);
        var wheel = level.Controls.SW!;
        var centre = DrivingLevel.CentreOf("SteeringWheel");

        // A quarter turn clockwise: from above the centre round to its right.
        level.Input.PointerDown(centre + new Vector2(0f, 100f));
        level.Host.Run(1);
        // Nine steps of 10 degrees follow the circle, since the wheel adds up the pointer's
        // turning from frame to frame. The angle is measured clockwise from straight up, so sine
        // gives x and cosine gives y.
        for (int i = 1; i <= 9; i++)
        {
            float a = i * 10f * MathF.PI / 180f;
            level.Input.MousePosition = centre + (100f * new Vector2(MathF.Sin(a), MathF.Cos(a)));
            level.Host.Run(1);
        }

        Assert.Equal(90f, wheel.wheelAngle, 2);
        // The wheel reaches full lock at 200 degrees, so a quarter turn gives 90 / 200 = 0.45.
        Assert.Equal(0.45f, level.Controls.SteerInput, 2);
        Assert.True(level.Car.CurrentSteerAngle > 0f);

        level.Input.PointerUp(centre + new Vector2(100f, 0f));
        // Half a second is enough for the wheel to spring back, and it must stop at exactly 0.
        level.Host.RunSeconds(0.5);
        Assert.Equal(0f, wheel.wheelAngle);
        Assert.Equal(0f, level.Controls.SteerInput);
    }

    [Fact]
    public void Tilt_steers_from_the_accelerometer_and_calibrating_makes_the_current_tilt_neutral()
    {
        using var level = DrivingLevel.Open(CarInput.TiltScheme);
        level.Input.GamepadConnected = true;

        // A stick at 0.3 tilts the simulated device by 0.15 g to the right: past full lock at gain 10.
        level.Input.LeftStick = new Vector2(0.3f, 0f);
        // Gives the filtered tilt time to settle. The tilt of 0.15 g times 10 is 1.5, which is
        // limited to 1.
        level.Host.RunSeconds(3);
        Assert.Equal(1f, level.Controls.GetAxisH);
        Assert.True(level.Car.CurrentSteerAngle > 0f);

        // The stick stays where it was, so the zero read afterwards comes from the new neutral
        // position and not from a levelled device.
        level.Click("Calibrate");
        level.Host.RunSeconds(3);
        Assert.Equal(0f, level.Controls.GetAxisH, 3);
        Assert.Equal(0f, level.Car.CurrentSteerAngle, 1);
    }

    [Fact]
    public void The_brake_button_locks_the_rear_wheels_and_the_brake_lights_follow_it()
    {
        using var level = DrivingLevel.Open();
        var car = level.Car;

        level.Hold("Brake");
        Assert.Equal(1f, level.Controls.HandBrakeInput);
        Assert.All(car.backLights, light => Assert.Equal(1f, light.Intensity));
        Assert.Equal(0.4343f, car.carBackLightMaterial!.GetFloat(Material.IntensityProperty));
        // Wheel 2 is a rear wheel and is locked outright, while wheel 0 at the front gets no brake
        // torque and can still steer.
        Assert.Equal(float.MaxValue, car.Wheel_Colliders[2].BrakeTorque);
        Assert.Equal(0f, car.Wheel_Colliders[0].BrakeTorque);

        level.Let("Brake");
        Assert.Equal(0f, level.Controls.HandBrakeInput);
        Assert.All(car.backLights, light => Assert.Equal(0f, light.Intensity));
        // The lamp material falls back to a faint 0.1, unlike the lights, which go fully out.
        Assert.Equal(0.1f, car.carBackLightMaterial!.GetFloat(Material.IntensityProperty));
        Assert.Equal(0f, car.Wheel_Colliders[2].BrakeTorque);
    }

    [Fact]
    public void The_scheme_switch_stores_the_next_scheme_and_shows_its_controls()
    {
        using var level = DrivingLevel.Open(CarInput.ArrowScheme);
        var controls = level.Controls;
        Assert.Equal((true, false), (controls.arrowControlls!.ActiveSelf, controls.steeringWheelControll!.ActiveSelf));

        level.Click("SteeringControlSelectBtn");
        Assert.Equal(CarInput.WheelScheme, PlayerPrefs.GetInt("Controll"));
        Assert.Equal((false, true), (controls.arrowControlls.ActiveSelf, controls.steeringWheelControll.ActiveSelf));
        // Only the button for the other scheme is shown, so with the wheel active the arrows
        // button is visible.
        Assert.Equal((true, false), (controls.arrowControlSelectBtn!.ActiveSelf, controls.steeringControlSelectBtn!.ActiveSelf));

        // Tab must take the same path as the buttons, storing the scheme and swapping the
        // controls.
        level.Key(KeyCode.Tab, 1);
        Assert.Equal(CarInput.ArrowScheme, PlayerPrefs.GetInt("Controll"));
        Assert.Equal((true, false), (controls.arrowControlls.ActiveSelf, controls.steeringWheelControll.ActiveSelf));
    }

    [Fact]
    public void Keys_steer_in_the_arrow_scheme_and_turn_the_on_screen_wheel_in_the_wheel_scheme()
    {
        using var level = DrivingLevel.Open(CarInput.WheelScheme);
        level.Input.Press(KeyCode.D);
        level.Host.RunSeconds(1);
        Assert.Equal(1f, level.Controls.SteerInput);
        // In this scheme the key turns the visible wheel too, up to its limit of 200 degrees,
        // which matches a steering input of 1.
        Assert.Equal(200f, level.Controls.SW!.wheelAngle);
        level.Input.Release(KeyCode.D);
        level.Host.RunSeconds(0.25);
        Assert.Equal(0f, level.Controls.SteerInput);
        Assert.Equal(0f, level.Controls.SW.wheelAngle);

        // Switches to the arrow scheme, where the same kind of key press steers without the wheel.
        level.Key(KeyCode.Tab, 1);
        level.Input.Press(KeyCode.LeftArrow);
        level.Host.RunSeconds(0.5);
        Assert.Equal(-1f, level.Controls.SteerInput);
    }

    [Theory]
    [InlineData("arrows", CarInput.ArrowScheme)]
    [InlineData("wheel", CarInput.WheelScheme)]
    public void Key_steering_eases_in_over_a_third_of_a_second_and_back_faster_so_a_tap_is_a_small_correction(string label, int scheme)
    {
        using var level = DrivingLevel.Open(scheme);
        var controls = level.Controls;
        level.Input.Press(KeyCode.D);
        level.Host.RunSeconds(0.1);
        float tapped = controls.SteerInput;
        // With full lock after about a third of a second, 0.1 s gives roughly 0.3. The range
        // leaves room for the length of a frame.
        Assert.InRange(tapped, 0.25f, 0.45f);
        level.Input.Release(KeyCode.D);
        level.Host.Run(1);
        // One frame after the release the value must already be falling, with no delay.
        Assert.True(controls.SteerInput < tapped, $"{label}: back towards centre at once");
        level.Host.RunSeconds(0.15);
        Assert.Equal(0f, controls.SteerInput);

        level.Input.Press(KeyCode.A);
        level.Host.RunSeconds(0.2);
        Assert.InRange(controls.SteerInput, -0.75f, -0.55f);
        level.Host.RunSeconds(0.15);
        // After 0.35 s in all the ease has finished, and the value stops at exactly -1.
        Assert.Equal(-1f, controls.SteerInput);
        level.Input.Release(KeyCode.A);
        level.Input.Press(KeyCode.D);
        level.Host.RunSeconds(0.1);
        // Going from -1 to about -0.5 in 0.1 s is some 5 units a second, against about 3 when
        // easing in. Opposite lock therefore returns to the centre at the faster rate.
        Assert.InRange(controls.SteerInput, -0.6f, -0.4f);
    }

    [Fact]
    public void The_guide_arrow_key_shows_and_hides_the_arrow()
    {
        using var level = DrivingLevel.Open();
        var arrow = level.Controls.helperArrow!;
        // The arrow starts hidden, so the first press must show it and the second hide it.
        Assert.False(arrow.ActiveSelf);

        level.Key(KeyCode.H, 1);
        Assert.True(arrow.ActiveSelf);
        level.Key(KeyCode.H, 1);
        Assert.False(arrow.ActiveSelf);
    }

    [Fact]
    public void P_pauses_through_the_pause_button_and_resumes_through_the_menu()
    {
        using var level = DrivingLevel.Open();

        level.Key(KeyCode.P, 1);
        Assert.Equal(0f, Time.TimeScale);
        // Frames go on running while the time scale is 0, which is how the paused game can still
        // read the key that resumes it.
        level.Host.Run(30);
        level.Key(KeyCode.Escape, 1);
        level.Host.Run(30);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void The_gamepad_triggers_are_the_pedals_and_its_a_button_the_brake()
    {
        using var level = DrivingLevel.Open();
        level.Input.GamepadConnected = true;
        level.Input.LeftTrigger = 1f;
        level.Host.Run(2);
        // Pulling the left trigger selects reverse by itself; there is no separate gear step.
        Assert.Equal((true, -1f), (level.Controls.ReverseGear, level.Controls.BrakeInput));
        level.Input.LeftTrigger = 0.4f;
        level.Host.Run(1);
        // The trigger is passed on in proportion, with the sign turned for reverse, so 0.4 becomes
        // -0.4.
        Assert.Equal(-0.4f, level.Controls.BrakeInput);

        // After only three frames in reverse the car has hardly moved, so the right trigger gets
        // drive at once and not the braking phase. The hand brake is held together with it and
        // leaves the throttle value at 0.6.
        level.Input.LeftTrigger = 0f;
        level.Input.RightTrigger = 0.6f;
        level.Input.Press(GamepadButton.A);
        level.Host.Run(2);
        Assert.Equal((false, 0.6f, 1f), (level.Controls.ReverseGear, level.Controls.ThrottleInput, level.Controls.HandBrakeInput));
    }

    [Fact]
    public void The_stick_steers_in_proportion()
    {
        using var level = DrivingLevel.Open();
        level.Input.GamepadConnected = true;
        level.Input.LeftStick = new Vector2(0.5f, 0f);
        level.Host.Run(2);
        // Two frames are enough for the exact stick value, whereas a key would still be easing in.
        Assert.Equal(0.5f, level.Controls.SteerInput);
        level.Input.LeftStick = Vector2.Zero;
        // The return to the centre is given 0.3 s before it must read exactly 0.
        level.Host.RunSeconds(0.3);
        Assert.Equal(0f, level.Controls.SteerInput);
    }
}
