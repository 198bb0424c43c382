using Lotwise.Engine.Core;

namespace Lotwise.Game.Menus;

/// <summary>Grants free vehicles for progress; no reward table is set up yet, so no level grants one.</summary>
public sealed class RewardProgression : Component
{
    /// <summary>The reward progression of the running scene, or null.</summary>
    public static RewardProgression? instance;

    /// <summary>Grants the reward of the level just finished, if any; true when a vehicle was granted.</summary>
    public bool CheckAnyRewardProgression() => false;

    /// <inheritdoc />
    protected override void Awake() => instance = this;
}
