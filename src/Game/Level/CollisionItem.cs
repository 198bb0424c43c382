using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Level;

/// <summary>An obstacle (a cone, a barrier): touching it with the vehicle ends the level at once.</summary>
public sealed class CollisionItem : Component, ICollisionListener
{
    /// <summary>The level's judge, found at start.</summary>
    public ParkingManager? triggerManager;

    private bool CanCollid;
    private Action? rearm;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        if (ContactRules.ObstacleJudge(triggerManager, CanCollid, collision) is not { } judge)
        {
            return;
        }

        CanCollid = true;
        StartCoroutine(ContactRules.CoolDown(rearm!));
        ContactRules.FailOnObstacle(judge, parkedCar: false);
    }

    /// <inheritdoc />
    protected override void Awake() => rearm = () => CanCollid = false;

    /// <inheritdoc />
    protected override void Start() => triggerManager = ContactRules.FindJudge();
}
