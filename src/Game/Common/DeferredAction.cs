using System.Collections;
using Lotwise.Engine.Core;

namespace Lotwise.Game.Common;

/// <summary>Runs an action after a wait, as a routine of the calling component, so it ends with that component's object.</summary>
public static class DeferredAction
{
    /// <summary>Waits <paramref name="seconds"/> of game time (or real time when asked), then runs <paramref name="action"/>.</summary>
    public static Coroutine ExecuteAfter(this Component owner, float seconds, Action action, bool realTime = false) =>
        owner.StartCoroutine(Wait(seconds, action, realTime));

    private static IEnumerator Wait(float seconds, Action action, bool realTime)
    {
        yield return realTime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);
        action();
    }
}
