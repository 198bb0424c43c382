using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Vehicle;

/// <summary>Blinks the left or the right indicator, whichever lies nearer the target point; one side at a time.</summary>
public sealed class FlashLight : Component
{
    private const string LeftRoutine = "LeftFlashing";
    private const string RightRoutine = "RightFlashing";

    /// <summary>Entry 0 the left indicator, entry 1 the right.</summary>
    public Light[] flashLights = new Light[2];

    /// <summary>Distance from the right indicator to the target.</summary>
    public float distanceRight;

    /// <summary>Distance from the left indicator to the target.</summary>
    public float distanceLeft;

    /// <summary>The left indicator, taken at start.</summary>
    public Transform? tLeft;

    /// <summary>The right indicator, taken at start.</summary>
    public Transform? tRight;

    /// <summary>The point the vehicle turns towards.</summary>
    public Transform? tTarget;

    /// <summary>Duration of each on and each off phase, seconds.</summary>
    public float flashTime = 0.47f;

    /// <summary>The indicators work only while true.</summary>
    public bool isActive;

    /// <summary>Whether the right side's blinking was started last.</summary>
    public bool fRight;

    /// <summary>Whether the left side's blinking was started last.</summary>
    public bool fLeft;

    private readonly WaitForSeconds phase = new(0.47f);

    /// <summary>Points the indicators at <paramref name="newTarget"/>.</summary>
    public void SetTarget(Transform? newTarget) => tTarget = newTarget;

    /// <inheritdoc />
    protected override void Start() => StartCoroutine(TakeLights());

    /// <inheritdoc />
    protected override void Update()
    {
        if (tTarget is null || !isActive || tLeft is null || tRight is null)
        {
            return;
        }

        var target = tTarget.Position;
        distanceLeft = Vector3.Distance(tLeft.Position, target);
        distanceRight = Vector3.Distance(tRight.Position, target);
        if (distanceLeft > distanceRight)
        {
            if (!fRight)
            {
                StartCoroutine(RightRoutine, Flashing(right: true));
            }
        }
        else if (distanceLeft < distanceRight)
        {
            if (!fLeft)
            {
                StartCoroutine(LeftRoutine, Flashing(right: false));
            }
        }
        else
        {
            StopCoroutine(RightRoutine);
            StopCoroutine(LeftRoutine);
            Log.Info("Cancel");
        }
    }

    private IEnumerator TakeLights()
    {
        yield return WaitForEndOfFrame.Instance;
        tLeft = flashLights[0]?.Transform;
        tRight = flashLights[1]?.Transform;
    }

    /// <summary>"LeftFlashing" and "RightFlashing": darkens the other side, then blinks this side until stopped.</summary>
    private IEnumerator Flashing(bool right)
    {
        StopCoroutine(right ? LeftRoutine : RightRoutine);
        fRight = right;
        fLeft = !right;
        var own = flashLights[right ? 1 : 0];
        var other = flashLights[right ? 0 : 1];
        other.Intensity = 0f;
        phase.Seconds = flashTime;
        while (true)
        {
            own.Intensity = 0f;
            yield return phase;
            own.Intensity = 1f;
            yield return phase;
        }
    }
}
