using System.Collections;
using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;
using Lotwise.Engine.Storage;
using Lotwise.Game.State;

namespace Lotwise.Game.Vehicle;

/// <summary>The driving model: turns steering, throttle, reverse and handbrake into wheel torques and steer angles, with five automatic gears.</summary>
public sealed class CarController : Component
{
    /// <summary>Number of forward gears, shared by all vehicles.</summary>
    public static int NoOfGears = 5;

    /// <summary>Miles per hour in one metre per second.</summary>
    public const float MetresPerSecondToMph = 2.23693629f;

    /// <summary>Kilometres per hour in one metre per second.</summary>
    public const float MetresPerSecondToKph = 3.6f;

    /// <summary>Brake torque on every wheel of a held vehicle.</summary>
    public const float HoldBrakeTorque = 10000f;

    private const int WheelCount = 4;
    private const float GearCheckInterval = 0.3f;
    private const float TractionStep = 10f;

    /// <summary>When false, <see cref="Move"/> holds the vehicle with the brakes.</summary>
    public bool canControll = true;

    /// <summary>Which wheels receive forward drive torque.</summary>
    public CarDriveType m_CarDriveType = CarDriveType.FourWheelDrive;

    /// <summary>The four wheels: 0 and 1 front (steered), 2 and 3 rear (handbrake).</summary>
    public WheelCollider[] Wheel_Colliders = new WheelCollider[WheelCount];

    /// <summary>Wheel meshes; 0 to 3 follow the colliders, optional 4 and 5 are a drawn second rear axle.</summary>
    public Transform[] Wheel_Transforms = new Transform[WheelCount];

    /// <summary>Its local position becomes the rigid body's centre of mass.</summary>
    public Transform CentreOfMass = null!;

    /// <summary>Current steer limit in degrees; recomputed by every <see cref="Move"/>.</summary>
    public float MaximumSteerAngle;

    /// <summary>Steer limit at standstill, degrees.</summary>
    public float MaxSteerInput = 25f;

    /// <summary>Share of each heading change by which the velocity turns with the vehicle.</summary>
    public float m_SteerHelper;

    /// <summary>Full forward drive torque shared over the driven wheels.</summary>
    public float EngineTorque = 1400f;

    /// <summary>Reverse motor torque per wheel at full reverse.</summary>
    public float ReverseTorque = 140f;

    /// <summary>Handbrake torque; raised to the largest float on creation so a full handbrake locks the rear wheels.</summary>
    public float HandbrakeTorque = 140f;

    /// <summary>Downforce per m/s of speed.</summary>
    public float m_Downforce = 100f;

    /// <summary>Unit of <see cref="m_Topspeed"/>.</summary>
    public SpeedType m_SpeedType = SpeedType.MPH;

    /// <summary>Top speed in the unit of <see cref="m_SpeedType"/>; also the full scale of the gear logic.</summary>
    public float m_Topspeed = 200f;

    /// <summary>Top speed backwards, in the unit of <see cref="m_SpeedType"/>; the lower of it and <see cref="m_Topspeed"/> caps reversing.</summary>
    public float m_ReverseTopspeed = 200f;

    /// <summary>Duration of an upshift, seconds.</summary>
    public float GearShiftDelay = 0.3f;

    /// <summary>Shapes the revs curve.</summary>
    public float m_RevRangeBoundary = 1f;

    /// <summary>Forward slip at or above which traction control removes torque.</summary>
    public float m_SlipLimit;

    /// <summary>Brake lights; switched by the driver controls.</summary>
    public Light[] backLights = [];

    /// <summary>Tail-light material whose "_Intensity" the driver controls set.</summary>
    public Material? carBackLightMaterial;

    /// <summary>Cabin steering-wheel model, optional.</summary>
    public Transform? SteeringWheelTransform;

    /// <summary>Torque multiplier per gear.</summary>
    public float[] gearRatio = [];

    /// <summary>Driver and cabin animation with a bool "Gear" and a state "Null", optional.</summary>
    public Animator? anim;

    /// <summary>Name of a scene in which the vehicle is only displayed.</summary>
    public string GarageSceneName = "Garage_";

    /// <summary>Object hidden when the vehicle is shown in the garage.</summary>
    public GameObject? helper;

    /// <summary>The vehicle's night lights.</summary>
    public GameObject? nightLights;

    /// <summary>While true the gear routine makes no shift decisions.</summary>
    public bool Reversng;

    /// <summary>The vehicle's engine sound and alarm holder.</summary>
    public CarAudio? audioCar;

    /// <summary>The reverse alarm, copied from <see cref="CarAudio.reverseAlarm"/> on creation.</summary>
    public AudioSource? reverseAlram;

    internal float m_SteerAngle;
    internal int m_GearNum;
    internal float m_GearFactor;
    internal float m_OldRotation;
    internal float m_CurrentTorque;
    private Rigidbody m_Rigidbody = null!;
    private readonly WaitForSeconds gearCheckWait = new(GearCheckInterval);
    private readonly WaitForSeconds gearShiftWait = new(0.3f);

    /// <summary>Speed in miles per hour, whatever <see cref="m_SpeedType"/> says.</summary>
    public float CurrentSpeed => m_Rigidbody.Velocity.Length() * MetresPerSecondToMph;

    /// <summary>The top speed.</summary>
    public float MaxSpeed => m_Topspeed;

    /// <summary>Steer angle applied to the front wheels by the last <see cref="Move"/>.</summary>
    public float CurrentSteerAngle => m_SteerAngle;

    /// <summary>Engine revs in [0, 1] for the engine sound.</summary>
    public float Revs { get; private set; }

    /// <summary>The clamped throttle of the last <see cref="Move"/>.</summary>
    public float AccelInput { get; private set; }

    /// <summary>The reverse amount of the last <see cref="Move"/>.</summary>
    public float BrakeInput { get; private set; }

    /// <summary>1 − (1 − factor)², an ease-out curve.</summary>
    public static float CurveFactor(float factor) => 1f - ((1f - factor) * (1f - factor));

    /// <summary>Unclamped linear interpolation.</summary>
    public static float ULerp(float from, float to, float value) => ((1f - value) * from) + (value * to);

    /// <summary>Restores the shared gear count when a host starts.</summary>
    [ResetOnHostStart]
    internal static void ResetStatics() => NoOfGears = 5;

    /// <inheritdoc />
    protected override void Awake()
    {
        // Held from the start, so that speed readers and drivers created in the same frame find the body.
        m_Rigidbody = GetComponent<Rigidbody>()!;
    }

    /// <inheritdoc />
    protected override void Start()
    {
        nightLights?.SetActive(PlayerPrefs.GetInt(PrefKeys.NightMode, 0) == 3);
        string scene = SceneManager.GetActiveScene().Name;
        LinkAudio(scene);
        if (scene.Contains("Garage", StringComparison.Ordinal))
        {
            canControll = false;
            GarageSetUp();
        }
        else if (scene == GarageSceneName)
        {
            GarageSetUp();
        }

        if (Wheel_Transforms.Length > WheelCount)
        {
            Wheel_Transforms[4].LocalRotation = Wheel_Transforms[2].LocalRotation;
            Wheel_Transforms[5].LocalRotation = Wheel_Transforms[2].LocalRotation;
        }

        m_Rigidbody.CenterOfMass = CentreOfMass.LocalPosition;
        HandbrakeTorque = float.MaxValue;
        m_CurrentTorque = EngineTorque;
        StartCoroutine(GearChanging());
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (SteeringWheelTransform is not null)
        {
            float degrees = -6f * Wheel_Colliders[0].SteerAngle;
            SteeringWheelTransform.Rotation = Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * (MathF.PI / 180f));
        }

        WheelAlign();
    }

    /// <summary>Drives the vehicle for this frame: steering −1…1, accel 0…1, footbrake 0…−1 (reverse), handbrake 0…1.</summary>
    public void Move(float steering, float accel, float footbrake, float handbrake, bool isReverse)
    {
        if (!canControll)
        {
            for (int i = 0; i < WheelCount; i++)
            {
                Wheel_Colliders[i].MotorTorque = 0f;
                Wheel_Colliders[i].BrakeTorque = HoldBrakeTorque;
            }

            return;
        }

        steering = Math.Clamp(steering, -1f, 1f);
        AccelInput = accel = Math.Clamp(accel, 0f, 1f);
        BrakeInput = footbrake = -Math.Clamp(footbrake, -1f, 0f);
        handbrake = Math.Clamp(handbrake, 0f, 1f);

        // The limit narrows with speed but stops at zero: past it the steering would turn the other way.
        MaximumSteerAngle = MaxSteerInput >= 0f ? MathF.Max(0f, MaxSteerInput - (CurrentSpeed / 3f)) : MathF.Min(0f, MaxSteerInput + (CurrentSpeed / 3f));
        m_SteerAngle = steering * MaximumSteerAngle;
        Wheel_Colliders[0].SteerAngle = m_SteerAngle;
        Wheel_Colliders[1].SteerAngle = m_SteerAngle;

        SteerHelper();
        ApplyDrive(accel, footbrake);
        CapSpeed();
        if (handbrake > 0f)
        {
            float torque = handbrake * HandbrakeTorque;
            Wheel_Colliders[2].BrakeTorque = torque;
            Wheel_Colliders[3].BrakeTorque = torque;
        }

        CalculateRevs();
        AddDownForce();
        TractionControl();
    }

    private void LinkAudio(string scene)
    {
        audioCar = GetComponent<CarAudio>();
        if (audioCar?.reverseAlarm is { } alarm)
        {
            reverseAlram = alarm;
        }
        else if (scene.Contains("Bus", StringComparison.Ordinal))
        {
            Log.Info("Please add reverse alarm audio source on CarAudio component");
        }
    }

    private void GarageSetUp()
    {
        if (audioCar is not null)
        {
            audioCar.Enabled = false;
        }

        anim?.CrossFade("Null", 0.0003f);
        helper?.SetActive(false);
        nightLights?.SetActive(false);
    }

    private void WheelAlign()
    {
        for (int i = 0; i < WheelCount; i++)
        {
            Wheel_Colliders[i].GetWorldPose(out var position, out var rotation);
            Wheel_Transforms[i].SetPositionAndRotation(position, rotation);
        }
    }

    private void ApplyDrive(float accel, float footbrake)
    {
        float g = gearRatio[m_GearNum];
        switch (m_CarDriveType)
        {
            case CarDriveType.FourWheelDrive:
                float quarter = accel * (m_CurrentTorque / 4f) * g;
                for (int i = 0; i < WheelCount; i++)
                {
                    Wheel_Colliders[i].MotorTorque = quarter;
                }

                break;
            case CarDriveType.FrontWheelDrive:
                Wheel_Colliders[0].MotorTorque = Wheel_Colliders[1].MotorTorque = accel * (m_CurrentTorque / 2f) * g;
                break;
            case CarDriveType.RearWheelDrive:
                Wheel_Colliders[2].MotorTorque = Wheel_Colliders[3].MotorTorque = accel * (m_CurrentTorque / 2f) * g;
                break;
        }

        for (int i = 0; i < WheelCount; i++)
        {
            var wheel = Wheel_Colliders[i];
            if (footbrake > 0f)
            {
                wheel.BrakeTorque = 0f;
                wheel.MotorTorque = -ReverseTorque * footbrake;
            }
            else
            {
                if (accel == 0f)
                {
                    wheel.MotorTorque = 0f;
                }

                wheel.BrakeTorque = 0f;
            }
        }
    }

    private void CapSpeed()
    {
        var velocity = m_Rigidbody.Velocity;
        float speed = velocity.Length();
        float factor = SpeedFactor(m_SpeedType);
        bool backwards = Vector3.Dot(velocity, Transform.Forward) < 0f;
        float top = backwards ? MathF.Min(m_Topspeed, m_ReverseTopspeed) : m_Topspeed;
        if (factor > 0f && speed * factor > top)
        {
            var direction = speed > 1e-5f ? velocity / speed : Vector3.Zero;
            m_Rigidbody.Velocity = top / factor * direction;
        }
    }

    private void SteerHelper()
    {
        for (int i = 0; i < WheelCount; i++)
        {
            Wheel_Colliders[i].GetGroundHit(out var hit);
            if (hit.Normal == Vector3.Zero)
            {
                return;
            }
        }

        float yaw = Transform.EulerAngles.Y;
        if (MathF.Abs(m_OldRotation - yaw) < 10f)
        {
            float turn = (yaw - m_OldRotation) * m_SteerHelper * (MathF.PI / 180f);
            m_Rigidbody.Velocity = Vector3.Transform(m_Rigidbody.Velocity, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn));
        }

        m_OldRotation = yaw;
    }

    private void AddDownForce()
    {
        var body = Wheel_Colliders[0].AttachedRigidbody;
        body?.AddForce(-Transform.Up * m_Downforce * body.Velocity.Length());
    }

    private void TractionControl()
    {
        switch (m_CarDriveType)
        {
            case CarDriveType.FourWheelDrive:
                for (int i = 0; i < WheelCount; i++)
                {
                    AdjustWheel(i);
                }

                break;
            case CarDriveType.FrontWheelDrive:
                AdjustWheel(0);
                AdjustWheel(1);
                break;
            case CarDriveType.RearWheelDrive:
                AdjustWheel(2);
                AdjustWheel(3);
                break;
        }
    }

    private void AdjustWheel(int index)
    {
        Wheel_Colliders[index].GetGroundHit(out var hit);
        AdjustTorque(hit.ForwardSlip);
    }

    private void AdjustTorque(float forwardSlip)
    {
        if (forwardSlip >= m_SlipLimit && m_CurrentTorque >= 0f)
        {
            m_CurrentTorque -= TractionStep;
        }
        else
        {
            m_CurrentTorque = MathF.Min(m_CurrentTorque + TractionStep, EngineTorque);
        }
    }

    private IEnumerator GearChanging()
    {
        while (true)
        {
            yield return gearCheckWait;
            if (Reversng)
            {
                continue;
            }

            int shift = ShiftFor(TopspeedFraction(), m_GearNum);
            if (shift < 0)
            {
                SetEngineVolume(0.7f);
                yield return null;
                SetEngineVolume(1f);
                m_GearNum--;
                continue;
            }

            if (shift > 0)
            {
                SetEngineVolume(0.3f);
                anim?.SetBool("Gear", true);
                gearShiftWait.Seconds = GearShiftDelay;
                yield return gearShiftWait;
                SetEngineVolume(1f);
                anim?.SetBool("Gear", false);
                m_GearNum++;
            }
        }
    }

    /// <summary>−1 to shift down, +1 to shift up, 0 to stay, for a speed fraction of the top speed; both limits are strict.</summary>
    internal static int ShiftFor(float speedFraction, int gear)
    {
        float down = (float)gear / NoOfGears;
        float up = (float)(gear + 1) / NoOfGears;
        if (gear >= 1 && speedFraction < down)
        {
            return -1;
        }

        return speedFraction > up && gear < NoOfGears - 1 ? 1 : 0;
    }

    /// <summary>m/s to the unit of a speed type, 0 for a type that names none.</summary>
    internal static float SpeedFactor(SpeedType type) => type switch
    {
        SpeedType.MPH => MetresPerSecondToMph,
        SpeedType.KPH => MetresPerSecondToKph,
        _ => 0f,
    };

    /// <summary>The speed as a share of the top speed, both in the top speed's unit (miles per hour for an unknown unit).</summary>
    private float TopspeedFraction()
    {
        float factor = SpeedFactor(m_SpeedType);
        float speed = m_Rigidbody.Velocity.Length() * (factor > 0f ? factor : MetresPerSecondToMph);
        return MathF.Abs(speed / MaxSpeed);
    }

    private void SetEngineVolume(float volume)
    {
        if (audioCar?.audioSource is { } engine)
        {
            engine.Volume = volume;
        }
    }

    private void CalculateGearFactor()
    {
        float lo = (float)m_GearNum / NoOfGears;
        float hi = (float)(m_GearNum + 1) / NoOfGears;
        float f = TopspeedFraction();
        float target = lo == hi ? 0f : Math.Clamp((f - lo) / (hi - lo), 0f, 1f);
        m_GearFactor = float.Lerp(m_GearFactor, target, Math.Clamp(Time.DeltaTime * 5f, 0f, 1f));
    }

    private void CalculateRevs()
    {
        CalculateGearFactor();
        float g = (float)m_GearNum / NoOfGears;
        float revsRangeMin = ULerp(0f, m_RevRangeBoundary, CurveFactor(g));
        float revsRangeMax = ULerp(m_RevRangeBoundary, 1f, g);
        Revs = ULerp(revsRangeMin, revsRangeMax, m_GearFactor);
    }
}
