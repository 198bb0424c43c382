using Lotwise.Engine.Core;

namespace Lotwise.Tests.Support;

/// <summary>A component that runs an action on each of its updates.</summary>
internal sealed class ActionComponent(Action onUpdate) : Component
{
    public ActionComponent()
        : this(static () => { })
    {
    }

    protected override void Update() => onUpdate();
}
