using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Level;

/// <summary>The bay's front or back trigger: tells the judge while the vehicle's matching marker is inside.</summary>
public sealed class TriggerFrontBack : Component, ITriggerListener
{
    /// <summary>The judge this trigger reports to.</summary>
    public ParkingManager? manager;

    /// <summary>Which marker this trigger watches.</summary>
    public TriggerType triggerType = TriggerType.Back;

    /// <inheritdoc />
    public void OnTriggerEnter(Collider other) => Report(other, true);

    /// <inheritdoc />
    public void OnTriggerExit(Collider other) => Report(other, false);

    private void Report(Collider other, bool inside)
    {
        if (manager is null || manager.IsDestroyed)
        {
            return;
        }

        if (triggerType == TriggerType.Back && other.GameObject.CompareTag(LevelTags.Back))
        {
            manager.tBack = inside;
        }
        else if (triggerType == TriggerType.Front && other.GameObject.CompareTag(LevelTags.Front))
        {
            manager.tFront = inside;
        }
    }
}
