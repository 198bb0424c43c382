namespace Lotwise.Engine.Core;

/// <summary>Waits the given game seconds; held while the time scale is 0. Reusable across yields.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    /// <summary>The length of the wait.</summary>
    public float Seconds { get; set; } = seconds;
}
