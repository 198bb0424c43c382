using System.Numerics;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.UI;

namespace Lotwise.Game.Vehicle;

/// <summary>Front and rear parking sensors: rays from the bumpers and the middle fill the level's proximity meters and sound the beeps.</summary>
public sealed class ProximitySensor : Component
{
    /// <summary>The only scene in which the sensors work.</summary>
    public const string SensorScene = "Day_Car";

    private const float FillRange = 10f;

    // Each ray passes through at most this many of the vehicle's own colliders before it gives up.
    private const int MaxOwnHits = 3;
    private const float SkinStep = 0.01f;

    /// <summary>The front beep ("FrontSensorSound").</summary>
    public AudioSource? frontSensorSound;

    /// <summary>The rear beep ("BackSensorSound").</summary>
    public AudioSource? backSensorSound;

    /// <summary>Whether this vehicle has sensors.</summary>
    public bool proximitySensor;

    /// <summary>Length of every sensor ray, metres.</summary>
    public float proximitySesnorLength = 10f;

    /// <summary>The front meter group ("FrontProximityParent").</summary>
    public GameObject? frontProximityMeterParent;

    /// <summary>The rear meter group ("RearProximityParent").</summary>
    public GameObject? backProximityMeterParent;

    /// <summary>The front meter's fill ("FrontProximityFill").</summary>
    public Image? frontProximityFillImage;

    /// <summary>The rear meter's fill ("RearProximityFill").</summary>
    public Image? backProximityFillImage;

    /// <summary>The latest ray's hit.</summary>
    public RaycastHit raycastHit;

    /// <summary>Origin of the front ray, which runs along its forward direction.</summary>
    public Transform? frontRaycastPos;

    /// <summary>Origin of the two middle rays, forwards for the front meter and backwards for the rear.</summary>
    public Transform? middleRaycastPos;

    /// <summary>Origin of the rear ray, which runs against its forward direction.</summary>
    public Transform? backRaycastPos;

    /// <summary>Shortest pause between beeps, with an obstacle at the bumper, seconds.</summary>
    public float nearBeepGap;

    /// <summary>Pause between beeps with an obstacle at the end of the ray, seconds.</summary>
    public float farBeepGap = 0.6f;

    private Rigidbody? ownBody;
    private float frontQuietUntil;
    private float backQuietUntil;

    /// <inheritdoc />
    protected override void Start()
    {
        ownBody = GetComponentInParent<Rigidbody>();
        if (!InSensorScene())
        {
            return;
        }

        frontProximityMeterParent = GameObject.Find("FrontProximityParent");
        backProximityMeterParent = GameObject.Find("RearProximityParent");
        frontProximityFillImage = GameObject.Find("FrontProximityFill")?.GetComponent<Image>();
        backProximityFillImage = GameObject.Find("RearProximityFill")?.GetComponent<Image>();
        Log.Info("----what the hell----");
        frontSensorSound = GameObject.Find("FrontSensorSound")?.GetComponent<AudioSource>();
        backSensorSound = GameObject.Find("BackSensorSound")?.GetComponent<AudioSource>();
        Log.Info("----seriously what the hell----");
    }

    /// <inheritdoc />
    protected override void FixedUpdate()
    {
        if (!InSensorScene())
        {
            return;
        }

        if (!proximitySensor)
        {
            frontProximityMeterParent?.SetActive(false);
            backProximityMeterParent?.SetActive(false);
            return;
        }

        frontProximityMeterParent?.SetActive(true);
        backProximityMeterParent?.SetActive(true);
        Sense(frontRaycastPos, forwards: true, frontProximityFillImage, frontSensorSound, ref frontQuietUntil, hideWhenClear: false);
        Sense(backRaycastPos, forwards: false, backProximityFillImage, backSensorSound, ref backQuietUntil, hideWhenClear: true);
    }

    private static bool InSensorScene() => SceneManager.GetActiveScene().Name == SensorScene;

    private void Sense(Transform? bumper, bool forwards, Image? fill, AudioSource? beep, ref float quietUntil, bool hideWhenClear)
    {
        float amount;
        if (Cast(bumper, forwards))
        {
            amount = 1f - (raycastHit.Distance / FillRange);
        }
        else if (Cast(middleRaycastPos, forwards))
        {
            amount = 1f;
        }
        else
        {
            if (fill is not null)
            {
                fill.FillAmount = 0f;
            }

            if (beep is not null)
            {
                if (hideWhenClear)
                {
                    beep.GameObject.SetActive(false);
                }
                else
                {
                    beep.GameObject.SetActive(true);
                    if (beep.IsPlaying)
                    {
                        beep.Stop();
                    }
                }
            }

            return;
        }

        if (fill is not null)
        {
            fill.FillAmount = amount;
        }

        if (beep is not null)
        {
            beep.GameObject.SetActive(true);
            Beep(beep, amount, ref quietUntil);
        }
    }

    /// <summary>Restarts the beep once it has finished and the pause for this distance has passed, so the beeps come faster as the obstacle nears.</summary>
    private void Beep(AudioSource beep, float amount, ref float quietUntil)
    {
        if (beep.IsPlaying)
        {
            quietUntil = Time.FixedTime + float.Lerp(farBeepGap, nearBeepGap, Math.Clamp(amount, 0f, 1f));
            return;
        }

        if (Time.FixedTime >= quietUntil)
        {
            beep.Play();
        }
    }

    /// <summary>A sensor ray that looks past the vehicle's own colliders; the hit lands in <see cref="raycastHit"/>.</summary>
    private bool Cast(Transform? origin, bool forwards)
    {
        if (origin is null)
        {
            return false;
        }

        var direction = forwards ? origin.Forward : -origin.Forward;
        var start = origin.Position;
        float travelled = 0f;
        for (int i = 0; i <= MaxOwnHits; i++)
        {
            float left = proximitySesnorLength - travelled;
            if (!(left > 0f) || !Physics.Raycast(start, direction, out raycastHit, left))
            {
                return false;
            }

            if (ownBody is null || raycastHit.Rigidbody != ownBody)
            {
                raycastHit.Distance += travelled;
                return true;
            }

            float step = raycastHit.Distance + SkinStep;
            travelled += step;
            start += direction * step;
        }

        return false;
    }
}
