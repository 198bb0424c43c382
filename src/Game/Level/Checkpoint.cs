using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Storage;
using Lotwise.Game.Content;

namespace Lotwise.Game.Level;

/// <summary>One gate of the course: pulses in height, and on the vehicle's passage chimes, adds its bonus share and shows the next gate.</summary>
public sealed class Checkpoint : Component, ITriggerListener
{
    /// <summary>Tall target of the height pulse (local Y scale).</summary>
    public float maxSize = 4f;

    /// <summary>Short target of the height pulse.</summary>
    public float minSize = 1.4f;

    /// <summary>Seconds between target switches.</summary>
    public float delayTime = 0.3f;

    /// <summary>Approach rate of the height towards the target.</summary>
    public float speed = 7f;

    /// <summary>The chime.</summary>
    public AudioSource? checkpointSound;

    private float sizeTemp;
    private bool state;
    private float nextSwitch;
    private Transform trans = null!;
    private CheckpointManager? man;

    /// <summary>Called when a collider starts to overlap the gate.</summary>
    public void OnTriggerEnter(Collider other)
    {
        // A vehicle is several colliders; only the first of them to arrive counts.
        if (!other.GameObject.CompareTag(CarLoader.PlayerTag) || !GameObject.ActiveSelf)
        {
            return;
        }

        if (man is not null)
        {
            man.checkpointScore += RulesCatalog.Shipped.CheckpointShare(PlayerPrefs.GetInt("CarLevelID", 0), man.checkpoints.Length);
        }

        checkpointSound?.Play();
        man?.NextCheckpoint();
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Awake() => man = GetComponentInParent<CheckpointManager>();

    /// <inheritdoc />
    protected override void Start()
    {
        trans = Transform;
        sizeTemp = trans.LocalScale.Y;
        nextSwitch = Time.GameTime + delayTime;
    }

    /// <inheritdoc />
    protected override void Update()
    {
        SwitchTargets();
        var scale = trans.LocalScale;
        scale.Y += (sizeTemp - scale.Y) * Math.Clamp(Time.DeltaTime * speed, 0f, 1f);
        trans.LocalScale = scale;
    }

    // A game-time wait kept by hand rather than a routine: the next gate first appears mid-drive,
    // and starting a routine there would allocate while the player drives.
    private void SwitchTargets()
    {
        if (Time.GameTime < nextSwitch)
        {
            return;
        }

        state = !state;
        sizeTemp = state ? maxSize : minSize;
        nextSwitch = Time.GameTime + delayTime;
    }
}
