using Lotwise.Engine.Core;

namespace Lotwise.Game.Common;

/// <summary>The first-created-wins rule of the services that live across scene changes.</summary>
public static class LongLivedService
{
    /// <summary>Makes <paramref name="candidate"/> the live service unless another live one exists, in which case the newcomer's object is destroyed.</summary>
    public static bool Claim<T>(ref T? instance, T candidate) where T : Component
    {
        if (instance is not null && instance != candidate && !instance.IsDestroyed)
        {
            GameObject.Destroy(candidate.GameObject);
            return false;
        }

        instance = candidate;
        GameObject.DontDestroyOnLoad(candidate.GameObject);
        return true;
    }
}
