namespace Lotwise.Engine.Rendering;

/// <summary>Ready-made particle effects.</summary>
public enum ParticlePreset
{
    /// <summary>No preset: the emitter's own settings.</summary>
    Custom,

    /// <summary>Falling rain streaks over a wide area.</summary>
    Rain,

    /// <summary>Slowly drifting snow flakes over a wide area.</summary>
    Snow,

    /// <summary>Grey tyre smoke that grows and fades.</summary>
    TyreSmoke,

    /// <summary>A burst of bright confetti for a finished level.</summary>
    Celebration,
}
