using System.Collections;
using System.Numerics;
using Lotwise.Engine.Core;
using Lotwise.Engine.Input;

namespace Lotwise.Game.Cameras;

/// <summary>The garage camera: faces the display and glides between fixed viewpoints (N or the view button).</summary>
public sealed class GarageCamera : Component
{
    /// <summary>What the camera faces.</summary>
    public Transform? target;

    /// <summary>The viewpoints, world space; index = viewpoint number.</summary>
    public Vector3[] camPosition = [];

    /// <summary>Glides per second: one glide lasts 1 / this many seconds.</summary>
    public float cameraMoveSpeed = 1f;

    /// <summary>The current viewpoint.</summary>
    public int targetPosition;

    /// <summary>Glides on to the next viewpoint, or back to the first after the last.</summary>
    public void NextTarget()
    {
        if (camPosition.Length == 0)
        {
            return;
        }

        targetPosition = targetPosition + 1 >= camPosition.Length ? 0 : targetPosition + 1;
        StartCoroutine(MoveResource(Transform, camPosition[targetPosition], cameraMoveSpeed));
    }

    /// <summary>From viewpoint 1, glides back to viewpoint 0; elsewhere does nothing.</summary>
    public void DeActivateTarget()
    {
        if (targetPosition == 1)
        {
            GoTarget(0);
        }
    }

    /// <summary>Glides to viewpoint <paramref name="number"/>.</summary>
    public void GoTarget(int number)
    {
        if (number < 0 || number >= camPosition.Length)
        {
            return;
        }

        targetPosition = number;
        StartCoroutine(MoveResource(Transform, camPosition[number], cameraMoveSpeed));
    }

    /// <summary>Changes what the camera faces.</summary>
    public void SetTarget(Transform? faced) => target = faced;

    /// <summary>Moves <paramref name="resourceTransform"/> to <paramref name="endPosition"/> in 1 / <paramref name="speed"/> seconds, ending exactly there.</summary>
    public IEnumerator MoveResource(Transform resourceTransform, Vector3 endPosition, float speed)
    {
        var start = resourceTransform.Position;
        float t = 0f;
        while (t < 1f)
        {
            t += Time.DeltaTime * speed;
            resourceTransform.Position = start + ((endPosition - start) * Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (target is null)
        {
            return;
        }

        Transform.LookAt(target.Position);
        if (Input.GetKeyDown(KeyCode.N))
        {
            NextTarget();
        }
    }
}
