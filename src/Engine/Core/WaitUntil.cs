namespace Lotwise.Engine.Core;

/// <summary>Waits until the condition holds, checked once a frame after <c>Update</c>.</summary>
public sealed class WaitUntil(Func<bool> condition) : YieldInstruction
{
    /// <summary>The condition that ends the wait.</summary>
    public Func<bool> Condition { get; } = condition;
}
