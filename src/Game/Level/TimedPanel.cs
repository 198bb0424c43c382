using System.Collections;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Level;

/// <summary>A panel that closes by itself a few seconds of play after it is shown; its button calls <see cref="Close"/> to close it sooner.</summary>
public sealed class TimedPanel : Component
{
    /// <summary>Seconds of game time the panel stays open (game time, so a slow first frame does not use them up).</summary>
    public float seconds = 4f;

    /// <summary>Hides the panel.</summary>
    public void Close() => GameObject.SetActive(false);

    /// <inheritdoc />
    protected override void OnEnable() => StartCoroutine(CloseLater());

    private IEnumerator CloseLater()
    {
        yield return new WaitForSeconds(seconds);
        Close();
    }
}
