namespace Lotwise.Engine.Core;

/// <summary>Waits the given real seconds, whatever the time scale. Reusable across yields.</summary>
public sealed class WaitForSecondsRealtime(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; set; } = seconds;
}
