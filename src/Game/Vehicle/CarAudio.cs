using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Audio;

namespace Lotwise.Game.Vehicle;

/// <summary>The vehicle's sounds: the engine loop whose pitch follows the revs, the crash sound, and the reverse alarm the driver controls play.</summary>
public sealed class CarAudio : Component, ICollisionListener
{
    /// <summary>The engine loop.</summary>
    public AudioClip? EngineSound;

    /// <summary>The reverse alarm, played by the driver controls while reversing; optional.</summary>
    public AudioSource? reverseAlarm;

    /// <summary>Final pitch factor.</summary>
    public float pitchMultiplier = 1f;

    /// <summary>Pitch at zero revs.</summary>
    public float PitchMin = 1f;

    /// <summary>Pitch at full revs, also the pitch ceiling.</summary>
    public float PitchMax = 6f;

    /// <summary>The engine source: the vehicle's first audio source.</summary>
    public AudioSource? audioSource;

    /// <summary>The driving model on the same object.</summary>
    public CarController? m_CarController;

    /// <summary>Impact speed above which the crash sound plays, m/s.</summary>
    public float crashVelocity = 10f;

    /// <summary>The crash sound.</summary>
    public AudioSource? crashSound;

    /// <summary>Whether the vehicle stands in a garage, where it never crashes audibly.</summary>
    public bool isGarage;

    /// <inheritdoc />
    protected override void Start()
    {
        m_CarController = GetComponent<CarController>();

        // Other components reach the engine as the vehicle's first source, so one is made only when there is none.
        audioSource = GetComponent<AudioSource>() ?? GameObject.AddComponent(new AudioSource { PlayOnAwake = false, Group = (int)SoundChannel.Engine });
        audioSource.Clip = EngineSound;
        audioSource.Loop = true;
        audioSource.Play();
        isGarage = SceneManager.GetActiveScene().Name.Contains("Garage", StringComparison.Ordinal);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (audioSource is null || m_CarController is null)
        {
            return;
        }

        audioSource.Pitch = MathF.Min(CarController.ULerp(PitchMin, PitchMax, m_CarController.Revs), PitchMax) * pitchMultiplier;
    }

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        if (collision.RelativeVelocity.Length() > crashVelocity && crashSound is { IsPlaying: false } && !isGarage)
        {
            crashSound.Play();
            Log.Info("----should not play crash sound----");
        }
    }
}
