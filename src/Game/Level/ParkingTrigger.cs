using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Level;

/// <summary>One corner trigger of the bay: keeps the judge's corner flag while the vehicle or its trailer is in it.</summary>
public sealed class ParkingTrigger : Component, ITriggerListener
{
    /// <summary>Which corner, 1 to 4; other values set nothing.</summary>
    public int tNum;

    /// <summary>The judge this trigger reports to.</summary>
    public ParkingManager? tManager;

    /// <inheritdoc />
    public void OnTriggerStay(Collider other) => Report(other, true);

    /// <inheritdoc />
    public void OnTriggerExit(Collider other) => Report(other, false);

    private void Report(Collider other, bool inside)
    {
        if (tManager is null || tManager.IsDestroyed
            || !(other.GameObject.CompareTag(LevelTags.Player) || other.GameObject.CompareTag(LevelTags.Trailer)))
        {
            return;
        }

        switch (tNum)
        {
            case 1:
                tManager.t0 = inside;
                break;
            case 2:
                tManager.t1 = inside;
                break;
            case 3:
                tManager.t2 = inside;
                break;
            case 4:
                tManager.t3 = inside;
                break;
        }
    }
}
