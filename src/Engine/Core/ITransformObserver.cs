namespace Lotwise.Engine.Core;

/// <summary>Hears when a transform's world pose changes, so a service can follow the few that move instead of polling them all.</summary>
internal interface ITransformObserver
{
    /// <summary>Called when <paramref name="transform"/>'s world pose goes stale (it, or an ancestor, was moved); at most once until it is read again.</summary>
    void OnTransformChanged(Transform transform);
}
