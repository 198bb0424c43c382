namespace Lotwise.Game.Content;

/// <summary>Springs set from a natural frequency and damping ratio each frame, so they follow the load the wheels carry.</summary>
public sealed record SuspensionTuning
{
    /// <summary>Natural frequency of each wheel's spring and sprung mass, rad/s.</summary>
    public float NaturalFrequency { get; set; } = 10f;

    /// <summary>Damping ratio; 1 is critically damped.</summary>
    public float DampingRatio { get; set; } = 0.8f;

    /// <summary>How far below the centre of mass the suspension force acts, metres.</summary>
    public float ForceShift { get; set; } = 0.03f;

    /// <summary>Whether the travel is derived from the spring's target position.</summary>
    public bool SetSuspensionDistance { get; set; } = true;
}
