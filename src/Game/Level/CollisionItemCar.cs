using System.Collections;
using Lotwise.Engine.Audio;
using Lotwise.Engine.Core;
using Lotwise.Engine.Physics;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Level;

/// <summary>A parked car: touching it ends the level at once and sets off its alarm and hazard lights.</summary>
public sealed class CollisionItemCar : Component, ICollisionListener
{
    /// <summary>The level's judge, found at start.</summary>
    public ParkingManager? triggerManager;

    /// <summary>The car's hazard lights.</summary>
    public Light[] AlarmLights = [];

    /// <summary>Half period of the flashing, in seconds.</summary>
    public float AlarmDelay = 1f;

    private bool CanCollid;
    private bool flashing;
    private Action? rearm;

    /// <inheritdoc />
    public void OnCollisionEnter(Collision collision)
    {
        if (ContactRules.ObstacleJudge(triggerManager, CanCollid, collision) is not { } judge)
        {
            return;
        }

        if (!flashing)
        {
            flashing = true;
            StartCoroutine(Flash());
        }

        GetComponent<AudioSource>()?.Play();
        CanCollid = true;
        StartCoroutine(ContactRules.CoolDown(rearm!));
        ContactRules.FailOnObstacle(judge, parkedCar: true);
    }

    /// <inheritdoc />
    protected override void Awake() => rearm = () => CanCollid = false;

    /// <inheritdoc />
    protected override void Start() => triggerManager = ContactRules.FindJudge();

    private IEnumerator Flash()
    {
        var wait = new WaitForSeconds(AlarmDelay);
        while (true)
        {
            foreach (var light in AlarmLights)
            {
                light?.IsOn = !light.IsOn;
            }

            yield return wait;
        }
    }
}
