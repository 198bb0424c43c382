namespace Lotwise.Engine.Physics;

/// <summary>A spring-damper: stiffness, damping and the rest position it pulls towards.</summary>
public struct JointSpring
{
    /// <summary>Stiffness in N/m.</summary>
    public float Spring;

    /// <summary>Damping in N·s/m.</summary>
    public float Damper;

    /// <summary>Rest position as a share of the travel, 0 = fully extended, 1 = fully compressed.</summary>
    public float TargetPosition;
}
