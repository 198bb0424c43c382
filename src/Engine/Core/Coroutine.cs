using System.Collections;

namespace Lotwise.Engine.Core;

/// <summary>A running waiting routine; yield it from another routine to wait for it to finish.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal readonly IEnumerator routine;
    internal WaitKind wait;
    internal double until;
    internal int yieldFrame;
    internal Coroutine? awaited;
    internal Func<bool>? condition;

    internal Coroutine(Component owner, IEnumerator routine, string? name)
    {
        Owner = owner;
        this.routine = routine;
        Name = name;
    }

    /// <summary>The component that started the routine.</summary>
    public Component Owner { get; }

    /// <summary>The name it was started under, if any.</summary>
    public string? Name { get; }

    /// <summary>True once the routine has finished or been stopped.</summary>
    public bool IsDone { get; private set; }

    internal void Stop() => IsDone = true;
}

/// <summary>What a routine is waiting for.</summary>
internal enum WaitKind
{
    NextFrame,
    GameTime,
    RealTime,
    EndOfFrame,
    FixedStep,
    Routine,
    Condition,
}
