using System.Collections;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Vehicle;

/// <summary>The driver controls of a level: holds the four driver values, filters the tilt and drives the player's vehicle once per frame.</summary>
public sealed class CarInput : Component
{
    /// <summary>Stored key of the chosen control scheme.</summary>
    public const string SchemeKey = "Controll";

    /// <summary>Scheme steered by the two arrow buttons.</summary>
    public const int ArrowScheme = 0;

    /// <summary>Scheme steered by the on-screen wheel.</summary>
    public const int WheelScheme = 1;

    /// <summary>Scheme steered by tilting the device.</summary>
    public const int TiltScheme = 2;

    /// <summary>The tail-light glow while the brake is up.</summary>
    public const float BrakeLightsOffMaterial = 0.1f;

    private const float BrakeLightsOnMaterial = 0.4343f;

    private static readonly WaitForSeconds FindHelperDelay = new(0.01f);
    private static readonly WaitForSeconds FindVehicleDelay = new(0.3f);

    /// <summary>The player's driving model, found at start.</summary>
    public CarController? carController;

    /// <summary>The on-screen steering wheel.</summary>
    public SteeringWheel? SW;

    /// <summary>Steering handed to the driving model, −1 left … +1 right.</summary>
    public float SteerInput;

    /// <summary>Throttle handed to the driving model, 0 … 1.</summary>
    public float ThrottleInput;

    /// <summary>Reverse value handed to the driving model: −1 is full reverse.</summary>
    public float BrakeInput;

    /// <summary>Handbrake handed to the driving model, 0 … 1.</summary>
    public float HandBrakeInput;

    /// <summary>Whether the vehicle is driven yet; set once the start-up has found it.</summary>
    public bool started;

    /// <summary>The gear indicator's drive picture.</summary>
    public Sprite? ReverseSprite_D;

    /// <summary>The gear indicator's reverse picture.</summary>
    public Sprite? ReverseSprite_R;

    /// <summary>The button that leads to the arrow scheme (shown while the wheel is active).</summary>
    public GameObject? arrowControlSelectBtn;

    /// <summary>The button that leads to the wheel scheme (shown while the arrows are active).</summary>
    public GameObject? steeringControlSelectBtn;

    /// <summary>The image that shows the gear indicator.</summary>
    public Image? ReverseTarget;

    /// <summary>The guide arrow, found at start by its tag.</summary>
    public GameObject? helperArrow;

    /// <summary>The vehicle's reverse alarm, taken at start; may be absent.</summary>
    public AudioSource? reverseAlarm;

    /// <summary>True while the pedal is held in reverse gear.</summary>
    public bool isReverseTemp;

    /// <summary>The group of arrow buttons.</summary>
    public GameObject? arrowControlls;

    /// <summary>The group of the steering wheel.</summary>
    public GameObject? steeringWheelControll;

    /// <summary>The tilt scheme's hint and calibration group, shown only while tilting; optional.</summary>
    public GameObject? tiltControll;

    /// <summary>The active control scheme.</summary>
    public int controllType;

    /// <summary>Accelerometer reading taken as neutral.</summary>
    public Vector3 zeroAc;

    /// <summary>Filtered accelerometer reading relative to <see cref="zeroAc"/>.</summary>
    public Vector3 curAc;

    /// <summary>Tilt gain.</summary>
    public float accelSensibility = 10f;

    /// <summary>Tilt filter time constant, seconds.</summary>
    public float accelSmooth = 0.5f;

    /// <summary>The tilt steering value, −1 … 1.</summary>
    public float GetAxisH;

    /// <summary>The gear chosen with the gear button: true is reverse.</summary>
    public bool ReverseGear;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(StartUp());

    /// <inheritdoc />
    protected override void Update()
    {
        if (!started)
        {
            return;
        }

        var a = Input.Acceleration;
        float t = Math.Clamp(Time.DeltaTime / accelSmooth, 0f, 1f);
        curAc += (a - zeroAc - curAc) * t;
        GetAxisH = Math.Clamp(accelSensibility * curAc.X, -1f, 1f);

        if (controllType == WheelScheme && SW is not null)
        {
            SteerInput = SW.GetClampedValue();
        }
        else if (controllType == TiltScheme)
        {
            SteerInput = GetAxisH;
        }

        carController?.Move(SteerInput, ThrottleInput, BrakeInput, HandBrakeInput, isReverseTemp);

        if (Input.GetKey(KeyCode.E))
        {
            Log.Info("SteerInput: " + SteerInput + " ThrottleInput : " + ThrottleInput + "BrakeInput: " + BrakeInput + " HandBrakeInput : " + HandBrakeInput + " isReverseTemp : " + isReverseTemp);
        }
    }

    /// <summary>The pedal is pressed: reverse in reverse gear (with the alarm), full throttle in drive.</summary>
    public void Throttle()
    {
        if (ReverseGear)
        {
            BrakeInput = -1f;
            isReverseTemp = true;
            if (reverseAlarm is { IsPlaying: false })
            {
                reverseAlarm.Play();
            }
        }
        else
        {
            ThrottleInput = 1f;
            BrakeInput = 0f;
        }
    }

    /// <summary>The pedal is released: no throttle, no reverse, alarm off.</summary>
    public void ThrottleRalease()
    {
        ThrottleInput = 0f;
        BrakeInput = 0f;
        if (reverseAlarm is { IsPlaying: true })
        {
            reverseAlarm.Stop();
        }

        isReverseTemp = false;
    }

    /// <summary>The brake button goes down or up: the handbrake value and the brake lights follow it.</summary>
    public void Brake(bool press)
    {
        HandBrakeInput = press ? 1f : 0f;
        if (carController is null)
        {
            return;
        }

        float intensity = press ? 1f : 0f;
        var lights = carController.backLights;
        for (int i = 0; i < lights.Length; i++)
        {
            if (lights[i] is { } light)
            {
                light.Intensity = intensity;
            }
        }

        carController.carBackLightMaterial?.SetFloat(Material.IntensityProperty, press ? BrakeLightsOnMaterial : BrakeLightsOffMaterial);
    }

    /// <summary>The handbrake control goes down or up; the lights are left alone.</summary>
    public void HandBrake(bool press) => HandBrakeInput = press ? 1f : 0f;

    /// <summary>An arrow button is pressed.</summary>
    public void Steer(bool left) => SteerInput = left ? -1f : 1f;

    /// <summary>An arrow button is released.</summary>
    public void SteerRelease() => SteerInput = 0f;

    /// <summary>Flips between drive and reverse gear; the driver values change only at the next pedal press or release.</summary>
    public void ToggleReverse()
    {
        ReverseGear = !ReverseGear;
        if (ReverseTarget is not null)
        {
            ReverseTarget.Sprite = ReverseGear ? ReverseSprite_R : ReverseSprite_D;
        }
    }

    /// <summary>Shows the guide arrow if hidden, hides it if shown.</summary>
    public void ToggleHelper() => helperArrow?.SetActive(!helperArrow.ActiveSelf);

    /// <summary>Takes the current device tilt as neutral.</summary>
    public void ResetAxes()
    {
        zeroAc = Input.Acceleration;
        curAc = Vector3.Zero;
    }

    /// <summary>Goes to the next scheme (arrows and wheel alternate; tilt goes back to arrows), stores and applies it.</summary>
    public void SwitchControl()
    {
        int next = controllType + 1 >= 2 ? ArrowScheme : controllType + 1;
        Log.Info("cONTROL " + next);
        PlayerPrefs.SetInt(SchemeKey, next);
        CheckControlsStatus();
    }

    /// <summary>Reads the stored scheme and shows its controls.</summary>
    public void CheckControlsStatus()
    {
        controllType = PlayerPrefs.GetInt(SchemeKey, ArrowScheme);
        switch (controllType)
        {
            case ArrowScheme:
                ShowGroups(arrows: true, wheel: false);
                arrowControlSelectBtn?.SetActive(false);
                steeringControlSelectBtn?.SetActive(true);
                break;
            case WheelScheme:
                ShowGroups(arrows: false, wheel: true);
                arrowControlSelectBtn?.SetActive(true);
                steeringControlSelectBtn?.SetActive(false);
                break;
            case TiltScheme:
                ShowGroups(arrows: false, wheel: false);
                break;
            default:
                return;
        }

        tiltControll?.SetActive(controllType == TiltScheme);
        Log.Info("Control IN" + controllType);
    }

    private void ShowGroups(bool arrows, bool wheel)
    {
        arrowControlls?.SetActive(arrows);
        steeringWheelControll?.SetActive(wheel);
    }

    private IEnumerator StartUp()
    {
        yield return FindHelperDelay;
        helperArrow = GameObject.FindWithTag("Helper");
        helperArrow?.SetActive(false);
        CheckControlsStatus();
        yield return FindVehicleDelay;
        carController = GameObject.FindWithTag("Player")?.GetComponentInParent<CarController>();
        started = true;
        reverseAlarm = carController?.reverseAlram;
    }
}
