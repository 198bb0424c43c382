using Lotwise.Game.Audio;
using Lotwise.Game.Vehicle;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>Puts the driver controls on the level interface: every on-screen control, key and gamepad button bound to its operation, plus the sensor meters.</summary>
public static class DriverControlsBuilder
{
    /// <summary>Adds <see cref="CarInput"/>, <see cref="SteeringWheel"/> and <see cref="KeyboardDriving"/> to <paramref name="hud"/> and wires them; returns the driver controls.</summary>
    public static CarInput Attach(LevelHud hud, ClipLibrary sounds)
    {
        var controls = hud.Controls;
        var wheel = controls.Wheel.GameObject.AddComponent(new SteeringWheel { UI_Element = controls.Wheel });
        var input = controls.Root.AddComponent(new CarInput
        {
            SW = wheel,
            ReverseSprite_D = controls.GearD,
            ReverseSprite_R = controls.GearR,
            ReverseTarget = controls.GearImage,
            arrowControlSelectBtn = controls.ArrowSchemeButton.GameObject,
            steeringControlSelectBtn = controls.WheelSchemeButton.GameObject,
            arrowControlls = controls.ArrowGroup,
            steeringWheelControll = controls.SteeringWheelGroup,
            tiltControll = controls.TiltGroup,
        });

        controls.Pedal.Pressed.AddListener(input.Throttle);
        controls.Pedal.Released.AddListener(input.ThrottleRalease);
        controls.Brake.Pressed.AddListener(() => input.Brake(true));
        controls.Brake.Released.AddListener(() => input.Brake(false));
        controls.SteerLeft.Pressed.AddListener(() => input.Steer(true));
        controls.SteerLeft.Released.AddListener(input.SteerRelease);
        controls.SteerRight.Pressed.AddListener(() => input.Steer(false));
        controls.SteerRight.Released.AddListener(input.SteerRelease);
        controls.Gear.OnClick.AddListener(input.ToggleReverse);
        controls.TiltCalibrate.OnClick.AddListener(input.ResetAxes);
        controls.ArrowSchemeButton.OnClick.AddListener(input.SwitchControl);
        controls.WheelSchemeButton.OnClick.AddListener(input.SwitchControl);

        // The guide-arrow, camera, pause and resume buttons belong to the level's own handlers; the keys click them.
        controls.Root.AddComponent(new KeyboardDriving
        {
            carInput = input,
            cameraButton = hud.Camera,
            pauseButton = hud.Pause,
            resumeButton = hud.Panels.Resume,
            guideArrowButton = hud.GuideArrow,
        });
        controls.Root.AddComponent<TouchControlsFade>();
        SensorMetersBuilder.Build(hud.Gauges, sounds.Beep);
        RearViewBuilder.Build(hud.Gauges, Common.VehicleType.Car, input);
        hud.SpeedCluster.input = input;
        return input;
    }
}
