using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Game.Common;
using Lotwise.Game.Services;

namespace Lotwise.Game.Level;

/// <summary>Counts the vehicle's bumps into the scenery; the bump beyond the remote limit fails the level a second later.</summary>
public sealed class PlayerCollision : Component, ICollisionListener
{
    /// <summary>The hit counter of the player's vehicle.</summary>
    public static PlayerCollision? instance;

    private bool CanCollid = true;

    /// <summary>The level's judge, found at start.</summary>
    public ParkingManager? triggerManager;

    /// <summary>Counted bumps in this attempt.</summary>
    public int collisionCount;

    /// <summary>Bumps allowed; one more fails the level.</summary>
    public int maxCollisionCount;

    /// <summary>Bumps left before failure, counting down; drives the hit markers.</summary>
    public int crashNum;

    private Action? rearm;
    private Action? failLevel;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        var judge = ContactRules.InPlay(triggerManager);
        if (CanCollid || judge is null || judge.tBack || ContactRules.IsTagged(collision, LevelTags.Parking))
        {
            return;
        }

        HideMarker();
        collisionCount++;
        crashNum--;
        judge.AlarmSound?.Play();
        CanCollid = true;
        StartCoroutine(ContactRules.CoolDown(rearm!));
        if (collisionCount > maxCollisionCount)
        {
            this.ExecuteAfter(1f, failLevel!);
        }
    }

    /// <summary>Shows every hit marker again and restores the bump allowance (revive).</summary>
    internal void ResetCount()
    {
        collisionCount = 0;
        crashNum = maxCollisionCount + 1;
    }

    /// <inheritdoc />
    protected override void Awake()
    {
        instance = this;
        rearm = () => CanCollid = false;
        failLevel = () => ContactRules.InPlay(triggerManager)?.TimeFailed();
    }

    /// <inheritdoc />
    protected override void Start()
    {
        StartCoroutine(ContactRules.CoolDown(rearm!));
        if (VeyrantDataManager.Current is { } data)
        {
            maxCollisionCount = data.NumOfHits - 1;
        }

        if (ContactRules.FindJudge() is { } judge)
        {
            triggerManager = judge;
        }

        crashNum = maxCollisionCount + 1;
    }

    private void HideMarker()
    {
        var markers = GamePlayUI.instance is { } ui ? ui.collisionPointImages : null;
        if (markers is null || crashNum > markers.Length)
        {
            return;
        }

        if (crashNum == 1 && markers.Length > 1)
        {
            markers[1]?.SetActive(false);
        }
        else if (crashNum == 2)
        {
            markers[0]?.SetActive(false);
        }
    }
}
