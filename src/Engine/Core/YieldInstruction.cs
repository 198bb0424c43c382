namespace Lotwise.Engine.Core;

/// <summary>Something a waiting routine can yield to pause; yielding null waits for the next frame.</summary>
public abstract class YieldInstruction
{
}
