using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>A wheel's effect set-up: stops the vehicle's smoke until it is wanted and makes the shared holder for detached skid trails.</summary>
public sealed class WheelEffects : Component
{
    /// <summary>Name of the shared holder of detached skid trails.</summary>
    public const string DetachedParentName = "Skid Trails - Detached";

    /// <summary>The holder of skid trails left behind by every wheel.</summary>
    public static Transform? skidTrailsDetachedParent;

    /// <summary>The vehicle's smoke, the first particle system below its root.</summary>
    public ParticleEmitter? skidParticles;

    /// <summary>This wheel's skid sound.</summary>
    public AudioSource? m_AudioSource;

    /// <summary>This wheel.</summary>
    public WheelCollider? m_WheelCollider;

    /// <summary>Whether the skid sound plays.</summary>
    public bool PlayingAudio;

    /// <inheritdoc />
    protected override void Start()
    {
        skidParticles = Transform.Root.GameObject.GetComponentInChildren<ParticleEmitter>();
        if (skidParticles is null)
        {
            Log.Warning(" no particle system found on car to generate smoke particles");
        }
        else
        {
            skidParticles.Stop();
        }

        m_WheelCollider = GetComponent<WheelCollider>();
        m_AudioSource = GetComponent<AudioSource>();
        PlayingAudio = false;
        if (skidTrailsDetachedParent is null || skidTrailsDetachedParent.GameObject.IsDestroyed)
        {
            skidTrailsDetachedParent = new GameObject(DetachedParentName).Transform;
        }
    }

    [ResetOnHostStart]
    private static void ResetHolder() => skidTrailsDetachedParent = null;
}
