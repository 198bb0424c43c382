using System.Collections;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Scenes.Hud;

/// <summary>On the level-ending celebration: moves it to the bay and opens the finish panel shortly after the judge shows it.</summary>
public sealed class FinishReveal : Component
{
    /// <summary>Game seconds between the celebration and the finish panel.</summary>
    public float delay = 1.5f;

    /// <summary>The finish panel.</summary>
    public GameObject? finishMenu;

    /// <inheritdoc />
    protected override void OnEnable()
    {
        if (GameObject.FindWithTag("ParkPlace") is { } bay)
        {
            Transform.Position = bay.Transform.Position + new System.Numerics.Vector3(0f, 1f, 0f);
        }

        StartCoroutine(Reveal());
    }

    private IEnumerator Reveal()
    {
        yield return new WaitForSeconds(delay);
        finishMenu?.SetActive(true);
    }
}
