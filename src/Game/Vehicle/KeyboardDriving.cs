using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Physics;
using Lotwise.Engine.UI;
using Lotwise.Game.Cameras;
using Lotwise.Game.State;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// The keyboard and the gamepad on the driver controls, through the player's key map: every key calls the same operation an on-screen control
/// calls, so the rules stay those of the touch controls. Lives on the control panel, so a hidden panel hears no keys.
/// The pedal key against the direction of travel brakes until the car stands, then changes gear; key steering eases
/// in and out, while the triggers and the stick are proportional.
/// </summary>
public sealed class KeyboardDriving : Component
{
    private const float TriggerPressed = 0.1f;
    private const float StickDeadZone = 0.15f;

    /// <summary>Speed along the car above which a pedal key against the travel brakes first, m/s (1 km/h).</summary>
    public float brakeFirstSpeed = 1f / 3.6f;

    /// <summary>Speed below which the car counts as standing, so the gear may change, m/s.</summary>
    public float standingSpeed = 0.1f;

    /// <summary>Seconds a held steering key takes to reach full lock.</summary>
    public float steerInSeconds = 0.3f;

    /// <summary>Seconds the steering takes back to centre once the keys are let go.</summary>
    public float steerOutSeconds = 0.2f;

    /// <summary>The driver controls the keys operate.</summary>
    public CarInput? carInput;

    /// <summary>The camera button, clicked by C or the gamepad's Y.</summary>
    public Button? cameraButton;

    /// <summary>The state-driven camera's switch, whose free look F or the gamepad's right stick turns on and off.</summary>
    public CM_CamHandling? freeLook;

    /// <summary>The pause button, clicked by P, Escape or the gamepad's Start.</summary>
    public Button? pauseButton;

    /// <summary>The pause menu's resume button, clicked by the same keys while it shows.</summary>
    public Button? resumeButton;

    /// <summary>The guide-arrow button, clicked by H or the gamepad's X; without one the keys toggle the arrow themselves.</summary>
    public Button? guideArrowButton;

    /// <summary>The settings panel; while it shows, the pause keys leave the pause menu alone.</summary>
    public GameObject? settingsPanel;

    private Pedal pedal;
    private bool braking;
    private bool brakingToTurn;
    private bool steering;
    private EasedSteer keySteer;
    private CarController? car;
    private Rigidbody? body;

    private enum Pedal
    {
        None,
        Forward,
        Back,
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (carInput is null)
        {
            return;
        }

        UpdatePedal();
        UpdateBrake();
        UpdateSteering();
        ApplyTriggers();

        if (KeyBindings.Pressed(DriveAction.GuideArrow))
        {
            if (guideArrowButton is null)
            {
                carInput.ToggleHelper();
            }
            else
            {
                Click(guideArrowButton);
            }
        }

        if (KeyBindings.Pressed(DriveAction.ControlScheme))
        {
            carInput.SwitchControl();
        }

        if (KeyBindings.Pressed(DriveAction.NextCamera))
        {
            Click(cameraButton);
        }

        if (KeyBindings.Pressed(DriveAction.FreeLook))
        {
            freeLook?.ToggleFreeLook();
        }

        // The settings panel over the pause menu takes Escape for its own back.
        if (KeyBindings.Pressed(DriveAction.Pause) && settingsPanel is not { ActiveInHierarchy: true })
        {
            Click(resumeButton is { IsActiveAndEnabled: true } ? resumeButton : pauseButton);
        }
    }

    /// <inheritdoc />
    protected override void OnDisable()
    {
        // Keys held while the panel hides must not keep the car driving once it shows again.
        if (carInput is null)
        {
            return;
        }

        if (pedal != Pedal.None)
        {
            carInput.ThrottleRalease();
            pedal = Pedal.None;
        }

        brakingToTurn = false;
        if (braking)
        {
            carInput.Brake(false);
            braking = false;
        }

        keySteer.Value = 0f;
        if (steering)
        {
            carInput.SteerRelease();
            carInput.SW?.Turn(0f);
            steering = false;
        }
    }

    private static bool ForwardKeys() => KeyBindings.Held(DriveAction.Drive);

    private static bool BackKeys() => KeyBindings.Held(DriveAction.Reverse);

    private static int SteerKeys() => (KeyBindings.Held(DriveAction.SteerRight) ? 1 : 0) - (KeyBindings.Held(DriveAction.SteerLeft) ? 1 : 0);

    private static void Click(Button? button)
    {
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>
    /// Forward wins when both are held. A pedal against the travel above walking pace brakes (as the brake button does)
    /// until the car stands; then, or at once when it already stands, the old pedal lifts, the gear moves and the new
    /// pedal presses.
    /// </summary>
    private void UpdatePedal()
    {
        bool forwardKeys = ForwardKeys() || Input.GamepadRightTrigger > TriggerPressed;
        var wanted = forwardKeys ? Pedal.Forward : BackKeys() || Input.GamepadLeftTrigger > TriggerPressed ? Pedal.Back : Pedal.None;
        float along = SpeedAlongCar();
        if (wanted != Pedal.None && pedal != wanted)
        {
            float travel = wanted == Pedal.Forward ? along : -along;
            if (brakingToTurn ? travel < -standingSpeed : travel < -brakeFirstSpeed)
            {
                if (pedal != Pedal.None)
                {
                    carInput!.ThrottleRalease();
                    pedal = Pedal.None;
                }

                brakingToTurn = true;
                return;
            }
        }

        brakingToTurn = false;
        if (wanted == pedal)
        {
            return;
        }

        if (pedal != Pedal.None)
        {
            carInput!.ThrottleRalease();
        }

        pedal = wanted;
        if (wanted == Pedal.None)
        {
            return;
        }

        if (carInput!.ReverseGear != (wanted == Pedal.Back))
        {
            carInput.ToggleReverse();
        }

        carInput.Throttle();
    }

    private void UpdateBrake()
    {
        bool held = KeyBindings.Held(DriveAction.Brake) || brakingToTurn;
        if (held != braking)
        {
            braking = held;
            carInput!.Brake(held);
        }
    }

    /// <summary>
    /// Keys ease towards full lock and back; a stick past its dead zone steers in proportion. Arrows take the value
    /// directly; in the wheel scheme it turns the on-screen wheel, which is let go once the value is back at centre.
    /// </summary>
    private void UpdateSteering()
    {
        float stick = Input.GamepadLeftStick.X;
        keySteer.InSeconds = steerInSeconds;
        keySteer.OutSeconds = steerOutSeconds;
        if (MathF.Abs(stick) > StickDeadZone)
        {
            keySteer.Value = stick;
        }
        else
        {
            keySteer.Step(SteerKeys(), Time.DeltaTime);
        }

        float value = keySteer.Value;
        if (value == 0f)
        {
            if (steering)
            {
                steering = false;
                carInput!.SteerRelease();
                carInput.SW?.Turn(0f);
            }

            return;
        }

        steering = true;
        carInput!.SteerInput = value;
        carInput.SW?.Turn(value);
    }

    /// <summary>A trigger pressed part way gives part throttle or part reverse; keys and the D-pad press fully.</summary>
    private void ApplyTriggers()
    {
        if (pedal == Pedal.Forward && !ForwardKeys() && !carInput!.ReverseGear)
        {
            carInput.ThrottleInput = Math.Clamp(Input.GamepadRightTrigger, 0f, 1f);
        }
        else if (pedal == Pedal.Back && !BackKeys() && carInput!.ReverseGear)
        {
            carInput.BrakeInput = -Math.Clamp(Input.GamepadLeftTrigger, 0f, 1f);
        }
    }

    /// <summary>The car's speed along its heading, m/s (negative backwards); 0 before the controls have the car.</summary>
    private float SpeedAlongCar()
    {
        if (carInput!.carController != car)
        {
            car = carInput.carController;
            body = car?.GetComponent<Rigidbody>();
        }

        return body is null || car is null ? 0f : Vector3.Dot(body.Velocity, car.Transform.Forward);
    }
}
