using System.Collections;
using System.Globalization;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;

namespace Lotwise.Game.Level;

/// <summary>What the collision handlers share: finding the judge, reading tags, the cool-down and the obstacle failure.</summary>
internal static class ContactRules
{
    /// <summary>Seconds after a counted contact during which further contacts are not counted.</summary>
    public const float CoolDownSeconds = 3f;

    /// <summary>The judge on the object tagged "Manager", or null.</summary>
    public static ParkingManager? FindJudge() => GameObject.FindWithTag(LevelTags.Manager)?.GetComponent<ParkingManager>();

    /// <summary>The judge if it is still in play: present, not removed, not finished and not failed.</summary>
    public static ParkingManager? InPlay(ParkingManager? judge) =>
        judge is { IsDestroyed: false, HasFinished: false, HasFailed: false } ? judge : null;

    /// <summary>The judge an obstacle contact counts against: none while cooling down, for anything but the vehicle, or once the level is decided.</summary>
    public static ParkingManager? ObstacleJudge(ParkingManager? judge, bool coolingDown, Collision contact) =>
        coolingDown || !IsTagged(contact, LevelTags.Player) ? null : InPlay(judge);

    /// <summary>Whether the other side of the contact, its collider's object or its body's, carries <paramref name="tag"/>.</summary>
    public static bool IsTagged(Collision contact, string tag) =>
        contact.GameObject.CompareTag(tag) || (contact.Rigidbody is { } body && body.GameObject.CompareTag(tag));

    /// <summary>Waits out the cool-down, then runs <paramref name="rearm"/>.</summary>
    public static IEnumerator CoolDown(Action rearm)
    {
        yield return new WaitForSeconds(CoolDownSeconds);
        rearm();
    }

    /// <summary>Ends the level after the vehicle touched an obstacle or a parked car: the checkpoint bonus is paid and the judge removed.</summary>
    public static void FailOnObstacle(ParkingManager judge, bool parkedCar)
    {
        judge.CollisionCount++;
        judge.AlarmSound?.Play();
        judge.CollistionCountText?.Content = judge.CollisionCount.ToString(CultureInfo.InvariantCulture);

        // The judge is removed below, so a revive could never win this level again: the failure panel is shown, not the offer.
        LevelEnd.Show(judge.FailedMenu, true);
        LevelEnd.StopSounds();
        judge.As?.PlayOneShot(judge.clipLost);
        int bonus = CheckpointManager.instance is { } course ? course.checkpointScore : 0;
        LevelEnd.AddCoins(bonus);
        judge.totalScoreAtFailed?.Content = "Checkpoint Bonus : " + bonus.ToString(CultureInfo.InvariantCulture);
        if (!parkedCar)
        {
            LevelEnd.Show(judge.Controller, false);
            LevelEnd.SetPlayerFrozen(true);
        }

        Log.Debug("----hide smart banner on level fail----");
        Log.Debug("----show medium rectangle banner on level fail----");
        Log.Debug(parkedCar ? "----level fail ad collision item car----" : "----level fail ad collision item----");

        // Switched off at once so it cannot still declare anything this frame, then removed.
        judge.Enabled = false;
        GameObject.Destroy(judge);
    }
}
