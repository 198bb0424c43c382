using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Vehicle;

/// <summary>
/// The keyboard and the gamepad on the driver controls: every key calls the same operation an on-screen control
/// calls, so the rules stay those of the touch controls. Lives on the control panel, so a hidden panel hears no keys.
/// </summary>
public sealed class KeyboardDriving : Component
{
    private const float TriggerPressed = 0.5f;
    private const float StickPressed = 0.5f;

    /// <summary>The driver controls the keys operate.</summary>
    public CarInput? carInput;

    /// <summary>The camera button, clicked by C or the gamepad's Y.</summary>
    public Button? cameraButton;

    /// <summary>The pause button, clicked by P, Escape or the gamepad's Start.</summary>
    public Button? pauseButton;

    /// <summary>The pause menu's resume button, clicked by the same keys while it shows.</summary>
    public Button? resumeButton;

    /// <summary>The guide-arrow button, clicked by H or the gamepad's X; without one the keys toggle the arrow themselves.</summary>
    public Button? guideArrowButton;

    private Pedal pedal;
    private bool braking;
    private int steering;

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

        if (Input.GetKeyDown(KeyCode.H) || Input.GetGamepadButtonDown(GamepadButton.X))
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

        if (Input.GetKeyDown(KeyCode.Tab) || Input.GetGamepadButtonDown(GamepadButton.Back))
        {
            carInput.SwitchControl();
        }

        if (Input.GetKeyDown(KeyCode.C) || Input.GetGamepadButtonDown(GamepadButton.Y))
        {
            Click(cameraButton);
        }

        if (Input.GetKeyDown(KeyCode.P) || Input.GetKeyDown(KeyCode.Escape) || Input.GetGamepadButtonDown(GamepadButton.Start))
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

        if (braking)
        {
            carInput.Brake(false);
            braking = false;
        }

        if (steering != 0)
        {
            carInput.SteerRelease();
            carInput.SW?.Turn(0f);
            steering = 0;
        }
    }

    private static bool Forward() =>
        Input.GetKey(KeyCode.W) || Input.GetKey(KeyCode.UpArrow) || Input.GamepadRightTrigger > TriggerPressed || Input.GetGamepadButton(GamepadButton.DPadUp);

    private static bool Back() =>
        Input.GetKey(KeyCode.S) || Input.GetKey(KeyCode.DownArrow) || Input.GamepadLeftTrigger > TriggerPressed || Input.GetGamepadButton(GamepadButton.DPadDown);

    private static int SteerKeys()
    {
        bool left = Input.GetKey(KeyCode.A) || Input.GetKey(KeyCode.LeftArrow) || Input.GetGamepadButton(GamepadButton.DPadLeft) || Input.GamepadLeftStick.X < -StickPressed;
        bool right = Input.GetKey(KeyCode.D) || Input.GetKey(KeyCode.RightArrow) || Input.GetGamepadButton(GamepadButton.DPadRight) || Input.GamepadLeftStick.X > StickPressed;
        return (right ? 1 : 0) - (left ? 1 : 0);
    }

    private static void Click(Button? button)
    {
        if (button is { IsActiveAndEnabled: true, Interactable: true })
        {
            button.OnClick.Invoke();
        }
    }

    /// <summary>Forward wins when both are held; a change of pedal lifts the old one, moves the gear, then presses again.</summary>
    private void UpdatePedal()
    {
        var wanted = Forward() ? Pedal.Forward : Back() ? Pedal.Back : Pedal.None;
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
        bool held = Input.GetKey(KeyCode.Space) || Input.GetGamepadButton(GamepadButton.A);
        if (held != braking)
        {
            braking = held;
            carInput!.Brake(held);
        }
    }

    /// <summary>Arrows steer directly; in the wheel scheme the keys turn the on-screen wheel, which springs back when they are let go.</summary>
    private void UpdateSteering()
    {
        int wanted = SteerKeys();
        if (wanted == steering)
        {
            return;
        }

        steering = wanted;
        if (wanted == 0)
        {
            carInput!.SteerRelease();
        }
        else
        {
            carInput!.Steer(left: wanted < 0);
        }

        carInput.SW?.Turn(wanted);
    }
}
