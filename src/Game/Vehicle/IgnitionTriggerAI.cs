using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Tweening;

namespace Lotwise.Game.Vehicle;

/// <summary>A traffic car's ignition: the first time the player's vehicle enters this volume the car starts, and the volume goes.</summary>
public sealed class IgnitionTriggerAI : Component, ITriggerListener
{
    /// <summary>The car's path follower; the parent's unless set.</summary>
    public PathFollower? refAICar;

    /// <summary>The car's driver; the parent's unless set.</summary>
    public AICarsManager? refAICarsManager;

    /// <summary>The speed the car starts at.</summary>
    public float ignitionSpeed = 5f;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(VehicleFactory.PlayerTag) || refAICar is null)
        {
            return;
        }

        refAICar.Enabled = true;

        // A car with the player already in front of it waits; it sets off when the player leaves.
        bool held = refAICarsManager is { IsHeld: true };
        refAICar.Velocity = held ? 0f : ignitionSpeed;
        refAICarsManager?.SpinTyres(!held);
        GameObject.SetActive(false);
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        var parent = Transform.Parent?.GameObject;
        refAICar ??= parent?.GetComponent<PathFollower>();
        refAICarsManager ??= parent?.GetComponent<AICarsManager>();
    }
}
