using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Rendering;

namespace Lotwise.Game.Level;

/// <summary>The guide arrow: turns towards the bay and hides for good once it has come near it.</summary>
public sealed class Helper : Component
{
    /// <summary>Tag of the bay the arrow points at.</summary>
    public const string TargetTag = "ParkPlace";

    /// <summary>Distance to the bay, world units, at which the arrow is hidden.</summary>
    public float DistanceToHide = 6f;

    private GameObject? Target;
    private bool Started;
    private MeshRenderer? arrow;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        // The driver controls hide the arrow as the level starts, which cuts the lookup short; it runs again when shown.
        if (!Started)
        {
            StartCoroutine(FindTarget());
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (!Started)
        {
            return;
        }

        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        if (Target is null)
        {
            return;
        }

        var target = Target.Transform.Position;
        if (Vector3.Distance(Transform.Position, target) <= DistanceToHide)
        {
            if (arrow is not null)
            {
                arrow.Enabled = false;
            }

            return;
        }

        Transform.LookAt(target);
    }

    private IEnumerator FindTarget()
    {
        if (SceneManager.GetActiveScene().Name == "Garage")
        {
            Destroy(GameObject);
            yield break;
        }

        yield return new WaitForSeconds(0.02f);
        Started = true;
        Target = GameObject.FindWithTag(TargetTag);
        arrow = GetComponentInChildren<MeshRenderer>(includeInactive: true);
    }
}
