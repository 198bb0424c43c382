namespace Lotwise.Engine.Physics;

/// <summary>How a force added to a rigid body is applied.</summary>
public enum ForceMode
{
    /// <summary>A force in newtons, spread over the next physics step, scaled by the mass.</summary>
    Force,

    /// <summary>An acceleration in m/s², spread over the next physics step, ignoring the mass.</summary>
    Acceleration,

    /// <summary>An impulse in N·s, applied at once.</summary>
    Impulse,

    /// <summary>A change of velocity in m/s, applied at once, ignoring the mass.</summary>
    VelocityChange,
}
