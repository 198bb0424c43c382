namespace Lotwise.Engine.Physics;

/// <summary>Surface properties of a collider: friction and bounciness.</summary>
public sealed class PhysicsMaterial
{
    /// <summary>Friction coefficient against other colliders (0 = ice).</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Share of the impact speed kept on rebound (0 = none, 1 = all).</summary>
    public float Bounciness { get; set; }
}
